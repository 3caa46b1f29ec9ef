using System.Numerics;

namespace Zorbani.Engine.Raylib.UI;

internal enum AtlasCell
{
    Disc,
    Shadow,
    Coin,
    Jewel,
    Resource,
    Population,
    Ring,
}

/// <summary>
/// The one texture every UI shape is cut from, so shapes batch into few draw calls: a white disc (sliced nine
/// ways it makes rounded rectangles of any radius), a soft shadow disc, and the icons, all drawn in code.
/// </summary>
internal static partial class SpriteAtlas
{
    public const int Cell = 128;
    public const int Columns = 4;
    public const int Rows = 2;
    public const int Width = Cell * Columns;
    public const int Height = Cell * Rows;

    /// <summary>The disc's radius in its cell; the cell keeps a margin so mipmaps do not bleed.</summary>
    public const float DiscRadius = 60f;

    /// <summary>The shadow disc is solid out to this radius, then falls off to nothing at the cell's edge.</summary>
    public const float ShadowCore = 24f;

    /// <summary>The ring is the disc's outer tenth: sliced nine ways it outlines a rounded rectangle.</summary>
    public const float RingWidth = DiscRadius / 10f;

    private const float Half = Cell / 2f;

    public static (int X, int Y) Origin(AtlasCell cell) => ((int)cell % Columns * Cell, (int)cell / Columns * Cell);

    public static Raster Build()
    {
        var raster = new Raster(Width, Height);
        var centre = new Vector2(Half);
        var (x, y) = Origin(AtlasCell.Disc);
        raster.Fill(x, y, Cell, p => Sdf.Circle(p, centre, DiscRadius), Vector4.One, softness: 1.25f);

        (x, y) = Origin(AtlasCell.Ring);
        raster.Fill(x, y, Cell, p => Sdf.Intersect(Sdf.Circle(p, centre, DiscRadius), -Sdf.Circle(p, centre, DiscRadius - RingWidth)), Vector4.One, softness: 1.25f);

        (x, y) = Origin(AtlasCell.Shadow);
        raster.Mask(x, y, Cell, p =>
        {
            var d = MathF.Max(0f, Vector2.Distance(p, centre) - ShadowCore) / 16f;
            return d >= (Half - ShadowCore) / 16f ? 0f : MathF.Exp(-d * d);
        });

        DrawCoin(raster, Origin(AtlasCell.Coin));
        DrawJewel(raster, Origin(AtlasCell.Jewel));
        DrawResource(raster, Origin(AtlasCell.Resource));
        DrawPopulation(raster, Origin(AtlasCell.Population));
        return raster;
    }

    private static Vector4 Rgb(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    private static readonly Vector4 DropShadow = new(0f, 0f, 0f, 0.35f);
}
