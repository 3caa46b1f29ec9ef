using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zorbani.Server.Rules;

/// <summary>
/// Names are shown to every player on the board: control, format (bidi overrides, zero-width) and separator
/// characters are removed, runs of white space become one space, and the name is capped. A name of the form the
/// game gives by default ("Player " and six capitals or digits) belongs to the device it is made from.
/// </summary>
internal static partial class PlayerNames
{
    public const int MaxLength = 32;

    /// <summary>The name as it may be shown: cleaned, trimmed, at most <see cref="MaxLength"/> characters.</summary>
    public static string Clean(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "";
        }

        var clean = new StringBuilder(Math.Min(name.Length, MaxLength * 2));
        var space = false;
        foreach (var rune in Runes(name))
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (Rune.IsWhiteSpace(rune) || category is UnicodeCategory.SpaceSeparator)
            {
                space = clean.Length > 0;
                continue;
            }

            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned)
            {
                continue;
            }

            var width = space ? 1 + rune.Utf16SequenceLength : rune.Utf16SequenceLength;
            if (clean.Length + width > MaxLength)
            {
                break;
            }

            if (space)
            {
                clean.Append(' ');
                space = false;
            }

            clean.Append(rune.ToString());
        }

        return clean.ToString();
    }

    /// <summary>The default name the game makes from a device id.</summary>
    public static string DefaultFor(string deviceId) =>
        "Player " + (deviceId.Length >= 6 ? deviceId[..6] : deviceId).ToUpperInvariant();

    /// <summary>Whether a cleaned name may be taken by this device: a default-looking one only if it is its own.</summary>
    public static bool MayTake(string cleanName, string deviceId) =>
        !DefaultLooking().IsMatch(cleanName) || string.Equals(cleanName, DefaultFor(deviceId), StringComparison.OrdinalIgnoreCase);

    // A lone surrogate is dropped rather than kept: it cannot be stored as UTF-8.
    private static IEnumerable<Rune> Runes(string text)
    {
        var index = 0;
        while (index < text.Length)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var used) == System.Buffers.OperationStatus.Done)
            {
                yield return rune;
            }

            index += Math.Max(used, 1);
        }
    }

    [GeneratedRegex(@"^player\s*[0-9a-z]{6}\z", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex DefaultLooking();
}
