using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.UI;

public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>A text label; with rich text on, "&lt;color=…&gt;…&lt;/color&gt;" spans colour parts of it.</summary>
public sealed class TextLabel : Graphic
{
    // The text is a layout setting: a clone of a label (a list item made from its template) shows what it showed.
    [LayoutField]
    private string? text = "";

    // Characters given by SetText, kept in the label's own buffer: a counter that changes every frame shows them
    // without a string each time. The string is made only when someone reads Text.
    [LayoutField]
    private char[]? chars;
    [LayoutField]
    private int charCount;
    [LayoutField]
    private bool fromChars;

    public TextLabel() => RaycastTarget = false;

    public string Text
    {
        get => text ??= new string(chars!, 0, charCount);
        set
        {
            text = value ?? "";
            fromChars = false;
        }
    }

    /// <summary>The text as characters, without making a string of characters given by <see cref="SetText"/>.</summary>
    public ReadOnlySpan<char> Chars => fromChars ? chars.AsSpan(0, charCount) : text.AsSpan();

    /// <summary>Whether the text was last given as characters (<see cref="SetText"/>) rather than as a string.</summary>
    public bool HasCharText => fromChars;

    public float FontSize { get; set; } = 28f;

    /// <summary>
    /// Above zero, a text wider than the label's box is drawn smaller, down to this size, so that it fits on its
    /// lines instead of wrapping (the best fit of the usual engines); 0 keeps the size and wraps.
    /// </summary>
    public float MinFontSize { get; set; }

    /// <summary>A thin edge drawn round every glyph, so the text reads over light and dark alike (a gauge's fill and its track); clear for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool RichText { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>
    /// Shows <paramref name="value"/>, copied into the label's buffer: allocates nothing once the buffer holds the
    /// longest text given, and nothing at all when the characters are the ones already shown. The first call makes
    /// the buffer, even for an empty text, so a label can be readied before the texts that change come.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (fromChars && value.SequenceEqual(Chars))
        {
            return;
        }

        if (chars is null || chars.Length < value.Length)
        {
            chars = new char[Math.Max(16, value.Length * 2)];
        }

        value.CopyTo(chars);
        charCount = value.Length;
        fromChars = true;
        text = null;
    }

    /// <summary>The styled runs to draw: parsed rich text, or the whole text in the label's colour.</summary>
    public void GetRuns(List<TextRun> runs)
    {
        if (RichText)
        {
            UI.RichText.Parse(Text, Color, runs);
            return;
        }

        runs.Clear();
        if (!string.IsNullOrEmpty(Text))
        {
            runs.Add(new TextRun(Text, Color, false, 0f));
        }
    }
}
