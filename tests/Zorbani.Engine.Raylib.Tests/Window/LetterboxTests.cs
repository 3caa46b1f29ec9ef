/*
 * Checks how a 9:16 canvas is fitted into a window, how points are mapped between the two, and how
 * RaylibScreen keeps the last usable size.
 */
using System.Numerics;
using Zorbani.Engine.Raylib.Window;

namespace Zorbani.Engine.Raylib.Tests.Window;

public class LetterboxTests
{
    /// <summary>
    /// In 1280 by 960 the height limits the canvas: 960 × 9 / 16 = 540 wide, with (1280 - 540) / 2
    /// = 370 on each side. A single spare pixel gives offset 0, and a side never shrinks below one
    /// pixel.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1280, 960, 370, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(721, 1280, 0, 0, 720, 1280)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void FitKeepsTheCanvasAspectCentred(int w, int h, int x, int y, int width, int height) =>
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(w, h));

    [Theory]
    [InlineData(0, 960)]
    [InlineData(540, 0)]
    [InlineData(-5, 100)]
    public void AnEmptyWindowGivesAnEmptyArea(int w, int h) => Assert.True(Letterbox.Fit(w, h).IsEmpty);

    [Fact]
    public void WindowPointsMapIntoTheAreaWithYUpAndBack()
    {
        var box = Letterbox.Fit(1280, 960);

        Assert.Equal(new Vector2(0f, 960f), box.WindowToScreen(new Vector2(370f, 0f)));
        Assert.Equal(new Vector2(540f, 0f), box.WindowToScreen(new Vector2(910f, 960f)));
        // Points in the side bars are not clamped: x becomes 0 - 370, and y is flipped to 960 -
        // 260.
        Assert.Equal(new Vector2(-370f, 700f), box.WindowToScreen(new Vector2(0f, 260f)));
        var p = new Vector2(123.5f, 456.25f);
        Assert.Equal(p, box.ScreenToWindow(box.WindowToScreen(p)));
    }

    [Fact]
    public void TheScreenReportsTheAreaAndKeepsItWhileTheWindowIsEmpty()
    {
        var screen = new RaylibScreen();

        Assert.True(screen.Update(1280, 960));
        Assert.Equal((540, 960), (screen.Width, screen.Height));
        // Update answers whether the size changed, so a repeated size gives false, and so does an
        // empty window, whose size is ignored.
        Assert.False(screen.Update(1280, 960));
        Assert.False(screen.Update(0, 0));
        Assert.Equal((540, 960), (screen.Width, screen.Height));
    }
}
