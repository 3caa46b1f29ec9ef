using System.Globalization;
using Zorbani.Engine.Raylib.Text;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Tests.Layouts.Fit;

/// <summary>A text that leaves its label's box: where, in which language, and the sizes in window pixels.</summary>
internal sealed record Misfit(string Layout, string Label, Language Language, string Text, float FontPixels, float NeedWidth, float NeedHeight, float BoxWidth, float BoxHeight, float LineWidth)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Layout}: {Label} [{GameLanguage.Code(Language)}] \"{Text.Replace("\n", "\\n", StringComparison.Ordinal)}\" needs {NeedWidth:0.#} x {NeedHeight:0.#} px at {FontPixels:0.#} px, box {BoxWidth:0.#} x {BoxHeight:0.#} px (on one line at full size {LineWidth:0.#} px)");
}

/// <summary>
/// Lays a label's text out as the drawing does (rich text runs, wrapping, the shrink down to the label's smallest
/// size, line height) with the shipped font, and tells whether it stays inside the label's box.
/// </summary>
internal static class LabelFit
{
    /// <summary>Canvas units to pixels in a 540 x 960 window: the canvas is scaled from 720 x 1280.</summary>
    public const float WindowScale = 540f / 720f;

    // Layout sums float advances; a box exactly as wide as its text must not fail on rounding.
    private const float Slack = 0.5f;

    private static readonly List<TextRun> Runs = [];
    private static readonly TextBlock Block = new();

    /// <summary>The misfit of <paramref name="text"/> in <paramref name="label"/>'s box, or null when it fits.</summary>
    public static Misfit? Check(TextLabel label, string text, string layout, Language language)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        var rect = label.SceneObject.RectTransform!;
        var box = rect.Rect;
        if (label.RichText)
        {
            RichText.Parse(text, label.Color, Runs);
        }
        else
        {
            Runs.Clear();
            Runs.Add(new TextRun(text, label.Color, false, 0f));
        }

        TextLayout.Build(Runs, label.FontSize, label.Bold, label.Alignment, box.Width, box.Height, ShippedFontMetrics.Instance, Block, label.MinFontSize);
        if (Block.Width <= box.Width + Slack && Block.Height <= box.Height + Slack)
        {
            return null;
        }

        // A layout built on its own has no window: its canvas is at the reference size.
        var scale = rect.RootCanvas is null || label.SceneObject.Host is null ? WindowScale : rect.GetScreenScale().Y;
        var size = Block.Glyphs.Count > 0 ? Block.Glyphs.Max(static g => g.Size) : label.FontSize;
        var (needWidth, needHeight) = (Block.Width, Block.Height);

        // How wide the text is unwrapped and unshrunk, to size a box for it.
        TextLayout.Build(Runs, label.FontSize, label.Bold, label.Alignment, float.PositiveInfinity, box.Height, ShippedFontMetrics.Instance, Block);
        return new Misfit(layout, label.SceneObject.Path, language, text, size * scale, needWidth * scale, needHeight * scale, box.Width * scale, box.Height * scale, Block.Width * scale);
    }
}
