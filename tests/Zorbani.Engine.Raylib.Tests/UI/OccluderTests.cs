/*
 * Checks which UI images are taken to hide the world behind them, and how much of it. Occluder.Of
 * turns one image into the whole-pixel rectangle it surely covers, or null when anything could
 * show through or too little is left inside the window. DropContained then thins a list of such
 * rectangles in place.
 */
using Raylib_cs;
using Zorbani.Engine.Raylib.UI;
using EngineColor = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Engine.Raylib.Tests.UI;

public class OccluderTests
{
    private static readonly Rectangle Window = new(0, 0, 720, 1280);

    /// <summary>
    /// The image spans 100.5 to 500.5 across. A panel is inset by 9.03, giving 109.53 to 491.47, so
    /// x is 110 and the width 491 - 110 = 381; a plain rectangle is inset by 2 only, giving 103 and
    /// 395.
    /// </summary>
    public static TheoryData<string, SpriteStyle, float, float, bool, float, int[]?> Images => new()
    {
        // Inset by the corner's reach into the diagonal (24 × 0.29 = 7.03) and the two-pixel rim, rounded inward.
        { "an opaque panel", SpriteStyle.Panel, 1f, 1f, true, 0f, [110, 210, 381, 181] },
        { "a plain square-cornered rectangle", SpriteStyle.Plain, 1f, 1f, true, 0f, [103, 203, 395, 195] },
        { "a panel seen through", SpriteStyle.Panel, 0.97f, 1f, true, 0f, null },
        { "a panel fading in", SpriteStyle.Panel, 1f, 0.99f, true, 0f, null },
        { "a part-filled bar", SpriteStyle.Plain, 1f, 1f, false, 0f, null },
        { "a turned panel", SpriteStyle.Panel, 1f, 1f, true, 90f, null },
        { "a button", SpriteStyle.Button, 1f, 1f, true, 0f, null },
        { "a toast", SpriteStyle.Toast, 1f, 1f, true, 0f, null },
        { "an icon", SpriteStyle.Icon, 1f, 1f, true, 0f, null },
        { "an unregistered sprite", (SpriteStyle)(-1), 1f, 1f, true, 0f, null },
    };

    [Theory]
    [MemberData(nameof(Images))]
    public void OnlyWholeOpaqueUnturnedPanelsAndRectanglesHideTheWorld(string image, SpriteStyle style, float colorAlpha, float alpha, bool whole, float turn, int[]? expected)
    {
        // An unregistered name is drawn plainly but marked missing; an icon has its atlas cell.
        var look = style switch
        {
            SpriteStyle.Icon => new SpriteLook(style, AtlasCell.Disc),
            < 0 => SpriteLook.Missing,
            _ => new SpriteLook(style, null),
        };
        var radius = style == SpriteStyle.Panel ? 24f : 0f;
        var rect = new Rectangle(100.5f, 200.5f, 400f, 200f);

        var covered = Occluder.Of(look, rect, radius, new EngineColor(0.2f, 0.3f, 0.4f, colorAlpha), alpha, whole, turn, Window);

        // Both must be null or neither; the image's name is the failure message, to tell the rows
        // apart.
        Assert.True(expected is null == covered is null, image);
        if (covered is { } r)
        {
            Assert.Equal(expected, new[] { (int)r.X, (int)r.Y, (int)r.Width, (int)r.Height });
        }
    }

    /// <summary>
    /// The second row runs from x -50 to 350 and from y 1000 to 1600, so the window leaves 350 by
    /// 280. The third keeps only 30 pixels of height and the fourth is 30 wide, both too thin to
    /// count.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 720f, 1280f, 0f, 0f, 720f, 1280f)]
    [InlineData(-50f, 1000f, 400f, 600f, 0f, 1000f, 350f, 280f)]
    [InlineData(600f, 1250f, 400f, 400f, null, null, null, null)]
    [InlineData(100f, 100f, 30f, 300f, null, null, null, null)]
    public void TheClipBoundsTheCoveredPartAndSlivers(float x, float y, float w, float h, float? cx, float? cy, float? cw, float? ch)
    {
        // Two pixels are added on each side to cancel the rim's inset, so the rows can state the
        // covered area directly.
        var covered = Occluder.Of(SpriteLook.Plain, new Rectangle(x - 2f, y - 2f, w + 4f, h + 4f), 0f, EngineColor.White, 1f, true, 0f, Window);

        Assert.Equal(cx is null ? null : new Rectangle(cx.Value, cy!.Value, cw!.Value, ch!.Value), covered);
    }

    [Fact]
    public void RectanglesInsideAnotherAreDroppedAndOfEqualOnesTheFirstStays()
    {
        var panel = new Rectangle(10, 10, 500, 500);
        var card = new Rectangle(20, 20, 100, 100);
        var beside = new Rectangle(400, 400, 300, 300);
        List<Rectangle> rects = [card, panel, card, beside, panel];

        // Equal rectangles contain each other, so dropping every contained one would lose both
        // panels; one has to stay. "beside" overlaps the panel from 400 to 510 but reaches to 700,
        // so it is kept.
        Occluder.DropContained(rects);

        Assert.Equal([panel, beside], rects);
    }
}
