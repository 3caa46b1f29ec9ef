using System.Globalization;
using Zorbani.Engine.UI;

namespace Zorbani.Game.Screens.Hud;

/// <summary>
/// A reused line of characters put together from texts and numbers and shown by a label without a string, for
/// the HUD's texts that change while the game runs (counters every frame, the calendar every day).
/// </summary>
internal sealed class LabelText
{
    private readonly char[] chars = new char[64];
    private int length;

    public LabelText Clear()
    {
        length = 0;
        return this;
    }

    public LabelText Append(string text)
    {
        text.CopyTo(chars.AsSpan(length));
        length += text.Length;
        return this;
    }

    /// <summary>A counting word ("Day ", "Year ") that the current language puts before its number; nothing in one that puts it after.</summary>
    public LabelText Lead(LocalText word) => StringUtil.WordBeforeNumber ? Append(word) : this;

    /// <summary>A counting word ("일", "년") that the current language puts after its number; nothing in one that puts it before.</summary>
    public LabelText Trail(LocalText word) => StringUtil.WordBeforeNumber ? this : Append(word);

    /// <summary>A number in a .NET number format of the invariant culture ("n0" with thousands separators).</summary>
    public LabelText Append(long value, string? format = null)
    {
        value.TryFormat(chars.AsSpan(length), out var written, format, CultureInfo.InvariantCulture);
        length += written;
        return this;
    }

    /// <summary>An amount in the game's short form (<see cref="StringUtil.FormatNumber(long)"/>).</summary>
    public LabelText AppendShortForm(long value)
    {
        length += StringUtil.FormatNumber(value, chars.AsSpan(length));
        return this;
    }

    public void ShowIn(TextLabel label) => label.SetText(chars.AsSpan(0, length));
}
