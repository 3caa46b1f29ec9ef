using System.Net.NetworkInformation;

namespace Zorbani.Engine.Services;

/// <summary>
/// Reachability from the machine's network interfaces: any interface up other than loopback counts as a local
/// area network (a mobile broadband one as carrier data). A machine with only loopback up counts as reachable
/// too, because the game's time server may run on this machine; only no interface up at all is unreachable.
/// The answer is kept until the system reports a change of addresses or links: listing the interfaces reads
/// a few dozen files and allocates tens of kilobytes, and the game asks before every request.
/// </summary>
public sealed class SystemNetworkStatus : INetworkStatus
{
    private static readonly bool Watching = Watch();
    private static int changes;

    private int readAt = -1;
    private NetworkReachability kept;

    public NetworkReachability Reachability
    {
        get
        {
            var seen = Volatile.Read(ref changes);
            if (Watching && seen == readAt)
            {
                return kept;
            }

            kept = Read();
            readAt = seen;
            return kept;
        }
    }

    private static bool Watch()
    {
        try
        {
            NetworkChange.NetworkAddressChanged += static (_, _) => Interlocked.Increment(ref changes);
            NetworkChange.NetworkAvailabilityChanged += static (_, _) => Interlocked.Increment(ref changes);
            return true;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or System.Net.Sockets.SocketException)
        {
            // No change notices here: every question lists the interfaces again.
            return false;
        }
    }

    private static NetworkReachability Read()
    {
        NetworkInterface[] interfaces;
        try
        {
            interfaces = NetworkInterface.GetAllNetworkInterfaces();
        }
        catch (NetworkInformationException)
        {
            // Unknown is better left to the request itself, which fails on its own when there is no network.
            return NetworkReachability.ReachableViaLocalAreaNetwork;
        }

        var carrier = false;
        var loopback = false;
        foreach (var item in interfaces)
        {
            var kind = item.NetworkInterfaceType;
            if (kind == NetworkInterfaceType.Loopback)
            {
                // Linux reports loopback's state as unknown; it is there whenever it is listed.
                loopback |= item.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown;
            }
            else if (item.OperationalStatus == OperationalStatus.Up)
            {
                if (kind is not (NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp))
                {
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
                }

                carrier = true;
            }
        }

        return carrier ? NetworkReachability.ReachableViaCarrierDataNetwork
            : loopback ? NetworkReachability.ReachableViaLocalAreaNetwork
            : NetworkReachability.NotReachable;
    }
}
