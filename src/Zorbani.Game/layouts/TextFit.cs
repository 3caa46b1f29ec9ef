using Zorbani.Engine.UI;

namespace Zorbani.Game.Layouts;

/// <summary>How far a label may shrink to keep a long text (a large amount, an English caption) inside its box.</summary>
internal static class TextFit
{
    /// <summary>The smallest text that still reads in a 540 x 960 window: 12 pixels there.</summary>
    public const float Smallest = 16f;

    /// <summary>
    /// Lets <paramref name="label"/> shrink to fit its box, to <paramref name="share"/> of its size but never below
    /// <see cref="Smallest"/>; a text that fits is drawn as before.
    /// </summary>
    public static TextLabel ShrinkToFit(this TextLabel label, float share = 0.6f)
    {
        label.MinFontSize = MathF.Min(label.FontSize, MathF.Max(label.FontSize * share, Smallest));
        return label;
    }
}
