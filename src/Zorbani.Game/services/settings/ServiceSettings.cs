using System.Text.Json;
using Zorbani.Engine.Logging;

namespace Zorbani.Game.Services.Settings;

/// <summary>
/// Addresses and identifiers of the outside services. The defaults work offline on a fresh machine: the time
/// endpoint is the loopback one the desktop executable serves, the rest are local stand-ins. A "services.json" in
/// the data folder overrides any of them; the composition root installs the result as <see cref="Current"/>.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";

    public const string DefaultTimeUrl = "http://127.0.0.1:8787/time";

    private static readonly ServiceSettings Defaults = new();

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static ServiceSettings current = Defaults;

    internal static void ResetStatics() => current = Defaults;

    /// <summary>The settings in use; every new host starts with the defaults.</summary>
    public static ServiceSettings Current
    {
        get => current;
        set => current = value ?? Defaults;
    }

    /// <summary>GET answers the server's Unix milliseconds as decimal text.</summary>
    public string TimeUrl { get; init; } = DefaultTimeUrl;

    public string LeaderboardId { get; init; } = "zorbani_population";

    /// <summary>The application id the ad SDK is started with; "pc" off the phone platforms.</summary>
    public string AdAppId { get; init; } = "pc";

    public string AdRewardedVideoId { get; init; } = "unexpected_platform";

    public string AdInterstitialId { get; init; } = "unexpected_platform";

    public string AdBannerId { get; init; } = "unexpected_platform";

    /// <summary>The developer payload sent with every purchase.</summary>
    public string PurchasePayload { get; init; } = "zorbani";

    /// <summary>
    /// The game-services server (sign-in, leaderboard, cloud save, store, analytics), e.g. "http://host:8787";
    /// empty for the one the desktop executable runs in-process.
    /// </summary>
    public string ServerUrl { get; init; } = "";

    /// <summary>The settings of "services.json" in <paramref name="dataFolder"/>; defaults without it or on a bad file.</summary>
    public static ServiceSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (!File.Exists(path))
            {
                return Defaults;
            }

            var loaded = JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), JsonOptions);
            if (loaded is null)
            {
                Log.Warning($"Service settings {path} hold no settings; the defaults stay");
                return Defaults;
            }

            return loaded.WithDefaultsForMissing();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Warning($"Service settings {path} could not be read ({e.Message}); the defaults stay");
            return Defaults;
        }
    }

    // An explicit null in the file would otherwise reach the services as a null text.
    private ServiceSettings WithDefaultsForMissing() => this with
    {
        TimeUrl = TimeUrl ?? Defaults.TimeUrl,
        LeaderboardId = LeaderboardId ?? Defaults.LeaderboardId,
        AdAppId = AdAppId ?? Defaults.AdAppId,
        AdRewardedVideoId = AdRewardedVideoId ?? Defaults.AdRewardedVideoId,
        AdInterstitialId = AdInterstitialId ?? Defaults.AdInterstitialId,
        AdBannerId = AdBannerId ?? Defaults.AdBannerId,
        PurchasePayload = PurchasePayload ?? Defaults.PurchasePayload,
        ServerUrl = ServerUrl ?? Defaults.ServerUrl,
    };
}
