using System.Globalization;
using System.Runtime.InteropServices;

namespace Zorbani.Engine.Raylib.Memory;

public static partial class MemoryRelease
{
    // MADV_DONTNEED: the pages leave the process; a mapped file's pages are mapped again from the page cache on
    // their next use.
    private const int DontNeed = 4;

    // Mesa's software renderer compiles its shaders with LLVM; start-up's compiles leave tens of megabytes of
    // its code resident that only a shader met later uses again.
    private const string ShaderCompiler = "/libLLVM";

    /// <summary>
    /// Drops the resident code pages (read-and-execute file mappings, never written) of the libraries whose path
    /// contains <paramref name="library"/>; the bytes released. Code is never written, so nothing is lost: what
    /// runs again is read back from the page cache.
    /// </summary>
    internal static long ReleaseCodePages(string library)
    {
        long released = 0;
        string[] maps;
        try
        {
            maps = File.ReadAllLines("/proc/self/maps");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }

        foreach (var line in maps)
        {
            // "start-end perms offset dev inode path"
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || fields[1] != "r-xp" || !fields[5].Contains(library, StringComparison.Ordinal))
            {
                continue;
            }

            var range = fields[0].Split('-');
            if (range.Length == 2 &&
                ulong.TryParse(range[0], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var start) &&
                ulong.TryParse(range[1], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var end) &&
                end > start && Madvise((nint)start, (nuint)(end - start), DontNeed) == 0)
            {
                released += (long)(end - start);
            }
        }

        return released;
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Madvise(nint address, nuint length, int advice);
}
