namespace Zorbani.Desktop;

/// <summary>Reasons put into one sentence of a message: joined by semicolons, the first few only.</summary>
internal static class Reasons
{
    private const int Shown = 8;

    public static string Join(IReadOnlyList<string> reasons)
    {
        var shown = reasons.Take(Shown).Select(Clause);
        var more = reasons.Count > Shown ? $"; and {reasons.Count - Shown} more" : "";
        return string.Join("; ", shown) + more;
    }

    /// <summary>One reason as a clause: no full stop inside or at its end.</summary>
    public static string Clause(string reason) => reason.Trim().TrimEnd('.').Replace(". ", ", ", StringComparison.Ordinal);
}
