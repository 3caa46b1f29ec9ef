using System.Numerics;

namespace Zorbani.Engine.Raylib.UI;

/// <summary>
/// The one texture every UI shape is cut from, so shapes batch into few draw calls: a white disc (sliced nine
/// ways it makes rounded rectangles of any radius), a soft shadow disc, a ring, and the icons the game registers,
/// all drawn in code.
/// </summary>
internal static partial class SpriteAtlas
{
    public const int Cell = 128;
    public const int Columns = 4;
    public const int Rows = 2;
    public const int Width = Cell * Columns;
    public const int Height = Cell * Rows;

    /// <summary>The cells left for registered icons.</summary>
    public const int IconCells = (Columns * Rows) - AtlasCell.Fixed;

    /// <summary>The disc's radius in its cell; the cell keeps a margin so mipmaps do not bleed.</summary>
    public const float DiscRadius = 60f;

    /// <summary>The shadow disc is solid out to this radius, then falls off to nothing at the cell's edge.</summary>
    public const float ShadowCore = 24f;

    /// <summary>The ring is the disc's outer tenth: sliced nine ways it outlines a rounded rectangle.</summary>
    public const float RingWidth = DiscRadius / 10f;

    private const float Half = Cell / 2f;

    public static (int X, int Y) Origin(AtlasCell cell) => (cell.Index % Columns * Cell, cell.Index / Columns * Cell);

    public static Raster Build(SpriteRegistry? sprites = null)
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

        var icons = sprites?.Icons ?? [];
        for (var i = 0; i < icons.Count; i++)
        {
            (x, y) = Origin(AtlasCell.Icon(i));
            icons[i].Paint(new IconCanvas(raster, x, y));
        }

        return raster;
    }
}
