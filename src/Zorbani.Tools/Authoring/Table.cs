namespace Zorbani.Tools.Authoring;

/// <summary>One named table of the asset; rows are the game's row records.</summary>
internal sealed record Table(string Name, IReadOnlyList<object> Rows);
