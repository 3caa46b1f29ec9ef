namespace Zorbani.Engine.Raylib.Tests;

public class MemoryReleaseTests
{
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
}
