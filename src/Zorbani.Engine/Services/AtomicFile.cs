using System.Runtime.InteropServices;

namespace Zorbani.Engine.Services;

/// <summary>
/// Replaces a file so that a kill or power loss at any moment leaves either the old or the new content:
/// write a temporary file beside it, flush it to the disk, rename it over the old one, flush the folder.
/// </summary>
internal static class AtomicFile
{
    private const int ReadOnly = 0;

    /// <param name="backups">How many earlier versions to keep as PATH.bak-1 (the newest) to PATH.bak-N.</param>
    public static void Write(string path, Action<Stream> writeContent, int backups = 0)
    {
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            writeContent(stream);
            stream.Flush(flushToDisk: true);
        }

        // Renames only, each atomic: a kill between two of them leaves the newest good version under the file's
        // name or, for a moment, as PATH.bak-1, where the reader looks next.
        if (backups > 0 && File.Exists(path))
        {
            for (var n = backups - 1; n >= 1; n--)
            {
                var older = $"{path}.bak-{n}";
                if (File.Exists(older))
                {
                    File.Move(older, $"{path}.bak-{n + 1}", overwrite: true);
                }
            }

            File.Move(path, path + ".bak-1", overwrite: true);
        }

        File.Move(temporary, path, overwrite: true);
        FlushFolder(folder);
    }

    // The rename lives in the folder's entry table: without this sync it may still be lost on power failure.
    // Windows gives no handle to a folder for this and commits renames through its journal, so it is skipped there.
    private static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return;
        }

        var fd = Open(folder, ReadOnly);
        if (fd < 0)
        {
            return;
        }

        _ = Fsync(fd);
        _ = Close(fd);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
