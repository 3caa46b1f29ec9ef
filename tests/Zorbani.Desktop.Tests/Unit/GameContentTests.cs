/*
 * Compares the names used by the game's sprites and layouts with those the desktop registers, then
 * checks how each icon comes out in the sprite atlas. The first test instantiates every registered
 * layout and gathers unregistered names in one list, so a failure shows them together. Icons
 * supplies the second test with one case per sprite name that resolves to an icon.
 */
using Zorbani.Desktop.Art;
using Zorbani.Engine.Raylib.UI;
using Zorbani.Engine.Rendering;
using Zorbani.Engine.UI;
using Zorbani.Game.Layouts;
using SpriteAtlas = Zorbani.Engine.Raylib.UI.SpriteAtlas;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>The backend draws only what the desktop side registers, so a name it lacks must fail here, not show as a blank.</summary>
public sealed class GameContentTests : DataFolderFixture
{
    public static TheoryData<string> Icons()
    {
        var data = new TheoryData<string>();
        var catalog = new SpriteCatalog(GameContent.SpriteDrawings());
        foreach (var name in Sprites.All.Where(n => catalog.Resolve(n).Icon is not null))
        {
            data.Add(name);
        }

        return data;
    }

    [Fact]
    public void EverySpriteAndTextureTheLayoutsNameIsRegisteredWithTheBackend()
    {
        var sprites = GameContent.SpriteDrawings();
        var surfaces = GameContent.Surfaces.Select(static s => s.Name).ToHashSet(StringComparer.Ordinal);
        // Starts with the names listed in Sprites.All; the loop below adds those that turn up in
        // instantiated layouts.
        var missing = Sprites.All.Where(n => !sprites.Contains(n)).Select(static n => $"sprite {n}").ToList();

        using var host = NewHost();
        LayoutCatalog.RegisterAll(host.Layouts);
        var images = new List<Image>();
        var solids = new List<PrimitiveRenderer>();
        foreach (var path in host.Layouts.Paths.ToArray())
        {
            images.Clear();
            solids.Clear();
            var root = host.Instantiate(path);
            // Inactive children are searched too, since an object hidden at first may be shown
            // later and would then need its sprite.
            root.GetComponentsInChildren(images, includeInactive: true);
            root.GetComponentsInChildren(solids, includeInactive: true);
            missing.AddRange(images.Where(i => i.Sprite is { Length: > 0 } s && !sprites.Contains(s)).Select(i => $"{path}: sprite {i.Sprite}"));
            missing.AddRange(solids.Where(p => p.Texture is { } t && !surfaces.Contains(t)).Select(p => $"{path}: texture {p.Texture}"));
        }

        Assert.Empty(missing);
        // The theory below takes its cases from Icons and would check nothing if that were empty.
        Assert.NotEmpty(Icons());
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void EachIconIsPaintedInsideItsCellWithClearCorners(string name)
    {
        var sprites = GameContent.SpriteDrawings();
        var raster = SpriteAtlas.Build(sprites);
        // The null-forgiving operator relies on Icons having filtered out names without an icon.
        var (x, y) = SpriteAtlas.Origin(new SpriteCatalog(sprites).Resolve(name).Icon!.Value);

        Assert.Equal(0f, raster[x + 1, y + 1].W);
        Assert.Equal(0f, raster[x + 126, y + 1].W);
        var opaque = 0;
        for (var j = 0; j < SpriteAtlas.Cell; j++)
        {
            for (var i = 0; i < SpriteAtlas.Cell; i++)
            {
                opaque += raster[x + i, y + j].W > 0.99f ? 1 : 0;
            }
        }

        // More than a fifth of the cell must be nearly opaque, so a blank or very faint icon
        // fails.
        Assert.True(opaque > SpriteAtlas.Cell * SpriteAtlas.Cell / 5, $"{opaque} opaque pixels");
    }
}
