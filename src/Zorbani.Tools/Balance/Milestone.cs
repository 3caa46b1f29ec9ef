namespace Zorbani.Tools.Balance;

/// <summary>When something first happened: the game day (TotalDays) and the simulated real hours since the start.</summary>
internal readonly record struct Milestone(long Day, double Hours);
