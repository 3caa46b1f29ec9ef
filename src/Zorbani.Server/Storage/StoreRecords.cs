namespace Zorbani.Server.Storage;

internal enum SignInStatus
{
    Created,
    Known,
    WrongSecret,
}

internal sealed record SignIn(SignInStatus Status, long PlayerId, string Name);

/// <summary>The player a token was given to, and when.</summary>
internal sealed record TokenOwner(long PlayerId, long CreatedMs);

/// <summary>The saved game's metadata; version 0 is a player that has committed nothing yet.</summary>
internal sealed record SaveMeta(long Version, long PlayedMs, string Description, long ModifiedMs, int Size);

internal sealed record SaveCommit(long BaseVersion, byte[] Data, long PlayedMs, string Description);

/// <summary>After a commit: whether the sent copy is now the current one, and the current one's metadata.</summary>
internal sealed record SaveOutcome(bool Kept, bool Conflict, SaveMeta Current);

internal sealed record ArchivedSave(long Id, long Version, long PlayedMs, string Description, long ArchivedMs, int Size);

internal enum ScoreStatus
{
    Accepted,
    Implausible,
}

/// <summary>A report's outcome: the player's best after it, and what it was allowed to reach.</summary>
internal sealed record ScoreOutcome(ScoreStatus Status, long Best, long AllowedUpTo);

internal sealed record ScoreRow(long Rank, long PlayerId, string Name, long Score);

internal enum GrantStatus
{
    Granted,
    AlreadyGranted,
    Unknown,
}

internal sealed record Grant(GrantStatus Status, string ProductId);

internal sealed record StoredEvent(string Name, double? ValueToSum, string ParametersJson);
