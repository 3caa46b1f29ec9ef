/*
 * Separates no network, carrier data and other links, with NotReachable as the default value.
 */
namespace Zorbani.Engine.Services;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
