namespace Zorbani.Engine.Services;

/// <summary>Reachability set by hand, for headless runs and tests.</summary>
public sealed class FixedNetworkStatus(NetworkReachability reachability = NetworkReachability.ReachableViaLocalAreaNetwork)
    : INetworkStatus
{
    public NetworkReachability Reachability { get; set; } = reachability;
}
