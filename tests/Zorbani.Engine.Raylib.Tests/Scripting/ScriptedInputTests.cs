/*
 * Plays scripted clicks, taps, drags, wheel turns and keys through ScriptedInput frame by frame,
 * then checks the command-line forms they are parsed from. Script points lie on a 720 by 1280
 * layout with y down, while snapshots hold screen pixels with y up, so expected positions are
 * scaled and flipped. Clock() ties a ScriptClock to the now field and must run before Poll, which
 * sets the time, begins the clock's frame and only then asks the input for its snapshot.
 */
using System.Numerics;
using Zorbani.Engine.Backend;
using Zorbani.Engine.Input;
using Zorbani.Engine.Raylib.Scripting;

namespace Zorbani.Engine.Raylib.Tests.Scripting;

public class ScriptedInputTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so now and clock start afresh.
    /// </summary>
    private double now;
    private ScriptClock? clock;

    [Fact]
    public void AClickPressesInTheFrameOfItsTimeAndReleasesInTheNext()
    {
        var input = Scripted(new HeadlessScreen { Width = 540, Height = 960 }, ScriptedAction.Click(new Vector2(360f, 320f), ScriptTime.At(1.0)));

        Assert.False(Poll(input, 0.5).PointerHeld);
        var press = Poll(input, 1.01);
        Assert.True(press.PointerHeld);
        // At 540 by 960 the layout shrinks by 0.75: 360, 320 becomes 270, 240, and the flip gives
        // 960 - 240 = 720.
        Assert.Equal(new Vector2(270f, 720f), press.PointerPosition);
        var release = Poll(input, 1.03);
        Assert.False(release.PointerHeld);
        Assert.Equal(new Vector2(270f, 720f), release.PointerPosition);
        Assert.True(input.Finished);
    }

    [Fact]
    public void ADragMovesOverItsFramesAndIsReleasedWhereItEnds()
    {
        var screen = new HeadlessScreen();
        var input = Scripted(screen, ScriptedAction.Drag(new Vector2(100f, 1000f), new Vector2(500f, 200f), ScriptTime.At(2.0), 5));

        // Five steps take six held frames, with index 0 at the start point and index 5 at the end.
        // Index 6 lets go at that same end point.
        var frames = new List<(Vector2 Position, bool Held)>();
        for (var i = 0; i < 8; i++)
        {
            var s = Poll(input, 2.0 + (i * 0.01));
            frames.Add((s.PointerPosition, s.PointerHeld));
        }

        Near(new Vector2(100f, 280f), frames[0].Position);
        Near(new Vector2(500f, 1080f), frames[5].Position);
        Near(new Vector2(500f, 1080f), frames[6].Position);
        Assert.False(frames[6].Held);
        Assert.All(frames.Take(6), f => Assert.True(f.Held));
        for (var i = 1; i < 6; i++)
        {
            Assert.True(frames[i].Position.X > frames[i - 1].Position.X, $"frame {i} moves right");
        }
    }

    [Fact]
    public void StepsKeyedToAPointWaitForItAndCountItsFramesAndGameSeconds()
    {
        var input = Scripted(new HeadlessScreen(),
            ScriptedAction.Click(new Vector2(10f, 10f), ScriptTime.After("main", frames: 3)),
            ScriptedAction.Click(new Vector2(20f, 20f), ScriptTime.After("title")),
            ScriptedAction.Click(new Vector2(30f, 30f), ScriptTime.After("main", seconds: 1.0)));

        // In the order given: the title's click waits behind the one keyed to the main scene, however long.
        Assert.False(Poll(input, 100).PointerHeld);
        clock!.Mark("title");
        Assert.False(Poll(input, 101).PointerHeld);
        clock.Mark("main");
        // Main was marked before this frame, so this is its frame 1 and the press falls on frame
        // 3. The time stands at 102 from here on, so only counted frames and BeginFrame's steps
        // can make an action due.
        Assert.False(Poll(input, 102).PointerHeld);
        Assert.False(Poll(input, 102).PointerHeld);
        var press = Poll(input, 102);
        Assert.True(press.PointerHeld);
        Assert.Equal(new Vector2(10f, 1270f), press.PointerPosition);
        // One pointer action plays at a time: frame 4 releases the first click, frame 5 presses
        // the title's and frame 6 releases it, so the loop below starts at frame 7.
        Assert.False(Poll(input, 102).PointerHeld);
        Assert.True(Poll(input, 102).PointerHeld);
        Assert.False(Poll(input, 102).PointerHeld);

        // A second of game time after the main scene, whose frames each step a tenth of one: the tenth frame after it.
        for (var i = 0; i < 3; i++)
        {
            Assert.False(Poll(input, 102).PointerHeld);
        }

        Assert.True(Poll(input, 102).PointerHeld);
        Assert.False(Poll(input, 102).PointerHeld);
        Assert.True(input.Finished);
    }

    [Fact]
    public void ActionsPlayInTimeOrderOneAfterAnotherAndKeysComeThrough()
    {
        var inner = new HeadlessInput();
        var input = new ScriptedInput(inner, new HeadlessScreen(), Clock(),
        [
            ScriptedAction.Click(new Vector2(20f, 20f), ScriptTime.At(1.0)),
            ScriptedAction.Click(new Vector2(10f, 10f), ScriptTime.At(1.0)),
        ]);

        // A key from the wrapped input gets through while the script holds the pointer.
        inner.TapKey(Key.Escape);
        var first = Poll(input, 5);
        Assert.Contains(Key.Escape, first.KeysPressed);
        // Both clicks are overdue at 5, and equal times keep the order given: 20 before 10, with a
        // release frame between them.
        Assert.Equal(new Vector2(20f, 1260f), first.PointerPosition);
        Assert.False(Poll(input, 5).PointerHeld);
        Assert.True(Poll(input, 5).PointerHeld);
        Assert.False(Poll(input, 5).PointerHeld);
        Assert.True(input.Finished);

        // Once the script is finished the wrapped input's pointer shows through, its position
        // neither scaled nor flipped.
        inner.Press(new Vector2(7f, 8f));
        var after = Poll(input, 6);
        Assert.True(after.PointerHeld);
        Assert.Equal(new Vector2(7f, 8f), after.PointerPosition);
    }

    [Fact]
    public void AScriptedKeyIsPressedOnceInTheFrameOfItsTimeBesideAClick()
    {
        var input = new ScriptedInput(new HeadlessInput(), new HeadlessScreen(), Clock(),
        [
            ScriptedAction.KeyPress(Key.F11, ScriptTime.At(2.0)),
            ScriptedAction.Click(new Vector2(20f, 20f), ScriptTime.At(2.0)),
            ScriptedAction.KeyPress(Key.M, ScriptTime.At(2.0)),
        ]);

        Assert.Empty(Poll(input, 1).KeysPressed);
        // Keys do not queue: both come in the frame that also presses the click. Order() sorts by
        // enum value, so the order they are reported in is left open.
        var due = Poll(input, 2);
        Assert.Equal([Key.M, Key.F11], due.KeysPressed.Order());
        Assert.True(due.PointerHeld);
        // This poll also releases the click, without which Finished would not yet be true.
        Assert.Empty(Poll(input, 3).KeysPressed);
        Assert.True(input.Finished);
    }

    [Fact]
    public void ATapPressesAndReleasesInItsOneFrameAndAWheelTurnRestsThePointerOnItsPoint()
    {
        var input = Scripted(new HeadlessScreen { Width = 540, Height = 960 },
            ScriptedAction.Tap(new Vector2(360f, 320f), ScriptTime.At(1.0)),
            ScriptedAction.WheelTurn(new Vector2(100f, 1000f), 2f, ScriptTime.At(1.0)));

        // PointerHeld is the state at the end of the frame, so a tap shows only in its
        // transitions.
        var tap = Poll(input, 1.0);
        Assert.Equal([new PointerTransition(true, new Vector2(270f, 720f)), new PointerTransition(false, new Vector2(270f, 720f))], tap.PointerTransitions);
        Assert.False(tap.PointerHeld);
        Assert.Equal(0f, tap.Wheel);

        // The wheel turn was due at 1.0 too but waits for the tap's frame to pass. Its point lands
        // at 100 * 0.75 = 75 and 960 - 750 = 210.
        var wheel = Poll(input, 1.0);
        Assert.Equal((2f, new Vector2(75f, 210f)), (wheel.Wheel, wheel.PointerPosition));
        Assert.Empty(wheel.PointerTransitions);
        Assert.True(input.Finished);
        Assert.Equal(0f, Poll(input, 1.0).Wheel);
    }

    [Fact]
    public void AClicksPressAndReleaseAreReportedAsTransitionsInTheirFrames()
    {
        var input = Scripted(new HeadlessScreen(), ScriptedAction.Click(new Vector2(10f, 10f), ScriptTime.At(0d)));

        Assert.Equal([true], Poll(input, 0d).PointerTransitions.Select(t => t.Pressed));
        Assert.Equal([false], Poll(input, 0d).PointerTransitions.Select(t => t.Pressed));
    }

    /// <summary>
    /// The form is x,y:notches@time. Spaces may stand around the parts, and the point stays in
    /// layout units.
    /// </summary>
    [Theory]
    [InlineData("360,640:3@main+1s", 360f, 640f, 3f)]
    [InlineData(" 10 , 20 : -1.5 @ 2", 10f, 20f, -1.5f)]
    public void WheelTurnsAreReadFromTheCommandLineForm(string text, float x, float y, float notches)
    {
        Assert.True(ScriptedAction.TryParseWheel(text, out var wheel));
        Assert.Equal((new Vector2(x, y), notches, true, false), (wheel.From, wheel.Wheel, wheel.IsWheel, wheel.IsClick));
    }

    /// <summary>
    /// A turn of zero or NaN is refused, as is a missing count, time or y.
    /// </summary>
    [Theory]
    [InlineData("1,2:0@1")]
    [InlineData("1,2:NaN@1")]
    [InlineData("1,2@1")]
    [InlineData("1,2:3")]
    [InlineData("1:3@1")]
    public void BadWheelTurnsAreRefused(string text) => Assert.False(ScriptedAction.TryParseWheel(text, out _));

    [Fact]
    public void TapsAreReadAsClicksPressedAndReleasedInOneFrame()
    {
        Assert.True(ScriptedAction.TryParseTap("360,1070@title", out var tap));
        Assert.Equal((new Vector2(360f, 1070f), true, false), (tap.From, tap.IsTap, tap.IsClick));
        Assert.False(ScriptedAction.TryParseTap("360@title", out _));
    }

    [Theory]
    [InlineData("F11@1.5", Key.F11, 1.5)]
    [InlineData("m@0", Key.M, 0d)]
    [InlineData("One@2", Key.One, 2d)]
    [InlineData("Escape@3", Key.Escape, 3d)]
    public void KeysAreReadByNameFromTheCommandLineForm(string text, Key key, double at)
    {
        Assert.True(ScriptedAction.TryParseKey(text, out var action));
        Assert.Equal((key, ScriptTime.At(at), true, false), (action.Key, action.At, action.IsKey, action.IsClick));
    }

    /// <summary>
    /// Enum.TryParse alone would take both None and the bare number 3, so the parser has to refuse
    /// them itself.
    /// </summary>
    [Theory]
    [InlineData("Q@1")]
    [InlineData("None@1")]
    [InlineData("3@1")]
    [InlineData("F11")]
    [InlineData("F11@-1")]
    public void BadKeysAreRefused(string text) => Assert.False(ScriptedAction.TryParseKey(text, out _));

    [Theory]
    [InlineData("360,640@2.5", 360f, 640f, 2.5)]
    [InlineData(" 12.5 , 7 @ 0 ", 12.5f, 7f, 0d)]
    public void ClicksAreReadFromTheCommandLineForm(string text, float x, float y, double at)
    {
        Assert.True(ScriptedAction.TryParseClick(text, out var click));
        Assert.Equal(ScriptedAction.Click(new Vector2(x, y), ScriptTime.At(at)), click);
        Assert.True(click.IsClick);
    }

    [Fact]
    public void DragsAreReadFromTheCommandLineForm()
    {
        // The text has no frame count, so the drag must equal one made with Drag's default.
        Assert.True(ScriptedAction.TryParseDrag("100,900:600,900@3", out var drag));
        Assert.Equal(ScriptedAction.Drag(new Vector2(100f, 900f), new Vector2(600f, 900f), ScriptTime.At(3d)), drag);
    }

    /// <summary>
    /// Null is refused without an exception. After the plus, frames must be whole and seconds need
    /// the s, so main+1.5 fails. Neither may be negative, and Main fails where main would pass.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("360,640")]
    [InlineData("360@1")]
    [InlineData("a,b@1")]
    [InlineData("1,2@-1")]
    [InlineData("1,2@NaN")]
    [InlineData("1,2@x1")]
    [InlineData("1,2@main+")]
    [InlineData("1,2@main+-3")]
    [InlineData("1,2@Main")]
    [InlineData("1,2@main+1.5")]
    [InlineData("1,2@main+-1s")]
    public void BadClicksAreRefused(string? text) => Assert.False(ScriptedAction.TryParseClick(text, out _));

    [Theory]
    [InlineData("1,2@3")]
    [InlineData("1,2:3@3")]
    [InlineData("1,2:3,4")]
    public void BadDragsAreRefused(string text) => Assert.False(ScriptedAction.TryParseDrag(text, out _));

    /// <summary>
    /// A bare number is a time on the clock. After a point, +20 means frames and +1.5s means game
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData("2.5", null, 2.5, 0)]
    [InlineData("title", "title", 0d, 0)]
    [InlineData(" main + 20 ", "main", 0d, 20)]
    [InlineData("rewarded+1.5s", "rewarded", 1.5, 0)]
    public void TimesAreSecondsOrAPointWithFramesOrGameSecondsAfterIt(string text, string? point, double seconds, int frames)
    {
        Assert.True(ScriptTime.TryParse(text, out var time));
        Assert.Equal(new ScriptTime(point, seconds, frames), time);
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    private ScriptedInput Scripted(IScreen screen, params ScriptedAction[] actions) =>
        new(new HeadlessInput(), screen, Clock(), actions);

    /// <summary>
    /// Keeps the clock in the field, so that Poll and the tests' Mark calls drive the same one the
    /// input reads.
    /// </summary>
    private ScriptClock Clock() => clock = new ScriptClock(() => now);

    // One frame at that time, stepped by a tenth of a second.
    private InputSnapshot Poll(ScriptedInput input, double time)
    {
        now = time;
        clock!.BeginFrame(0.1f);
        // A fresh snapshot each frame, so nothing found in it can be left from the last one.
        var snapshot = new InputSnapshot();
        input.Poll(snapshot);
        return snapshot;
    }
}
