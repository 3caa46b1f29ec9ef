/*
 * Drives buttons through press, exit, release and click and checks both the click count and the
 * scale at chosen frames. Most tests take a button from Started, which adds the shared click
 * counter and steps one frame, then call the pointer handlers directly and advance the host in
 * steps of Dt. One test sends a touch through HostDriver instead, so the events come from the
 * input path. The continuative button is tested by the frames on which it repeats.
 */
using System.Numerics;
using Zorbani.Engine.Backend;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.UIKit;

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// Expected scales are tied to this step: 4 frames are 0.2 s and 16 frames are 0.8 s. Changing
    /// it means recalculating the frame numbers in the tests.
    /// </summary>
    private const float Dt = 0.05f;
    private const float Tolerance = 1e-4f;

    private readonly TempFolder folder = new("zorbani-uikit");
    private readonly HeadlessInput input = new();
    private readonly GameHost host;
    private readonly PointerEventData pointer = new();
    /// <summary>
    /// Raised by the listener each test button gets, so a test reads the total since its start.
    /// </summary>
    private int clicks;

    public ButtonTests() => host = new GameHost(new HostOptions { DataFolder = folder.Path, InputSource = input });

    public void Dispose()
    {
        folder.Dispose();
    }

    [Fact]
    public void JellyPressSlideOffReleaseSpringsBackWithin02sAndNeverClicks()
    {
        var button = Started<UEButton>(UEReactionType.Jelly);

        button.OnPointerDown(pointer);
        host.StepFrames(3, Dt);
        AssertScale(button, 1.25f, 0.9f);

        button.OnPointerExit(pointer);
        host.StepFrames(4, Dt);
        AssertScale(button, 1f, 1f);

        button.OnPointerUp(pointer);
        // Both events follow the exit on purpose: neither a late release nor a late click may
        // count once the finger has left.
        button.OnPointerClick(pointer);
        host.StepFrames(10, Dt);
        Assert.Equal(0, clicks);
        AssertScale(button, 1f, 1f);
    }

    [Fact]
    public void JellyQuickPressClicksOnceOnReleaseAndTheWobbleEnds08sLater()
    {
        var button = Started<UEButton>(UEReactionType.Jelly);

        button.OnPointerDown(pointer);
        host.Step(Dt);
        Assert.Equal(0, clicks);
        button.OnPointerUp(pointer);
        Assert.Equal(1, clicks);
        // Jelly has already clicked on release, so the click event that follows must not count a
        // second time.
        button.OnPointerClick(pointer);
        Assert.Equal(1, clicks);

        // The end of each step (0.1, 0.3, 0.45, 0.65, 0.8 s after release), snapped to hundredths.
        var expected = new Dictionary<int, (float X, float Y)>
        {
            [2] = (0.92f, 1.12f),
            [6] = (1.11f, 0.89f),
            [9] = (0.94f, 1f),
            [13] = (1.04f, 0.98f),
            [15] = (1.01f, 0.99f),
            [16] = (1f, 1f),
        };
        // Frame number times 0.05 s gives the time, so frame 9 is 0.45 s. Frame 15 lies inside the
        // last step, two thirds of the way from 1.04 to 1: about 1.013, which snaps to 1.01.
        for (var frame = 1; frame <= 16; frame++)
        {
            host.Step(Dt);
            if (expected.TryGetValue(frame, out var s))
            {
                AssertScale(button, s.X, s.Y);
            }
        }

        host.StepFrames(20, Dt);
        AssertScale(button, 1f, 1f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ANewPressDuringTheWobbleKeepsItsSquash()
    {
        var button = Started<UEButton>(UEReactionType.Jelly);
        button.OnPointerDown(pointer);
        button.OnPointerUp(pointer);
        host.StepFrames(4, Dt);

        button.OnPointerDown(pointer);
        // Four frames of wobble plus these twelve make sixteen, the moment the first wobble would
        // have ended. If it were still running, it would pull the scale back to 1 here.
        host.StepFrames(12, Dt);
        AssertScale(button, 1.25f, 0.9f);

        button.OnPointerUp(pointer);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void NoneButtonClicksOnlyOnTheClickEventAndShowsNoPress()
    {
        var button = Started<UEButton>(UEReactionType.None);

        button.OnPointerDown(pointer);
        Assert.False(button.IsPressed);
        host.StepFrames(3, Dt);
        button.OnPointerExit(pointer);
        button.OnPointerUp(pointer);
        Assert.Equal(0, clicks);
        AssertScale(button, 1f, 1f);

        button.OnPointerClick(pointer);
        // Without a reaction each click event counts, so two events give two clicks, while down
        // and up give none.
        button.OnPointerClick(pointer);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void PunchSwellsWhileHeldAndEasesBackFromWhereItIs()
    {
        var button = Started<UEButton>(UEReactionType.Punch);

        button.OnPointerDown(pointer);
        host.StepFrames(3, Dt);
        AssertScale(button, 1.1f, 1.1f);

        button.OnPointerUp(pointer);
        Assert.Equal(1, clicks);
        // Two frames bring the scale halfway from 1.1 to 1, and two more finish it, so the way
        // back takes 0.2 s.
        host.StepFrames(2, Dt);
        AssertScale(button, 1.05f, 1.05f);
        host.StepFrames(2, Dt);
        AssertScale(button, 1f, 1f);
    }

    [Fact]
    public void DeactivatingMidWobbleRestoresTheRememberedScaleForGood()
    {
        var obj = host.CreateObject("B", ui: true);
        // A scale other than 1 tells restoring the button's own scale apart from resetting it to
        // one.
        obj.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var button = obj.AddComponent<UEButton>();
        button.ReactionType = UEReactionType.Jelly;
        host.Step(Dt);

        button.OnPointerDown(pointer);
        button.OnPointerUp(pointer);
        host.StepFrames(2, Dt);
        Assert.NotEqual(new Vector3(2f, 2f, 2f), obj.Transform.LocalScale);

        obj.SetActive(false);
        Assert.Equal(new Vector3(2f, 2f, 2f), obj.Transform.LocalScale);
        host.StepFrames(5, Dt);
        obj.SetActive(true);
        // One second is longer than the 0.8 s wobble, so a wobble that resumed on activation would
        // have moved the scale or left it wrong.
        host.StepFrames(20, Dt);
        Assert.Equal(new Vector3(2f, 2f, 2f), obj.Transform.LocalScale);
    }

    [Theory]
    [InlineData(UEReactionType.None, false, 1)]
    [InlineData(UEReactionType.Jelly, false, 1)]
    [InlineData(UEReactionType.Punch, false, 1)]
    [InlineData(UEReactionType.None, true, 0)]
    [InlineData(UEReactionType.Jelly, true, 0)]
    public void ARealTouchClicksOnceOrNotAtAllWhenTheFingerSlidesOff(UEReactionType reaction, bool slideOff, int expected)
    {
        var canvas = host.CreateObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var obj = host.CreateObject("B", canvas.Transform, ui: true);
        obj.AddComponent<Image>();
        var button = obj.AddComponent<UEButton>();
        button.ReactionType = reaction;
        button.OnClick.AddListener(() => clicks++);
        var driver = new HostDriver(host, input);
        driver.Step(Dt);

        var centre = HostDriver.CentreOf(obj);
        driver.PressAt(centre, Dt);
        if (slideOff)
        {
            // Far enough to the side to leave the button before the release.
            driver.MoveTo(centre + new Vector2(300f, 0f), Dt);
        }

        Assert.Equal(0, clicks);
        driver.Release(Dt);
        Assert.Equal(expected, clicks);

        // Another second shows that no delayed click arrives and that the reaction has come to
        // rest.
        driver.StepFor(1f, Dt);
        Assert.Equal(expected, clicks);
        AssertScale(button, 1f, 1f);
    }

    [Fact]
    public void ContinuativeButtonHeld40FramesClicksAtAnAcceleratingRate()
    {
        var button = Started<UEContinuativeButton>();
        var clickFrames = new List<int>();
        var frame = 0;
        // The lambda captures the variable, not its value, so the loop below must count with this
        // same frame for the list to hold the right numbers.
        button.OnClick.AddListener(() => clickFrames.Add(frame));

        button.OnPointerDown(pointer);
        button.OnPointerClick(pointer);
        for (frame = 1; frame <= 40; frame++)
        {
            host.Step(Dt);
        }

        // The gaps shrink from 11 frames to 9, 7, 5, 3 and then 2. The first click comes on the
        // first frame after the press, and the click event sent at frame 0 adds none.
        Assert.Equal([1, 12, 21, 28, 33, 36, 38, 40], clickFrames);
    }

    [Theory]
    [InlineData("up")]
    [InlineData("exit")]
    [InlineData("disable")]
    public void ContinuativeButtonStopsRepeatingWhenReleasedLeftOrDisabled(string how)
    {
        var button = Started<UEContinuativeButton>();
        button.OnPointerDown(pointer);
        // Five frames hold just the first click, as the second is due on frame 12.
        host.StepFrames(5, Dt);
        Assert.Equal(1, clicks);

        switch (how)
        {
            case "up":
                button.OnPointerUp(pointer);
                break;
            case "exit":
                button.OnPointerExit(pointer);
                break;
            default:
                // Enabling again at once shows that the repeat was cancelled and not merely
                // paused.
                button.Enabled = false;
                button.Enabled = true;
                break;
        }

        host.StepFrames(30, Dt);
        Assert.Equal(1, clicks);

        // A new press starts again from the slow rate.
        button.OnPointerDown(pointer);
        // One click comes on the first frame and the next would need a twelfth, so eleven frames
        // add exactly one.
        host.StepFrames(11, Dt);
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// The reaction is applied only when T is a UEButton and otherwise ignored. The step before
    /// returning gives the button a frame to start in, so tests begin with a live button at rest.
    /// </summary>
    private T Started<T>(UEReactionType reaction = UEReactionType.None)
        where T : Button, new()
    {
        var button = host.CreateObject("B", ui: true).AddComponent<T>();
        if (button is UEButton ue)
        {
            ue.ReactionType = reaction;
        }

        button.OnClick.AddListener(() => clicks++);
        host.Step(Dt);
        return button;
    }

    private static void AssertScale(Component button, float x, float y)
    {
        var s = button.Transform.LocalScale;
        // Depth must stay at 1, since the reactions squash only width and height.
        Assert.True(
            MathF.Abs(s.X - x) < Tolerance && MathF.Abs(s.Y - y) < Tolerance && MathF.Abs(s.Z - 1f) < Tolerance,
            $"scale {s}, expected ({x}, {y}, 1)");
    }
}
