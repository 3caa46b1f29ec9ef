/*
 * Checks how a scroll view turns drags, wheel notches and direct assignments into the position of
 * its content. The tests build a ScrollViewFixture, feed its scripted driver and compare
 * Content.AnchoredPosition with the normalised positions collected in Values. Vertical content
 * runs from Y 0, normalised 1, to Y 1000, normalised 0; the horizontal variant runs from X 0,
 * normalised 0, to X -800, normalised 1. Assertions come after the driver has run the frame that
 * handles the input.
 */
using System.Numerics;
using static Zorbani.Engine.Tests.UI.UIHost;

namespace Zorbani.Engine.Tests.UI;

public class ScrollViewTests
{
    // The drag begins once the pointer is 10 px from the press; the content then follows it in canvas units.
    [Theory]
    [InlineData(720, 1280, 280f)]
    [InlineData(1080, 1920, 186.6667f)]
    public void ADragMovesTheContentFromWhereTheDragBeganInCanvasUnits(int width, int height, float expected)
    {
        using var f = new ScrollViewFixture(width, height);
        var d = f.T.Driver;
        var start = f.ViewCentre;

        d.PressAt(start);
        d.MoveTo(start + V(0, 5));
        Assert.Equal(0f, f.Content.AnchoredPosition.Y);
        // This move passes the threshold and becomes the origin of the drag, so the content is
        // still at rest. The last move then counts 300 - 20 = 280 px: 280 units at 720 px wide,
        // and 280 / 1.5 = 186.6667 at 1080 px wide.
        d.MoveTo(start + V(0, 20));
        Assert.Equal(0f, f.Content.AnchoredPosition.Y);
        d.MoveTo(start + V(0, 300));

        Assert.Equal(expected, f.Content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, f.Content.AnchoredPosition.X);
        // Scrolling down lowers the normalised value: 280 of 1000 units gives 1 - 0.28 = 0.72.
        Assert.Equal(1f - (expected / 1000f), f.Values[^1].Y, 4);
        Assert.Equal(f.View.VerticalNormalizedPosition, f.Values[^1].Y);
    }

    [Theory]
    [InlineData(-400f, 0f)]
    [InlineData(1500f, 1000f)]
    public void DragsAreClampedToTheContentBounds(float pixels, float expected)
    {
        using var f = new ScrollViewFixture();
        // Without a glide, the position checked half a second after release can differ only if the
        // view itself springs or corrects.
        f.View.Inertia = false;
        var start = f.ViewCentre;

        f.T.Driver.PressAt(start);
        // The first of the ten moves is spent on beginning the drag. In the 1500 px case that
        // costs 150 px and leaves 1350 px of travel, still beyond the 1000 limit.
        for (var i = 1; i <= 10; i++)
        {
            f.T.Driver.MoveTo(start + V(0, pixels * i / 10f));
        }

        Assert.Equal(expected, f.Content.AnchoredPosition.Y, 3);
        f.T.Driver.Release();
        f.T.Driver.StepFor(0.5f);
        Assert.Equal(expected, f.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void AfterReleaseTheContentGlidesOnUnscaledTimeThenStops()
    {
        using var f = new ScrollViewFixture();
        // With game time frozen, a glide driven by scaled time would not move at all, so any
        // movement after release shows that unscaled time is used.
        f.T.Host.Time.TimeScale = 0f;
        var start = f.ViewCentre - V(0, 100);

        f.T.Driver.Drag(start, start + V(0, 200), frames: 5);
        var atRelease = f.Content.AnchoredPosition.Y;
        Assert.True(f.View.Velocity.Y > 0f);

        f.T.Driver.StepFor(0.2f);
        var gliding = f.Content.AnchoredPosition.Y;
        Assert.True(gliding > atRelease);

        // Eight seconds is long enough for the velocity to reach exactly zero rather than just a
        // small value; the extra second afterwards shows that the content really rests.
        f.T.Driver.StepFor(8f);
        var stopped = f.Content.AnchoredPosition.Y;
        Assert.Equal(Vector2.Zero, f.View.Velocity);
        Assert.InRange(stopped, gliding, 1000f);
        f.T.Driver.StepFor(1f);
        Assert.Equal(stopped, f.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void WithoutInertiaTheContentStopsOnRelease()
    {
        using var f = new ScrollViewFixture();
        f.View.Inertia = false;
        var start = f.ViewCentre - V(0, 100);

        f.T.Driver.Drag(start, start + V(0, 200), frames: 5);
        var atRelease = f.Content.AnchoredPosition.Y;
        f.T.Driver.StepFor(0.5f);

        Assert.Equal(atRelease, f.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void TheWheelScrollsBySensitivityPerNotchWithinBounds()
    {
        using var f = new ScrollViewFixture();
        f.View.Inertia = false;
        // The pointer has to be over the view first, since the wheel acts on what lies under it.
        f.T.Driver.MoveTo(f.ViewCentre);

        // Two notches down move the content 80 units, so one notch is worth 40.
        f.T.Driver.Input.Scroll(-2f);
        f.T.Driver.Step();
        Assert.Equal(80f, f.Content.AnchoredPosition.Y);

        // Five notches up would give 80 - 200 = -120, which is clamped to 0.
        f.T.Driver.Input.Scroll(5f);
        f.T.Driver.Step();
        Assert.Equal(0f, f.Content.AnchoredPosition.Y);
        Assert.Equal(1f, f.Values[^1].Y);
    }

    [Theory]
    [InlineData(false, 0f, 1000f)]
    [InlineData(false, 0.25f, 750f)]
    [InlineData(false, 1f, 0f)]
    [InlineData(false, 7f, 0f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 0.5f, -400f)]
    [InlineData(true, 1f, -800f)]
    public void TheNormalisedPositionPlacesTheContentAndReadsBack(bool horizontal, float value, float expected)
    {
        using var f = new ScrollViewFixture(horizontal: horizontal);
        // Starting away from both ends makes the assignment move the content even when the
        // expected place is 0, so Values has an entry to read at the end.
        f.Content.AnchoredPosition = horizontal ? V(-123, 0) : V(0, 321);

        if (horizontal)
        {
            f.View.HorizontalNormalizedPosition = value;
        }
        else
        {
            f.View.VerticalNormalizedPosition = value;
        }

        // Vertical places are (1 - value) * 1000, so 0.25 gives 750; horizontal ones are value *
        // -800, so 0.5 gives -400. A value of 7 is clamped to 1 before use.
        var moved = horizontal ? f.Content.AnchoredPosition.X : f.Content.AnchoredPosition.Y;
        Assert.Equal(expected, moved, 3);
        var readBack = horizontal ? f.View.HorizontalNormalizedPosition : f.View.VerticalNormalizedPosition;
        Assert.Equal(Math.Clamp(value, 0f, 1f), readBack, 4);
        Assert.Equal(f.View.NormalizedPosition, f.Values[^1]);
    }

    [Fact]
    public void ContentThatFitsTheViewReportsTheEndItIsPinnedTo()
    {
        using var f = new ScrollViewFixture();
        // At 400 by 300 the content is smaller than the view, which leaves no scroll range: the
        // position reads 0 and assigning 0.4 moves nothing.
        f.Content.SizeDelta = V(400, 300);

        Assert.Equal(0f, f.View.VerticalNormalizedPosition);
        f.View.VerticalNormalizedPosition = 0.4f;
        Assert.Equal(0f, f.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void ADisabledViewIgnoresDragsAndTheWheel()
    {
        using var f = new ScrollViewFixture();
        f.View.Enabled = false;
        var start = f.ViewCentre;

        f.T.Driver.Drag(start, start + V(0, 300), frames: 5);
        f.T.Driver.Input.Scroll(-3f);
        f.T.Driver.Step();

        Assert.Equal(Vector2.Zero, f.Content.AnchoredPosition);
        Assert.Empty(f.Values);
    }

    [Fact]
    public void AButtonInTheListClicksOnATapButIsCancelledWhenTheListIsDragged()
    {
        using var f = new ScrollViewFixture();
        var centre = HostDriver.CentreOf(f.Item);

        f.T.Driver.Click(f.Item);
        Assert.Equal(1, f.Clicks);
        // Dropping the events of the click leaves the pointer resting on the item, so no Enter is
        // expected in the list below.
        f.T.Journal.Clear();

        // Four frames over 60 px make steps of 15 px, so the first one already passes the drag
        // threshold. The press then ends with Up but without Click.
        f.T.Driver.Drag(centre, centre - V(0, 60), frames: 4);

        Assert.Equal(1, f.Clicks);
        Assert.False(f.ItemButton.IsPressed);
        Assert.Equal(["Down", "Exit", "Up"], f.T.EventsOf("Item"));
    }

    [Fact]
    public void ElementsOutsideTheViewportAreNotHitUntilScrolledIn()
    {
        using var f = new ScrollViewFixture();
        var farCentre = HostDriver.CentreOf(f.Far);
        Assert.Null(f.T.Host.EventSystem.Raycast(farCentre));

        // Halfway down, the content has moved 500 units, so the centre of Far must be worked out
        // again before the second raycast.
        f.View.VerticalNormalizedPosition = 0.5f;

        Assert.Same(f.Far, f.T.Host.EventSystem.Raycast(HostDriver.CentreOf(f.Far)));
    }

    [Fact]
    public void BadValuesAndAViewScaledToNothingLeaveTheContentAlone()
    {
        using var f = new ScrollViewFixture();
        f.Content.AnchoredPosition = V(0, 200);

        // NaN passes through ordinary clamping and would stay in the position for good, so the
        // assignment has to be ignored.
        f.View.VerticalNormalizedPosition = float.NaN;
        Assert.Equal(V(0, 200), f.Content.AnchoredPosition);

        // A popup body at scale 0, as while it starts to show.
        f.View.Transform.LocalScale = System.Numerics.Vector3.Zero;
        f.T.Driver.Drag(f.ViewCentre, f.ViewCentre + V(0, 300), frames: 5);
        f.T.Driver.StepFor(0.5f);
        f.View.VerticalNormalizedPosition = 0.5f;
        // A scale of zero invites division by zero when pixels are turned into canvas units; a NaN
        // stored on the way would show up here.
        Assert.False(float.IsNaN(f.Content.AnchoredPosition.Y));
        Assert.False(float.IsNaN(f.View.VerticalNormalizedPosition));
    }

    [Fact]
    public void ContentMovedByOtherCodeIsReportedOnTheNextFrame()
    {
        using var f = new ScrollViewFixture();
        // This step lets the view report its starting state, which is then cleared so that only
        // the outside move is counted.
        f.T.Driver.Step();
        f.Values.Clear();

        f.Content.AnchoredPosition = V(0, 500);
        f.T.Driver.Step();
        f.T.Driver.Step();

        // One entry after two steps: the change is reported once and not repeated while the
        // content stays put.
        Assert.Equal([V(0, 0.5f)], f.Values);
    }
}
