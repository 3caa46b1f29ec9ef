/*
 * Checks SystemNetworkStatus against the machine the tests run on, both for its answer and for the
 * cost of asking twice.
 */
using Zorbani.Engine.Services;

namespace Zorbani.Engine.Tests.Services;

public sealed class NetworkStatusTests
{
    [Fact]
    public void MachineWithLoopbackCountsAsReachable()
    {
        // Every test machine has at least loopback, where a local time server can answer.
        Assert.NotEqual(NetworkReachability.NotReachable, new SystemNetworkStatus().Reachability);
    }

    [Fact]
    public void AskingAgainWithoutANetworkChangeGivesTheKeptAnswerWithoutGarbage()
    {
        var status = new SystemNetworkStatus();
        var first = status.Reachability;

        // The first read may allocate, so counting starts after it. The counter covers this thread
        // only, which keeps parallel tests out of the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = status.Reachability;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(first, again);
        Assert.Equal(0, allocated);
    }
}
