/*
 * Reports which kind of network is reachable; SystemNetworkStatus answers from the machine's
 * interfaces.
 */
namespace Zorbani.Engine.Services;

public interface INetworkStatus
{
    NetworkReachability Reachability { get; }
}
