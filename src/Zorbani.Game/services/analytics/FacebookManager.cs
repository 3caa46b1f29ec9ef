using Zorbani.Game.Core;

namespace Zorbani.Game.Services.Analytics;

/// <summary>Launch analytics: the one funnel event, sent when a guide mission's reward is collected.</summary>
public sealed class FacebookManager : SceneSingleton<FacebookManager>
{
    public const string FunnelEvent = "INITIAL_LAUNCH_FUNNEL";

    private static IAnalyticsProvider? provider;

    internal static void ResetStatics() => provider = null;

    /// <summary>The analytics service in use; the composition root sets it, otherwise events go to the log.</summary>
    public static IAnalyticsProvider Provider
    {
        get => provider ??= new LoggedAnalytics();
        set => provider = value;
    }

    /// <summary>Starts the analytics service; the intro screen calls it once the saved state is loaded.</summary>
    public void Init()
    {
        if (!Provider.IsInitialized)
        {
            Provider.Initialize();
        }
    }

    /// <summary>Sends the funnel event with no value to sum and its parameters in their fixed order.</summary>
    public void LogFunnelEvent(double sinceCreated, double sinceLastUpdated, string step)
    {
        // The intro starts the service first; should a step come earlier, it starts here rather than being lost.
        Init();
        Provider.LogEvent(FunnelEvent, null,
        [
            new AnalyticsParameter("USER_ID", Host.Device.DeviceUniqueIdentifier),
            new AnalyticsParameter("TIME_ELAPSED_SINCE_LAUNCH_IN_SECONDS", sinceCreated),
            new AnalyticsParameter("TIME_ELAPSED_SINCE_LAST_STEP_IN_SECONDS", sinceLastUpdated),
            new AnalyticsParameter("STEP", step ?? ""),
        ]);
    }
}
