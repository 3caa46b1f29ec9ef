using System.Runtime.InteropServices;
using Zorbani.Engine.Raylib.Memory;

namespace Zorbani.Engine.Raylib.Tests.Memory;

public class MemoryReleaseTests
{
    [Fact]
    public void FreedNativeMemoryHeldUnderALiveBlockGoesBackToTheSystem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Sixteen megabytes of renderer-sized blocks, written so they are resident, then freed while the block taken
        // after them still lives: glibc cannot return them from the top of its heap and keeps them.
        const int blocks = 256;
        var taken = new nint[blocks];
        for (var i = 0; i < blocks; i++)
        {
            taken[i] = Marshal.AllocHGlobal(65_552);
            for (var page = 0; page < 65_552; page += 4096)
            {
                Marshal.WriteByte(taken[i], page, 1);
            }
        }

        var pin = Marshal.AllocHGlobal(65_552);
        for (var i = 0; i < blocks; i++)
        {
            Marshal.FreeHGlobal(taken[i]);
        }

        var held = ResidentKb();
        MemoryRelease.FreeNativePages();
        var after = ResidentKb();
        Marshal.FreeHGlobal(pin);

        Assert.True(held - after > 8 * 1024, $"resident {held} kB before, {after} kB after");
    }

    [Fact]
    public void CodePagesReleasedFromALibraryInUseStillRun()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The C library runs under everything that follows: had the release lost any code, this would crash.
        var released = MemoryRelease.ReleaseCodePages("/libc.so");
        GC.Collect();
        var text = string.Join(',', Enumerable.Range(0, 1000));

        Assert.True(released > 0, "libc's code is mapped in every process");
        Assert.Equal(1000, text.Split(',').Length);
        Assert.Equal(0, MemoryRelease.ReleaseCodePages("/no-such-library-"));
    }

    private static long ResidentKb() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture) * Environment.SystemPageSize / 1024;
}
