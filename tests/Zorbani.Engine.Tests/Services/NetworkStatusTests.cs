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
}
