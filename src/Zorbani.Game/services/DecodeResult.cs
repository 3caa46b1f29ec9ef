using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Services;

/// <summary>A decoded record (null when unreadable), why it could not be read, and what the salvaging read changed.</summary>
public sealed record DecodeResult(UserData? Data, string Error, IReadOnlyList<string> Problems);
