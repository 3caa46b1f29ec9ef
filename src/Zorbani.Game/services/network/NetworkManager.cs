using Zorbani.Game.Core;

namespace Zorbani.Game.Services.Network;

/// <summary>
/// The server-corrected clock and whether it has been synchronised since start or the last app pause. Code that
/// must not run on an unsynchronised clock waits for <see cref="IsNetworkReady"/>.
/// </summary>
public sealed partial class NetworkManager : SceneSingleton<NetworkManager>
{
    private bool isNetworkReady;

    /// <summary>Set by the time sync; set by hand where no time endpoint is asked (benchmarks, tests).</summary>
    public bool IsNetworkReady
    {
        get => isNetworkReady;
        set => isNetworkReady = value;
    }
}
