/*
 * Checks sprites in two halves: SpriteCatalog turning a sprite name into a kind, and the atlas
 * raster that holds the drawings. The raster tests build the whole atlas, find a cell with
 * SpriteAtlas.Origin and sample the alpha, W, at offsets from that corner, so they fix shapes and
 * not colours.
 */
using Zorbani.Engine.Logging;
using Zorbani.Engine.Raylib.UI;

namespace Zorbani.Engine.Raylib.Tests;

public class SpriteTests
{
    // The interface sprites the game's layouts name; each must have a drawing of its own.
    public static TheoryData<string> GameSprites =>
    [
        "ui/panel", "ui/button", "ui/button_secondary", "ui/backdrop", "ui/toast", "ui/spinner",
        "ui/gauge", "ui/gauge_fill", "ui/gauge_marker", "icon/jewel", "icon/coin", "icon/resource", "icon/population",
    ];

    [Theory]
    [MemberData(nameof(GameSprites))]
    public void EveryGameSpriteHasADrawing(string name)
    {
        var kind = new SpriteCatalog().Resolve(name);

        Assert.NotEqual(SpriteKind.Unknown, kind);
        Assert.NotEqual(SpriteKind.Plain, kind);
    }

    [Fact]
    public void NoSpriteIsAPlainRectangleAndAnUnknownNameIsReportedOnce()
    {
        var catalog = new SpriteCatalog();
        var log = new LogCapture();
        // The sink is static, so the finally block must clear it even when an assert fails, or
        // later logging would still land in this capture.
        Log.SetSink(log.Add);
        try
        {
            Assert.Equal(SpriteKind.Plain, catalog.Resolve(null));
            Assert.Equal(SpriteKind.Plain, catalog.Resolve(""));
            Assert.Equal(SpriteKind.Unknown, catalog.Resolve("ui/new_frame"));
            Assert.Equal(SpriteKind.Unknown, catalog.Resolve("ui/new_frame"));
            // Names are case-sensitive, so this is another unknown name and accounts for the
            // second warning; null and empty give none.
            Assert.Equal(SpriteKind.Unknown, catalog.Resolve("UI/PANEL"));
        }
        finally
        {
            Log.SetSink(null);
        }

        Assert.Equal(2, log.Count(LogLevel.Warning));
        Assert.Single(log.Entries, e => e.Message.Contains("ui/new_frame"));
    }

    [Fact]
    public void TheAtlasDiscRingAndShadowHaveTheShapesTheSlicesAssume()
    {
        var raster = SpriteAtlas.Build();
        var (dx, dy) = SpriteAtlas.Origin(AtlasCell.Disc);
        var (rx, ry) = SpriteAtlas.Origin(AtlasCell.Ring);
        var (sx, sy) = SpriteAtlas.Origin(AtlasCell.Shadow);

        // The disc is solid through the middle texels the edges and centre are stretched from, clear at the corner.
        Assert.Equal(1f, raster[dx + 63, dy + 6].W);
        Assert.Equal(1f, raster[dx + 64, dy + 64].W);
        // Row 6 is opaque and column 2 clear, so the disc's edge lies between 2 and 6 texels in.
        Assert.Equal(0f, raster[dx + 2, dy + 64].W);
        Assert.Equal(0f, raster[dx + 10, dy + 10].W);

        // The ring is the disc's rim only.
        Assert.Equal(1f, raster[rx + 64, ry + 6].W);
        Assert.Equal(0f, raster[rx + 64, ry + 20].W);

        // The shadow is solid in its core and fades outwards to nothing at the cell's edge.
        Assert.Equal(1f, raster[sx + 64, sy + 64].W);
        // Walks from just above the centre to the top edge. Alpha may stay level but not rise, and
        // previous ends as the value of row 0.
        var previous = 1f;
        for (var y = 63; y >= 0; y--)
        {
            var a = raster[sx + 64, sy + y].W;
            Assert.True(a <= previous, $"row {y}");
            previous = a;
        }

        Assert.True(previous < 0.01f);
    }

    [Theory]
    [InlineData("icon/coin")]
    [InlineData("icon/jewel")]
    [InlineData("icon/resource")]
    [InlineData("icon/population")]
    public void IconsAreDrawnInsideTheirCellWithClearCorners(string name)
    {
        var raster = SpriteAtlas.Build();
        // Goes from name to kind to cell, so a kind tied to an empty cell fails here too.
        var (x, y) = SpriteAtlas.Origin(SpriteDrawer.IconCell(new SpriteCatalog().Resolve(name)));

        Assert.Equal(0f, raster[x + 1, y + 1].W);
        Assert.Equal(0f, raster[x + 126, y + 1].W);
        // Counts only fully covered pixels, leaving soft edges out. More than a fifth of the cell
        // must be solid, so an almost empty drawing fails.
        var opaque = 0;
        for (var j = 0; j < SpriteAtlas.Cell; j++)
        {
            for (var i = 0; i < SpriteAtlas.Cell; i++)
            {
                opaque += raster[x + i, y + j].W > 0.99f ? 1 : 0;
            }
        }

        Assert.True(opaque > SpriteAtlas.Cell * SpriteAtlas.Cell / 5, $"{opaque} opaque pixels");
    }
}
