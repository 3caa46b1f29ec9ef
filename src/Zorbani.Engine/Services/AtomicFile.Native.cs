/*
 * Saves a file through libc calls on Linux. Write tries TryWriteNative first when native is set,
 * and a false result sends it on to the managed calls, which write the temporary file afresh.
 * TryWriteNative fills and syncs the temporary file, has RotateBackups move the earlier versions,
 * then renames it over the target. NativePaths holds the paths already encoded, so repeated saves
 * encode nothing.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Zorbani.Engine.Services;

internal sealed partial class AtomicFile
{
    // Linux's open flags and the permissions .NET gives new files (before the umask).
    private const int ReadOnly = 0;
    private const int WriteCreateTruncate = 0x1 | 0x40 | 0x200 | 0x80000;
    /// <summary>
    /// Octal 0666, read and write for everyone, from which the umask takes bits away.
    /// </summary>
    private const int NewFileMode = 0x1B6;
    private const int NoSuchFile = 2;
    private const int Exists = 0;

    private readonly NativePaths? native;

    private static bool TryWriteNative(NativePaths paths, ReadOnlySpan<byte> content)
    {
        var fd = Open(paths.Temporary, WriteCreateTruncate, NewFileMode);
        if (fd < 0)
        {
            return false;
        }

        var written = WriteAll(fd, content) && Fsync(fd) == 0;
        // The &= does not short-circuit, so the descriptor is closed even after a failed write.
        written &= Close(fd) == 0;
        if (!written || !RotateBackups(paths) || Rename(paths.Temporary, paths.Path) != 0)
        {
            return false;
        }

        var folder = Open(paths.Folder, ReadOnly, 0);
        if (folder >= 0)
        {
            // The new content is already in place, so a failure here is ignored: returning false
            // would make Write save and rotate again.
            _ = Fsync(folder);
            _ = Close(folder);
        }

        return true;
    }

    // As the managed rotation does; a version that is not there (ENOENT) is simply not moved.
    private static bool RotateBackups(NativePaths paths)
    {
        var backups = paths.Backups;
        if (backups.Length == 0 || Access(paths.Path, Exists) != 0)
        {
            return true;
        }

        // Oldest first, so no version lands on one not yet moved: with three backups, bak-2
        // becomes bak-3, then bak-1 becomes bak-2, leaving bak-1 for the current file.
        for (var n = backups.Length - 1; n >= 1; n--)
        {
            if (Rename(backups[n - 1], backups[n]) != 0 && Marshal.GetLastPInvokeError() != NoSuchFile)
            {
                return false;
            }
        }

        return Rename(paths.Path, backups[0]) == 0 || Marshal.GetLastPInvokeError() == NoSuchFile;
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

            // One call may take fewer bytes than asked: if 4 of 10 are written, the loop goes on
            // with the other 6.
            content = content[(int)n..];
        }

        return true;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags, int mode);

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    private static extern nint WriteBytes(int fd, ref byte buffer, nint count);

    [DllImport("libc", EntryPoint = "access", SetLastError = true)]
    private static extern int Access(byte[] path, int mode);

    [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static extern int Rename(byte[] from, byte[] to);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);

    /// <summary>The paths as the system calls take them: UTF-8, ending in a zero byte.</summary>
    private sealed class NativePaths(string path, string temporary, string folder, string[] backups)
    {
        public byte[] Path { get; } = Encoded(path);

        public byte[] Temporary { get; } = Encoded(temporary);

        public byte[] Folder { get; } = Encoded(folder);

        public byte[][] Backups { get; } = Array.ConvertAll(backups, Encoded);

        private static byte[] Encoded(string text) => Encoding.UTF8.GetBytes(text + "\0");
    }
}
