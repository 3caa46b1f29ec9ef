/*
 * Checks how canvas units turn into screen pixels: first the scale factor alone, then the root
 * canvas, then child rects placed by anchors, pivot, position and size. A UIHost supplies the
 * screen, and 720 × 1280 is the size at which one unit is one pixel. Screen rects have their
 * origin at the bottom left with y going up, while a local Rect is measured from the object's own
 * pivot. Nothing is stepped here; the rects are read straight after the set-up.
 */
using System.Numerics;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.UI;
using static Zorbani.Engine.Tests.UI.UIHost;

namespace Zorbani.Engine.Tests.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// With match 0 only the width ratio counts and with match 1 only the height ratio, so 1440 ×
    /// 1280 gives 2 and 1. Between them the ratios are multiplied as powers, not averaged, which
    /// would give 1.5 at 0.5.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0.5f, 1f)]
    [InlineData(1080, 1920, 0.5f, 1.5f)]
    [InlineData(360, 640, 0.5f, 0.5f)]
    [InlineData(1440, 1280, 0.5f, 1.4142135f)] // twice as wide, as high: the geometric mean of 2 and 1
    [InlineData(1440, 1280, 0f, 2f)]
    [InlineData(1440, 1280, 1f, 1f)]
    [InlineData(0, 1280, 0.5f, 1f)] // a minimised window must not give an infinite or NaN scale
    public void ScaleFactorBlendsWidthAndHeightRatiosInLogSpace(int width, int height, float match, float expected)
    {
        var scale = Canvas.ComputeScaleFactor(V(width, height), Canvas.DefaultReferenceResolution, match);
        Assert.Equal(expected, scale, 4);
    }

    /// <summary>
    /// The size in units is the screen size divided by the scale factor: for 1440 × 1280 that is
    /// 1440 / 1.4142 = 1018.23 by 1280 / 1.4142 = 905.10.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 720f, 1280f)]
    [InlineData(1080, 1920, 720f, 1280f)]
    [InlineData(1440, 1280, 1018.2338f, 905.0967f)]
    public void TheRootCanvasCoversTheScreenInCanvasUnits(int width, int height, float unitsWide, float unitsHigh)
    {
        using var t = new UIHost(width, height);
        var canvas = t.AddCanvas();
        Assert.Equal(unitsWide, canvas.RectTransform!.Rect.Width, 2);
        Assert.Equal(unitsHigh, canvas.RectTransform.Rect.Height, 2);
        Assert.Equal(new RectF(0, 0, width, height), Round(canvas.RectTransform.GetScreenRect()));
    }

    // Child of a 720 × 1280 canvas: anchors, pivot, anchored position, size delta → local rect and screen rect.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 310f, 615f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 0f, 0f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, -100f, -50f, 610f, 1210f, 100f, 50f)]
    [InlineData(0.5f, 1f, 0.5f, 1f, 0.5f, 1f, 0f, -100f, 200f, 100f, -100f, -100f, 260f, 1080f, 200f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, -350f, -620f, 10f, 20f, 700f, 1240f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 100f, -360f, -100f, 0f, 1180f, 720f, 100f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f, 30f, 0f, -60f, 80f, 0f, 0f, 30f, 0f, 660f, 80f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 5f, 5f, 100f, 100f, 0f, -100f, 365f, 545f, 100f, 100f)]
    public void RectsFollowAnchorsPivotAndAnchoredPosition(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float rectX, float rectY, float screenX, float screenY, float width, float height)
    {
        // The size is added to the span between the anchors. With anchors 0 to 1 and a size of
        // (-20, -40), the rect is 720 - 20 = 700 by 1280 - 40 = 1240, and the centred pivot puts
        // its local corner at (-350, -620).
        using var t = new UIHost();
        var canvas = t.AddCanvas();
        var rect = Node(canvas, "E", V(sizeX, sizeY)).RectTransform!;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (V(minX, minY), V(maxX, maxY), V(pivotX, pivotY), V(posX, posY));

        Assert.Equal(new RectF(rectX, rectY, width, height), rect.Rect);
        Assert.Equal(new RectF(screenX, screenY, width, height), Round(rect.GetScreenRect()));
    }

    [Fact]
    public void NestedRectsComposeLocalPositionsScalesAndTheCanvasScale()
    {
        using var t = new UIHost(1080, 1920);
        var canvas = t.AddCanvas();
        var panel = Node(canvas, "Panel", V(400, 400));
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var corner = Node(panel, "Corner", V(100, 100), anchor: V(1, 1));

        // Panel: 400 units at scale 0.5 × 1.5 = 300 px around the centre (540, 960).
        Assert.Equal(new RectF(390, 810, 300, 300), Round(panel.RectTransform!.GetScreenRect()));

        // Corner: the panel's top-right 100 × 100 units, i.e. 75 px.
        Assert.Equal(new RectF(615, 1035, 75, 75), Round(corner.RectTransform!.GetScreenRect()));
        // The panel's 0.5 times the canvas scale of 1.5.
        Assert.Equal(V(0.75f, 0.75f), corner.RectTransform.GetScreenScale());
        // Measured from the panel's centre in the panel's own units, before its scale: half of 400
        // each way.
        Assert.Equal(V(200, 200), corner.RectTransform.LayoutPosition);
    }

    [Fact]
    public void StretchedRectsFollowAScreenResize()
    {
        using var t = new UIHost();
        var canvas = t.AddCanvas();
        // With the x anchors at 0 and 1, a width of 0 means the full width of the parent. The
        // height stays 100 units, which becomes 141.42 px after the resize.
        var bar = Node(canvas, "Bar", V(0, 100), anchor: V(0.5f, 1));
        (bar.RectTransform!.AnchorMin, bar.RectTransform.AnchorMax) = (V(0, 1), V(1, 1));

        (t.Screen.Width, t.Screen.Height) = (1440, 1280);

        // Canvas of 1018.23 × 905.1 units at scale √2: the bar spans the full width at the top.
        Assert.Equal(new RectF(0, 1138.58f, 1440, 141.42f), Round(bar.RectTransform.GetScreenRect()));
    }

    /// <summary>
    /// RectF is compared for exact equality, so float error from the scaling is rounded away to two
    /// decimals first.
    /// </summary>
    private static RectF Round(RectF r) =>
        new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
