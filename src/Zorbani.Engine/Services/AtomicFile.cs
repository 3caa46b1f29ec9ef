using System.Text;

namespace Zorbani.Engine.Services;

/// <summary>
/// Replaces a file so that a kill or power loss at any moment leaves either the old or the new content:
/// write a temporary file beside it, flush it to the disk, keep earlier versions as PATH.bak-1 (the newest) to
/// PATH.bak-N when asked, rename it over the old one, flush the folder.
/// On Linux the system calls take paths encoded once, so the game can save as often as it likes without garbage;
/// elsewhere, and whenever a call fails (so the error is reported as .NET reports it), the managed calls do it.
/// </summary>
internal sealed partial class AtomicFile
{
    private readonly string[] backupPaths;

    /// <param name="path">The file.</param>
    /// <param name="backups">How many earlier versions to keep as PATH.bak-1 (the newest) to PATH.bak-N.</param>
    public AtomicFile(string path, int backups = 0)
    {
        Path = path;
        Temporary = path + ".tmp";
        Folder = System.IO.Path.GetDirectoryName(path)!;
        backupPaths = new string[Math.Max(0, backups)];
        for (var n = 1; n <= backupPaths.Length; n++)
        {
            backupPaths[n - 1] = $"{path}.bak-{n}";
        }

        if (OperatingSystem.IsLinux())
        {
            native = new NativePaths(Path, Temporary, Folder, backupPaths);
        }
    }

    public string Path { get; }

    private string Temporary { get; }

    private string Folder { get; }

    public static void Write(string path, ReadOnlySpan<byte> content, int backups = 0) => new AtomicFile(path, backups).Write(content);

    public void Write(ReadOnlySpan<byte> content)
    {
        if (native is not null && TryWriteNative(native, content))
        {
            return;
        }

        if (!Directory.Exists(Folder))
        {
            Directory.CreateDirectory(Folder);
        }

        using (var handle = File.OpenHandle(Temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            RandomAccess.Write(handle, content, 0);
            RandomAccess.FlushToDisk(handle);
        }

        // Renames only, each atomic: a kill between two of them leaves the newest good version under the file's
        // name or, for a moment, as PATH.bak-1, where the reader looks next.
        if (backupPaths.Length > 0 && File.Exists(Path))
        {
            for (var n = backupPaths.Length - 1; n >= 1; n--)
            {
                if (File.Exists(backupPaths[n - 1]))
                {
                    File.Move(backupPaths[n - 1], backupPaths[n], overwrite: true);
                }
            }

            File.Move(Path, backupPaths[0], overwrite: true);
        }

        File.Move(Temporary, Path, overwrite: true);
        FlushFolder(Folder);
    }

    // The rename lives in the folder's entry table: without this sync it may still be lost on power failure.
    // Windows gives no handle to a folder for this and commits renames through its journal, so it is skipped there.
    private static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return;
        }

        var fd = Open(Encoding.UTF8.GetBytes(folder + "\0"), ReadOnly, 0);
        if (fd < 0)
        {
            return;
        }

        _ = Fsync(fd);
        _ = Close(fd);
    }
}
