namespace Zorbani.Game.Services;

/// <summary>One row of a leaderboard as shown to everyone: the rank (1 is first), the player's name and the score.</summary>
public sealed record LeaderboardEntry(long Rank, string Name, long Value);
