using System.Globalization;
using System.Text;
using Zorbani.Engine.Logging;

namespace Zorbani.Game.Services.Analytics;

/// <summary>Analytics without a service: every event becomes one log line, its parameters in their order.</summary>
public sealed class LoggedAnalytics : IAnalyticsProvider
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void LogEvent(string name, double? valueToSum, IReadOnlyList<AnalyticsParameter> parameters) =>
        Log.Info(Describe(name, valueToSum, parameters));

    /// <summary>"NAME [valueToSum=v] KEY=value …", numbers in invariant form.</summary>
    public static string Describe(string name, double? valueToSum, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var line = new StringBuilder(name);
        if (valueToSum is { } sum)
        {
            line.Append(" valueToSum=").Append(sum.ToString(CultureInfo.InvariantCulture));
        }

        foreach (var p in parameters ?? [])
        {
            line.Append(' ').Append(p.Name).Append('=').Append(Convert.ToString(p.Value, CultureInfo.InvariantCulture));
        }

        return line.ToString();
    }
}
