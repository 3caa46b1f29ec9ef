using System.Runtime.InteropServices;
using System.Text;

namespace Zorbani.Engine.Services;

internal sealed partial class AtomicFile
{
    // Linux's open flags and the permissions .NET gives new files (before the umask).
    private const int ReadOnly = 0;
    private const int WriteCreateTruncate = 0x1 | 0x40 | 0x200 | 0x80000;
    private const int NewFileMode = 0x1B6;

    private readonly NativePaths? native;

    private static bool TryWriteNative(NativePaths paths, ReadOnlySpan<byte> content)
    {
        var fd = Open(paths.Temporary, WriteCreateTruncate, NewFileMode);
        if (fd < 0)
        {
            return false;
        }

        var written = WriteAll(fd, content) && Fsync(fd) == 0;
        written &= Close(fd) == 0;
        if (!written || Rename(paths.Temporary, paths.Path) != 0)
        {
            return false;
        }

        var folder = Open(paths.Folder, ReadOnly, 0);
        if (folder >= 0)
        {
            _ = Fsync(folder);
            _ = Close(folder);
        }

        return true;
    }

    private static bool WriteAll(int fd, ReadOnlySpan<byte> content)
    {
        while (content.Length > 0)
        {
            var n = WriteBytes(fd, ref MemoryMarshal.GetReference(content), content.Length);
            if (n <= 0)
            {
                return false;
            }

            content = content[(int)n..];
        }

        return true;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags, int mode);

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    private static extern nint WriteBytes(int fd, ref byte buffer, nint count);

    [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static extern int Rename(byte[] from, byte[] to);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);

    /// <summary>The three paths as the system calls take them: UTF-8, ending in a zero byte.</summary>
    private sealed class NativePaths(string path, string temporary, string folder)
    {
        public byte[] Path { get; } = Encoding.UTF8.GetBytes(path + "\0");

        public byte[] Temporary { get; } = Encoding.UTF8.GetBytes(temporary + "\0");

        public byte[] Folder { get; } = Encoding.UTF8.GetBytes(folder + "\0");
    }
}
