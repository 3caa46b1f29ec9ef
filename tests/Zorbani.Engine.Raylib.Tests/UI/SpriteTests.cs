/*
 * Checks the path of a sprite from its registered name to its pixels. A SpriteRegistry collects
 * names with a style or an icon painting, SpriteCatalog resolves a name to a SpriteLook, and
 * SpriteAtlas paints the built-in shapes and the icons into one raster, a cell each. Names have to
 * be registered before SpriteAtlas.Prepare runs, because it closes the registry. The pixel tests
 * read alpha, the W component, at offsets from a cell's origin.
 */
using System.Numerics;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Raylib.Caching;
using Zorbani.Engine.Raylib.UI;

namespace Zorbani.Engine.Raylib.Tests.UI;

public class SpriteTests
{
    // The backend knows no names of its own: these are a stand-in game's.
    private static SpriteRegistry Registry(string version = "v1") => new SpriteRegistry(version)
        .Add("frame", SpriteStyle.Panel)
        .Add("press", SpriteStyle.Button)
        .Add("wait", SpriteStyle.Spinner)
        .AddIcon("dot", c => c.Fill(p => Sdf.Circle(p, new Vector2(64f), 50f), Vector4.One))
        .AddIcon("square", c => c.Fill(p => Sdf.RoundedBox(p, new Vector2(64f), new Vector2(40f), 4f), Vector4.One));

    [Fact]
    public void RegisteredNamesGetTheirStyleAndIconsACellEach()
    {
        var catalog = new SpriteCatalog(Registry());

        Assert.Equal(new SpriteLook(SpriteStyle.Panel, null), catalog.Resolve("frame"));
        Assert.Equal(new SpriteLook(SpriteStyle.Spinner, null), catalog.Resolve("wait"));
        var dot = catalog.Resolve("dot");
        var square = catalog.Resolve("square");
        Assert.Equal(SpriteStyle.Icon, dot.Style);
        Assert.NotNull(dot.Icon);
        Assert.NotEqual(dot.Icon, square.Icon);
        // Icons share the atlas with the built-in shapes, so an icon must not be given the disc's
        // cell.
        Assert.NotEqual(AtlasCell.Disc, dot.Icon);
    }

    [Fact]
    public void AnUnregisteredNameIsDrawnPlainlyAndReportedOnceAndNoNameIsPlainWithoutAReport()
    {
        var catalog = new SpriteCatalog(Registry());
        var log = new LogCapture();
        // The sink is shared by the whole process, so the finally block has to take it out again
        // even when an assertion fails.
        Log.SetSink(log.Add);
        try
        {
            Assert.Equal(SpriteLook.Plain, catalog.Resolve(null));
            Assert.Equal(SpriteLook.Plain, catalog.Resolve(""));
            Assert.True(catalog.Resolve("ui/new_frame").IsMissing);
            Assert.True(catalog.Resolve("ui/new_frame").IsMissing);
            // Names are case-sensitive: "FRAME" is not "frame" and causes the second of the two
            // warnings, while the repeated "ui/new_frame" causes only one.
            Assert.True(catalog.Resolve("FRAME").IsMissing);
            Assert.False(catalog.Resolve("frame").IsMissing);
        }
        finally
        {
            Log.SetSink(null);
        }

        Assert.Equal(2, log.Count(LogLevel.Warning));
        Assert.Single(log.Entries, e => e.Message.Contains("ui/new_frame"));
    }

    [Fact]
    public async Task TheRegistryRefusesASecondDrawingForANameAnIconWithoutAPaintingIconsPastTheAtlasAndLateNames()
    {
        var registry = Registry();

        Assert.Throws<ArgumentException>(() => registry.Add("frame", SpriteStyle.Toast));
        // A name is unique across styles and icons together, so "press", registered as a button,
        // cannot become an icon as well.
        Assert.Throws<ArgumentException>(() => registry.AddIcon("press", _ => { }));
        Assert.Throws<ArgumentException>(() => registry.Add("icon", SpriteStyle.Icon));
        Assert.Throws<ArgumentException>(() => registry.Add(" ", SpriteStyle.Panel));
        // The registry already holds two icons, so counting from 2 fills it exactly to its
        // capacity.
        for (var i = 2; i < SpriteRegistry.IconCapacity; i++)
        {
            registry.AddIcon($"more{i}", _ => { });
        }

        Assert.Throws<InvalidOperationException>(() => registry.AddIcon("one too many", _ => { }));
        // A refused name must leave no trace, or the catalog could resolve it to something the
        // atlas does not hold.
        Assert.False(registry.Contains("one too many"));

        // The atlas is painted from what the registry holds when the backend starts.
        var started = Registry();
        // Four bytes for each pixel. Prepare has to come before the late Add, since it is what
        // makes the registry refuse new names.
        Assert.Equal(SpriteAtlas.Width * SpriteAtlas.Height * 4, (await SpriteAtlas.Prepare(started, ContentCache.None)).Length);
        Assert.Throws<InvalidOperationException>(() => started.Add("late", SpriteStyle.Panel));
        Assert.False(started.Contains("late"));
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
        Assert.Equal(0f, raster[dx + 2, dy + 64].W);
        Assert.Equal(0f, raster[dx + 10, dy + 10].W);

        // The ring is the disc's rim only.
        Assert.Equal(1f, raster[rx + 64, ry + 6].W);
        Assert.Equal(0f, raster[rx + 64, ry + 20].W);

        // The shadow is solid in its core and fades outwards to nothing at the cell's edge.
        Assert.Equal(1f, raster[sx + 64, sy + 64].W);
        // Walks from the centre up to the cell's top row. Equal neighbours are allowed, as the
        // core is flat, but alpha may never rise again; afterwards "previous" holds the alpha of
        // row 0.
        var previous = 1f;
        for (var y = 63; y >= 0; y--)
        {
            var a = raster[sx + 64, sy + y].W;
            Assert.True(a <= previous, $"row {y}");
            previous = a;
        }

        Assert.True(previous < 0.01f);
    }

    [Fact]
    public void EachIconIsPaintedIntoItsOwnCellOnly()
    {
        var registry = Registry();
        var catalog = new SpriteCatalog(registry);
        var raster = SpriteAtlas.Build(registry);
        var dot = SpriteAtlas.Origin(catalog.Resolve("dot").Icon!.Value);
        var square = SpriteAtlas.Origin(catalog.Resolve("square").Icon!.Value);
        // "dot" and "square" take icon cells 0 and 1 in the order they were added, so cell 2 is
        // the first unused one and must stay clear.
        var spare = SpriteAtlas.Origin(AtlasCell.Icon(2));

        // The dot covers its centre and leaves its corners clear; the square reaches where the dot does not.
        Assert.Equal(1f, raster[dot.X + 64, dot.Y + 64].W);
        Assert.Equal(0f, raster[dot.X + 1, dot.Y + 1].W);
        // The point (26, 26) is 38 away from the centre on both axes, about 53.7 in all, so it
        // lies outside the circle of radius 50 but inside the box, which begins at 24.
        Assert.Equal(0f, raster[dot.X + 26, dot.Y + 26].W);
        Assert.Equal(1f, raster[square.X + 26, square.Y + 26].W);
        Assert.Equal(0f, raster[spare.X + 64, spare.Y + 64].W);
    }

    [Fact]
    public void TheKeptAtlasIsPaintedAnewWhenTheIconsChange()
    {
        var key = SpriteAtlas.CacheKey(Registry());

        // Two registries built alike give the same key, so the key depends on their content and
        // not on the instance.
        Assert.Equal(key, SpriteAtlas.CacheKey(Registry()));
        Assert.NotEqual(key, SpriteAtlas.CacheKey(Registry("v2")));
        Assert.NotEqual(key, SpriteAtlas.CacheKey(Registry().AddIcon("third", _ => { })));
        // The same two icon names in the opposite order need a new key, because the order decides
        // which cell an icon is painted into.
        Assert.NotEqual(key, SpriteAtlas.CacheKey(new SpriteRegistry("v1").AddIcon("square", _ => { }).AddIcon("dot", _ => { })));
    }
}
