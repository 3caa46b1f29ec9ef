using System.Numerics;
using Raylib_cs;
using Zorbani.Engine.Raylib.Gl;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.UI;

/// <summary>
/// Draws the UI's shapes from the sprite atlas: rounded rectangles (the disc sliced nine ways, with a vertical
/// gradient through vertex colours), soft shadows and discs from one bilinear texture, so consecutive shapes go
/// out in one batch; icons from a mipmapped copy, as they are drawn well below their size (trilinear sampling
/// costs a software renderer half as much again per pixel, so the large shapes do without it). Needs the window.
/// </summary>
internal sealed unsafe partial class ShapePainter : IDisposable
{
    private const float DiscMargin = (SpriteAtlas.Cell / 2f) - SpriteAtlas.DiscRadius;

    private readonly UiQuadBatch batch;
    private Texture2D atlas;
    private Texture2D icons;

    /// <summary>
    /// Uploads the atlas's pixels (<see cref="SpriteAtlas.Prepare"/>), or draws them now when none are given; shapes
    /// go into <paramref name="batch"/>.
    /// </summary>
    public ShapePainter(UiQuadBatch batch, byte[]? pixels = null)
    {
        this.batch = batch;
        pixels ??= SpriteAtlas.Build().ToBytes();
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = SpriteAtlas.Width,
                Height = SpriteAtlas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            atlas = RL.LoadTextureFromImage(image);
        }

        icons = MipmapUpload.Load(pixels, SpriteAtlas.Width, SpriteAtlas.Height);
        RL.SetTextureFilter(atlas, TextureFilter.Bilinear);
        RL.SetTextureFilter(icons, TextureFilter.Trilinear);
    }

    /// <summary>A rectangle with corners of <paramref name="radius"/> pixels, shaded from top to bottom colour.</summary>
    public void RoundedRect(Rectangle r, float radius, Color top, Color bottom)
    {
        if (r.Width <= 0f || r.Height <= 0f || (top.A == 0 && bottom.A == 0))
        {
            return;
        }

        var corner = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        NineSlice(r, corner, AtlasCell.Disc, DiscMargin, top, bottom);
    }

    public void RoundedRect(Rectangle r, float radius, Color color) => RoundedRect(r, radius, color, color);

    /// <summary>
    /// The rows from <paramref name="from"/> to <paramref name="to"/> of a rounded rectangle, shaded from top to
    /// bottom colour over those rows: pieces of one shape that meet without overlapping.
    /// </summary>
    public void RoundedRectRows(Rectangle r, float radius, float from, float to, Color top, Color bottom)
    {
        if (r.Width <= 0f || r.Height <= 0f || to <= from || (top.A == 0 && bottom.A == 0))
        {
            return;
        }

        var corner = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        NineSlice(r, corner, AtlasCell.Disc, DiscMargin, from, to, top, bottom);
    }

    /// <summary>
    /// The outline of a rounded rectangle, a tenth of its corner radius wide, drawn over its edge only (no fill
    /// of the inside: on a software renderer every covered pixel counts).
    /// </summary>
    public void Outline(Rectangle r, float radius, Color color)
    {
        if (r.Width <= 0f || r.Height <= 0f || color.A == 0)
        {
            return;
        }

        var corner = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        NineSlice(r, corner, AtlasCell.Ring, DiscMargin, color, color, centre: false);
    }

    /// <summary>
    /// A soft shadow of a rectangle: half strength at its edge, fading out <paramref name="blur"/> pixels beyond it.
    /// Under an opaque caster <paramref name="hidden"/> leaves out the middle nobody sees.
    /// </summary>
    public void Shadow(Rectangle r, float blur, Color color, bool hidden = false)
    {
        if (blur <= 0.5f || color.A == 0)
        {
            return;
        }

        // The shadow disc fades over (64 - core) texels of its 64-texel corner; its half-strength point lies a
        // third of the way into the fade.
        const float fade = (SpriteAtlas.Cell / 2f) - SpriteAtlas.ShadowCore;
        var corner = blur * (SpriteAtlas.Cell / 2f) / fade;
        var grow = blur * 2f / 3f;
        var area = new Rectangle(r.X - grow, r.Y - grow, r.Width + (2f * grow), r.Height + (2f * grow));
        NineSlice(area, MathF.Min(corner, MathF.Min(area.Width, area.Height) * 0.5f), AtlasCell.Shadow, 0f, color, color, centre: !hidden);
    }

    /// <summary>An atlas cell (an icon) stretched over <paramref name="dest"/>.</summary>
    public void Cell(AtlasCell cell, Rectangle dest, Color tint)
    {
        var (x, y) = SpriteAtlas.Origin(cell);
        batch.AddRegion(icons, new Rectangle(x, y, SpriteAtlas.Cell, SpriteAtlas.Cell), dest, tint);
    }

    public void Disc(Vector2 centre, float radius, Color color)
    {
        var (x, y) = SpriteAtlas.Origin(AtlasCell.Disc);
        var source = new Rectangle(x + DiscMargin, y + DiscMargin, SpriteAtlas.DiscRadius * 2f, SpriteAtlas.DiscRadius * 2f);
        var dest = new Rectangle(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f);
        batch.AddRegion(atlas, source, dest, color);
    }

    public void Dispose()
    {
        if (atlas.Id != 0)
        {
            RL.UnloadTexture(atlas);
            RL.UnloadTexture(icons);
            atlas = icons = default;
        }
    }
}
