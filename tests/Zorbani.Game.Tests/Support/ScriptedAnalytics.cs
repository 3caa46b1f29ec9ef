/*
 * Records initialisations and events in call order for a test to read back, sending nothing.
 */
namespace Zorbani.Game.Tests.Support;

/// <summary>Analytics that keeps the events it is given.</summary>
public sealed class ScriptedAnalytics : IAnalyticsProvider
{
    public bool IsInitialized { get; private set; }

    public int Initializations { get; private set; }

    public List<(string Name, double? ValueToSum, AnalyticsParameter[] Parameters)> Events { get; } = [];

    public void Initialize()
    {
        Initializations++;
        IsInitialized = true;
    }

    /// <summary>
    /// The parameters are copied into a new array, so a caller that reuses its list cannot alter an
    /// event already recorded.
    /// </summary>
    public void LogEvent(string name, double? valueToSum, IReadOnlyList<AnalyticsParameter> parameters) =>
        Events.Add((name, valueToSum, [.. parameters]));
}
