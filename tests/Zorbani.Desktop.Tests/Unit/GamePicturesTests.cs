/*
 * Checks building pictures and research emblems without a window: which sprite names they cover,
 * how SpritePictures keeps them, and what EmblemPainter paints. The name tests compare the lists
 * of GamePictures with the game's own atlases. The registry tests use Texture2D values filled in
 * by hand, so they need no graphics device.
 */
using Raylib_cs;
using Zorbani.Desktop.Art;
using Zorbani.Engine.Core;
using Zorbani.Engine.Raylib.UI;
using Zorbani.Game.Core;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>The start-up pictures, without a window: the names ImageManager asks for, their sources, and the registry.</summary>
public sealed class GamePicturesTests
{
    [Fact]
    public void EveryBuildingSpriteOfTheAtlasIsPhotographedFromARegisteredModel()
    {
        using var host = new GameHost();
        ZorbaniGame.Install(host, GameServices.Offline(host));

        var pictures = GamePictures.Buildings();

        // Both sides are sorted, so order does not matter, while a missing, extra or repeated name
        // still fails.
        Assert.Equal(GameAtlases.CreateBuildingAtlas().SpriteNames.Order(), pictures.Select(p => p.Sprite).Order());
        Assert.Equal(17, pictures.Count);
        Assert.All(pictures, p => Assert.True(host.Layouts.Contains(p.Layout), p.Layout + " is not a layout asset"));
        Assert.Contains(("bd_110303", "Buildings/BD_MINE"), pictures);
    }

    [Fact]
    public void EveryResearchSpriteOfTheAtlasGetsAnEmblemOfItsOwn()
    {
        var researches = GamePictures.Researches();

        Assert.Equal(GameAtlases.CreateResearchAtlas().SpriteNames.Order(), researches.Select(r => r.Sprite).Order());
        // Glyphs and colours are counted separately, so two emblems that share a glyph fail even
        // if their colours differ, and the other way round.
        Assert.Equal(researches.Count, researches.Select(r => r.Glyph).Distinct().Count());
        Assert.Equal(researches.Count, researches.Select(r => r.Colour).Distinct().Count());
    }

    [Fact]
    public void APictureIsDrawnUnderItsSpriteNameAndANewOneReplacesIt()
    {
        using var pictures = new SpritePictures();

        Assert.True(pictures.Register("bd_110001", StandIn(id: 7)));
        // Registering a used name succeeds and replaces the entry: the count stays at 1 and the
        // lookup below gives id 8, not 7.
        Assert.True(pictures.Register("bd_110001", StandIn(id: 8)));

        Assert.Equal(1, pictures.Count);
        Assert.True(pictures.TryGet("bd_110001", out var texture));
        Assert.Equal(8u, texture.Id);
        Assert.False(pictures.Contains("bd_110002"));
        Assert.False(pictures.TryGet(null, out _));
    }

    /// <summary>
    /// Each case spoils one thing and keeps the rest valid: an empty name, a blank name, texture id
    /// 0, and size 0.
    /// </summary>
    [Theory]
    [InlineData("", 5u, 64)]
    [InlineData("  ", 5u, 64)]
    [InlineData("re_130001", 0u, 64)]
    [InlineData("re_130001", 5u, 0)]
    public void AnEmptyNameOrTextureIsNotKept(string name, uint id, int size)
    {
        using var pictures = new SpritePictures();

        Assert.False(pictures.Register(name, StandIn(id, size)));
        Assert.Equal(0, pictures.Count);
    }

    [Fact]
    public void PixelsThatDoNotMatchTheirSizeAreRefusedBeforeAnyUpload()
    {
        using var pictures = new SpritePictures();

        // A 4 × 4 picture needs 64 bytes and this array has 63. No window is open here, so the
        // length has to be checked before the graphics device is touched.
        Assert.False(pictures.Register("re_130001", 4, 4, new byte[(4 * 4 * 4) - 1]));
        Assert.Equal(0, pictures.Count);
    }

    [Fact]
    public void EmblemsAreRoundOnATransparentGroundAndDifferFromEachOther()
    {
        const int size = 64;
        var emblems = GamePictures.Researches().Select(r => EmblemPainter.Paint(r.Glyph, r.Colour, size)).ToList();

        foreach (var pixels in emblems)
        {
            Assert.Equal(size * size * 4, pixels.Length);
            // Roundness is tested by three points: two opposite corners fully clear and the centre
            // fully opaque.
            Assert.Equal(0, Alpha(pixels, size, 0, 0));
            Assert.Equal(0, Alpha(pixels, size, size - 1, size - 1));
            Assert.Equal(255, Alpha(pixels, size, size / 2, size / 2));
        }

        for (var i = 0; i < emblems.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never an emblem with itself.
            for (var j = i + 1; j < emblems.Count; j++)
            {
                Assert.False(emblems[i].AsSpan().SequenceEqual(emblems[j]), $"Emblems {i} and {j} are the same picture");
            }
        }
    }

    private static Texture2D StandIn(uint id, int size = 64) => new() { Id = id, Width = size, Height = size, Mipmaps = 1 };

    /// <summary>
    /// Alpha is the fourth byte of a pixel: at size 64 the centre (32, 32) reads index (32 × 64 +
    /// 32) × 4 + 3 = 8323.
    /// </summary>
    private static byte Alpha(byte[] pixels, int size, int x, int y) => pixels[(((y * size) + x) * 4) + 3];
}
