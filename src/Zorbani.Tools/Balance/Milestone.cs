namespace Zorbani.Tools.Balance;

/// <summary>
/// When something first happened: the game day (TotalDays), the simulated real hours since the start, and the
/// hours of those the player was in the game.
/// </summary>
internal readonly record struct Milestone(long Day, double Hours, double PlayHours)
{
    public double RealDays => Hours / 24;
}
