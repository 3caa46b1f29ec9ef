using System.Runtime.InteropServices;

namespace Zorbani.Desktop;

/// <summary>
/// Whether a path names a regular file, asked before opening it: opening a FIFO blocks until someone writes, and a
/// device such as /dev/zero never ends. .NET reports neither in a file's attributes, so the file type comes from
/// the system (statx on Linux, stat on macOS).
/// </summary>
internal static class RegularFile
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int TypeMask = 0xF000;
    private const int Regular = 0x8000;

    /// <summary>True for a regular file (links followed); false for anything else or when the type cannot be read.</summary>
    public static bool Is(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            var buffer = new byte[256];
            return Statx(AtCurrentFolder, path, 0, StatxType, buffer) == 0 && IsRegular(BitConverter.ToUInt16(buffer, 28));
        }

        if (OperatingSystem.IsMacOS())
        {
            var buffer = new byte[256];
            return Stat(path, buffer) == 0 && IsRegular(BitConverter.ToUInt16(buffer, 4));
        }

        // Windows names its devices and pipes under \\.\ and marks devices in the attributes.
        var full = Path.GetFullPath(path);
        return !full.StartsWith(@"\\.\", StringComparison.Ordinal) && !full.StartsWith(@"\\?\", StringComparison.Ordinal) &&
            (File.GetAttributes(full) & (FileAttributes.Directory | FileAttributes.Device)) == 0;
    }

    private static bool IsRegular(ushort mode) => (mode & TypeMask) == Regular;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);
}
