using System.Numerics;
using Raylib_cs;
using Zorbani.Engine.Raylib.UI;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.Text;

/// <summary>
/// One font file rasterised at one size into an atlas texture, with its glyph table kept on the managed side so
/// drawing a glyph is a dictionary look-up and a textured quad (raylib's own look-up walks every glyph). It may also
/// know the advances of glyphs it has no pixels of, so text is measured the same whether or not it is drawn from it.
/// </summary>
internal sealed unsafe partial class FontFace : IDisposable
{
    private const int Padding = 2;

    private readonly Dictionary<int, int> index;
    private readonly Glyph[] glyphs;
    private readonly Dictionary<int, float> measuredOnly;
    private readonly bool ownsTexture;
    private readonly float extraAdvance;
    private Texture2D texture;

    private FontFace(
        int baseSize, Texture2D texture, bool ownsTexture, Glyph[] glyphs, Dictionary<int, int> index, float extraAdvance, Dictionary<int, float>? measuredOnly = null)
    {
        this.measuredOnly = measuredOnly ?? [];
        BaseSize = baseSize;
        this.texture = texture;
        this.ownsTexture = ownsTexture;
        this.glyphs = glyphs;
        this.index = index;
        this.extraAdvance = extraAdvance;
    }

    /// <summary>Where a glyph's pixels sit in the atlas and how it is placed from the pen at the base size.</summary>
    private readonly record struct Glyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);

    public int BaseSize { get; }

    public int AtlasWidth => texture.Width;

    public int AtlasHeight => texture.Height;

    /// <summary>True when the face can draw the glyph (the space included).</summary>
    public bool Contains(int codepoint) => index.ContainsKey(codepoint);

    /// <summary>True when the face knows the glyph's advance, drawn from it or not.</summary>
    public bool Measures(int codepoint) => index.ContainsKey(codepoint) || measuredOnly.ContainsKey(codepoint);

    /// <summary>The pen advance at <paramref name="size"/>; null when the face has no such glyph.</summary>
    public float? Advance(int codepoint, float size) => BaseAdvance(codepoint) is { } a ? (a + extraAdvance) * size / BaseSize : null;

    /// <summary>The advance at the base size, as the rasteriser gave it; null when the face has no such glyph.</summary>
    public float? BaseAdvance(int codepoint) =>
        index.TryGetValue(codepoint, out var i) ? glyphs[i].Advance : measuredOnly.TryGetValue(codepoint, out var a) ? a : null;

    /// <summary>Draws a glyph with its pen at <paramref name="pen"/> (the top of the line box), in window pixels.</summary>
    public void Draw(UiQuadBatch batch, int codepoint, Vector2 pen, float size, Color tint)
    {
        if (!index.TryGetValue(codepoint, out var i))
        {
            return;
        }

        ref readonly var g = ref glyphs[i];
        if (g.Source.Width <= 0f)
        {
            return;
        }

        var scale = size / BaseSize;
        var dest = new Rectangle(
            MathF.Round(pen.X + (g.OffsetX * scale)),
            MathF.Round(pen.Y + (g.OffsetY * scale)),
            g.Source.Width * scale,
            g.Source.Height * scale);
        batch.AddRegion(texture, g.Source, dest, tint);
    }

    public void Dispose()
    {
        if (ownsTexture && texture.Id != 0)
        {
            RL.UnloadTexture(texture);
        }

        texture = default;
    }
}
