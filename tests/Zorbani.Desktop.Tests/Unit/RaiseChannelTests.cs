/*
 * Plays both sides of RaiseChannel in one process. Listen opens a socket at a path derived from
 * the runtime and data folders, AskToRaise reports whether a listener answered there, and Forward
 * supplies the action a request runs. Both sides must name the same two folders to meet.
 */
using Zorbani.Desktop.LifeCycle;
using Zorbani.Engine.Logging;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>The doorbell between a second start and the running game.</summary>
public sealed class RaiseChannelTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    private readonly TempFolder folder = new("zorbani-raise");
    private readonly LogCapture log = LogCapture.Install();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void ARequestBeforeTheWindowExistsIsKeptAndLaterOnesGoStraightThrough()
    {
        var data = folder.File("data");
        using var channel = RaiseChannel.Listen(folder.Path, data)!;

        Assert.True(RaiseChannel.AskToRaise(folder.Path, data, Timeout));

        var raised = 0;
        // Forward runs the kept request before it returns, so the count is already 1 on the next
        // line.
        channel.Forward(() => Interlocked.Increment(ref raised));
        Assert.Equal(1, raised);

        Assert.True(RaiseChannel.AskToRaise(folder.Path, data, Timeout));
        // The count is read without waiting, so the action must have run by the time AskToRaise
        // returns true.
        Assert.Equal(2, raised);
    }

    [Fact]
    public void NobodyListeningAndAnotherFoldersGameAreNoAnswer()
    {
        using var other = RaiseChannel.Listen(folder.Path, folder.File("other"))!;

        Assert.False(RaiseChannel.AskToRaise(folder.Path, folder.File("data"), Timeout));
    }

    [Fact]
    public void ASocketLeftByACrashIsReplacedAndRemovedAtTheEnd()
    {
        var data = folder.File("data");
        var path = RaiseChannel.SocketPath(folder.Path, data);
        // A plain file occupies the socket's path, so Listen has to clear it before it can bind.
        File.WriteAllText(path, "left over");

        using (RaiseChannel.Listen(folder.Path, data)!)
        {
            Assert.True(RaiseChannel.AskToRaise(folder.Path, data, Timeout));
        }

        Assert.False(File.Exists(path));
    }

    [Fact]
    public void ALongRuntimeFolderFallsBackToTheTemporaryFolder()
    {
        // Unix socket paths are limited to roughly a hundred bytes, which 120 letters exceed on
        // their own.
        var deep = Path.Combine(folder.Path, new string('d', 120));

        Assert.Equal(Path.GetTempPath(), Path.GetDirectoryName(RaiseChannel.SocketPath(deep, "/data")) + Path.DirectorySeparatorChar);
        Assert.NotEqual(RaiseChannel.SocketPath(folder.Path, "/a"), RaiseChannel.SocketPath(folder.Path, "/b"));
    }
}
