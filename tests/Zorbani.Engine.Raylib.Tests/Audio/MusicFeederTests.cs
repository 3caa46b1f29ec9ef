/*
 * Checks the background feeder that calls a function at a short interval: it runs off the caller's
 * thread, stops on Dispose and stays out while its gate is locked. Both tests first wait for a
 * real feed, so a feeder that never started cannot pass.
 */
using Zorbani.Engine.Raylib.Audio;

namespace Zorbani.Engine.Raylib.Tests.Audio;

public class MusicFeederTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void FeedsOffTheCallingThreadUntilDisposed()
    {
        var callers = new HashSet<int>();
        var feeds = 0;
        using var fed = new CountdownEvent(3);
        var feeder = new MusicFeeder(() =>
        {
            callers.Add(Environment.CurrentManagedThreadId);
            feeds++;
            // Feeding goes on after the third call, and signalling a CountdownEvent already at
            // zero throws.
            if (!fed.IsSet)
            {
                fed.Signal();
            }
        }, TimeSpan.FromMilliseconds(1));

        Assert.True(fed.Wait(Patience));
        feeder.Dispose();
        // The count may be read here only because Dispose must not return while a feed can still
        // run.
        var afterDispose = feeds;
        Thread.Sleep(20);

        Assert.Equal(afterDispose, feeds);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, callers);
    }

    [Fact]
    public void HoldingTheGateKeepsTheFeedOut()
    {
        var inside = 0;
        using var fed = new ManualResetEventSlim();
        using var feeder = new MusicFeeder(() =>
        {
            Interlocked.Increment(ref inside);
            fed.Set();
        }, TimeSpan.FromMilliseconds(1));
        Assert.True(fed.Wait(Patience));

        lock (feeder.Gate)
        {
            var before = Volatile.Read(ref inside);
            Thread.Sleep(30);
            Assert.Equal(before, Volatile.Read(ref inside));
        }
    }
}
