using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Zorbani.Engine.Raylib.Memory;

/// <summary>
/// The process's resident memory, read from /proc without allocating (one handle and one buffer, read again in
/// place), so sampling it does not disturb the allocation figures it sits beside. Linux only: elsewhere it reads 0.
/// </summary>
public sealed class ResidentMemory : IDisposable
{
    private readonly byte[] buffer = new byte[256];
    private readonly SafeFileHandle? statm;
    private readonly long pageKb = Environment.SystemPageSize / 1024;

    public ResidentMemory()
    {
        try
        {
            statm = File.OpenHandle("/proc/self/statm");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            statm = null;
        }
    }

    /// <summary>Resident kilobytes now (the second figure of statm, in pages).</summary>
    public long CurrentKb()
    {
        if (statm is null)
        {
            return 0;
        }

        int read;
        try
        {
            read = RandomAccess.Read(statm, buffer, 0);
        }
        catch (IOException)
        {
            return 0;
        }

        var span = buffer.AsSpan(0, read);
        var gap = span.IndexOf((byte)' ');
        if (gap < 0)
        {
            return 0;
        }

        span = span[(gap + 1)..];
        long pages = 0;
        for (var i = 0; i < span.Length && span[i] is >= (byte)'0' and <= (byte)'9'; i++)
        {
            pages = (pages * 10) + (span[i] - '0');
        }

        return pages * pageKb;
    }

    /// <summary>The run's high-water mark of resident memory (VmHWM), in kilobytes.</summary>
    public static long PeakKb()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return 0;
        }

        return 0;
    }

    public void Dispose() => statm?.Dispose();
}
