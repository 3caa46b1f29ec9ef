namespace Zorbani.Game.Services.Analytics;

/// <summary>The analytics SDK: named events with their parameters, in order.</summary>
public interface IAnalyticsProvider
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; no answer.</summary>
    void Initialize();

    /// <summary>Sends an event, with a value to sum when given.</summary>
    void LogEvent(string name, double? valueToSum, IReadOnlyList<AnalyticsParameter> parameters);
}
