namespace Zorbani.Server.Board;

/// <summary>One player's place on the board, without its name.</summary>
internal readonly record struct BoardEntry(long PlayerId, long Score);
