namespace Zorbani.Game.Services;

/// <summary>One named parameter of an analytics event: a text or a number.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);
