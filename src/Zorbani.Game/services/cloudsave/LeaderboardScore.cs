namespace Zorbani.Game.Services.CloudSave;

/// <summary>The player's row on a leaderboard: the rank (1 is first) and the score.</summary>
public sealed record LeaderboardScore(long Rank, long Value);
