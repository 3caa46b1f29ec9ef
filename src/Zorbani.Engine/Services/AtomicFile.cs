using System.Runtime.InteropServices;

namespace Zorbani.Engine.Services;

/// <summary>
/// Replaces a file so that a kill or power loss at any moment leaves either the old or the new content:
/// write a temporary file beside it, flush it to the disk, rename it over the old one, flush the folder.
/// Nothing is allocated on the managed heap beyond the file handle, so the game can save as often as it likes.
/// </summary>
internal sealed class AtomicFile
{
    private const int ReadOnly = 0;

    public AtomicFile(string path)
    {
        Path = path;
        Temporary = path + ".tmp";
        Folder = System.IO.Path.GetDirectoryName(path)!;
    }

    public string Path { get; }

    private string Temporary { get; }

    private string Folder { get; }

    public static void Write(string path, ReadOnlySpan<byte> content) => new AtomicFile(path).Write(content);

    public void Write(ReadOnlySpan<byte> content)
    {
        if (!Directory.Exists(Folder))
        {
            Directory.CreateDirectory(Folder);
        }

        using (var handle = File.OpenHandle(Temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            RandomAccess.Write(handle, content, 0);
            RandomAccess.FlushToDisk(handle);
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
