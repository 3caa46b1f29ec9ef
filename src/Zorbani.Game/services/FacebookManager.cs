using System.Globalization;
using Zorbani.Engine.Logging;
using Zorbani.Game.Core;

namespace Zorbani.Game.Services;

/// <summary>Launch analytics: the one funnel event, sent when a guide mission's reward is collected.</summary>
public sealed class FacebookManager : SceneSingleton<FacebookManager>
{
    public const string FunnelEvent = "INITIAL_LAUNCH_FUNNEL";

    /// <summary>
    /// Sends the funnel event with its parameters in their fixed order. No analytics service is connected yet, so
    /// the event goes to the log.
    /// </summary>
    public void LogFunnelEvent(double sinceCreated, double sinceLastUpdated, string step)
    {
        var inv = CultureInfo.InvariantCulture;
        Log.Info(FunnelEvent
            + " USER_ID=" + Host.Device.DeviceUniqueIdentifier
            + " TIME_ELAPSED_SINCE_LAUNCH_IN_SECONDS=" + sinceCreated.ToString(inv)
            + " TIME_ELAPSED_SINCE_LAST_STEP_IN_SECONDS=" + sinceLastUpdated.ToString(inv)
            + " STEP=" + step);
    }
}
