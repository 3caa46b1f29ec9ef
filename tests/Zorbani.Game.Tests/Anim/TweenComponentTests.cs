/*
 * Steps a GameHost by hand and checks what the tween components write to scale, position, size,
 * rotation, colour and alpha. A typical test adds a component to an object, calls Begin, advances
 * frames with Step or StepFrames, then reads the driven property or the completions counter. Scale
 * builds an object with Complete already wired to its tween, while Probe builds a ProbeTween that
 * logs its calls, for the tests about order. xUnit creates a new instance for each test, so host,
 * log and counter start afresh.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using EasingType = Zorbani.Game.Anim.SimpleTweenerEx.EasingType;
using LoopType = Zorbani.Game.Anim.SimpleTweener.TweenLoopType;

namespace Zorbani.Game.Tests.Anim;

public sealed class TweenComponentTests : IDisposable
{
    private const float Dt = 0.1f;
    /// <summary>
    /// Frame times such as 0.1f have no exact binary form, so values built up over several frames
    /// are compared within this margin.
    /// </summary>
    private const float Tolerance = 1e-4f;

    private readonly TempFolder folder = new("zorbani-anim");
    private readonly LogCapture log = new();
    private readonly GameHost host;
    private int completions;

    /// <summary>
    /// Field initialisers run before this body, so the folder and the log capture already exist
    /// when the host is given them.
    /// </summary>
    public TweenComponentTests() => host = new GameHost(new HostOptions { DataFolder = folder.Path, LogSink = log.Add });

    public void Dispose()
    {
        // The sink belongs to the static Log and would outlive this instance, so it is cleared
        // before the next test begins.
        Log.SetSink(null);
        folder.Dispose();
    }

    [Fact]
    public void AlphaTweenJumpsToItsStartRisesOnRealTimeAndCompletesOneFrameAfterReachingTheEnd()
    {
        var obj = host.CreateObject("Panel", ui: true);
        var group = obj.AddComponent(new AlphaGroup { Alpha = 0.5f });
        // The component asks for quadratic easing, but Begin below passes linear. The first frame
        // tells them apart: 1/3 for linear, 1/9 for quadratic.
        var tween = obj.AddComponent(new STweenAlpha { loopCount = 1, duration = 0.3f, easingType = EasingType.QuadEasingIn });
        tween.AddOnComplete(Complete);
        // With game time stopped, the alpha can only rise if the tween runs on unscaled time,
        // which is therefore its default.
        host.Time.TimeScale = 0f;

        tween.Begin(0f, 1f, EasingType.LinearEasing);
        // The group held 0.5 before, so reading 0 without a step shows that Begin itself writes
        // the start value.
        Assert.Equal(0f, group.Alpha);

        var seen = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            host.Step(Dt);
            seen.Add(group.Alpha);
        }

        Assert.Equal(1f / 3f, seen[0], Tolerance);
        Assert.Equal(2f / 3f, seen[1], Tolerance);
        Assert.Equal(1f, seen[2]);
        Assert.Equal(0, completions);
        // Three frames of 0.1 fill the 0.3 duration and show the end value; the completion event
        // waits for the update after that.
        host.Step(Dt);
        Assert.Equal(1, completions);
        host.StepFrames(3, Dt);
        Assert.Equal(1, completions);
        Assert.Equal(1f, tween.Value);
        Assert.False(tween.IsPlaying());
    }

    [Fact]
    public void EndlessYoyoRunsBackAndForthUntilStopWhichKeepsTheValueAndCompletesAtOnce()
    {
        // loopCount keeps its default, which lets the loop run on. One leg of 0.2 takes two
        // frames, so a full there-and-back takes four and the ninth frame lands on 0.5 again.
        var tween = Scale(new STweenScaleX { start = 0f, end = 1f, duration = 0.2f, loopType = LoopType.Yoyo });
        tween.Begin();

        var seen = new List<float>();
        for (var i = 0; i < 9; i++)
        {
            host.Step(Dt);
            seen.Add(tween.Transform.LocalScale.X);
        }

        Assert.Equal([0.5f, 1f, 0.5f, 0f, 0.5f, 1f, 0.5f, 0f, 0.5f], seen);
        Assert.True(tween.IsPlaying());
        Assert.Equal(0, completions);

        // Stop raises the event inside the call, with no further step, and the scale stays at the
        // 0.5 of the ninth frame.
        tween.Stop();
        Assert.Equal(1, completions);
        host.StepFrames(3, Dt);
        Assert.Equal(0.5f, tween.Transform.LocalScale.X);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void PauseFreezesTheValueAndResumeGoesOnWithoutCountingThePausedTime()
    {
        var tween = Scale(new STweenScaleY { start = 0f, end = 1f, loopCount = 1, duration = 0.4f });
        tween.Begin();
        host.Step(Dt);

        tween.Pause();
        Assert.True(tween.isPause());
        // Five paused frames add up to 0.5, more than the whole duration of 0.4. If that time
        // counted, the step after Resume would jump to 1 instead of moving from 0.25 to 0.5.
        host.StepFrames(5, Dt);
        Assert.Equal(0.25f, tween.Transform.LocalScale.Y, Tolerance);

        tween.Resume();
        host.Step(Dt);
        Assert.Equal(0.5f, tween.Transform.LocalScale.Y, Tolerance);
        host.StepFrames(2, Dt);
        Assert.Equal(1f, tween.Transform.LocalScale.Y);
    }

    [Fact]
    public void StopLeavesARunningScaleWhereItWasAndRaisesTheCompletionEvent()
    {
        var tween = Scale(new STweenScale { start = Vector3.One, end = new Vector3(3f), loopCount = 1, duration = 1f });
        tween.Begin();
        // Two frames of 0.25 are half the duration, so the scale is 1 + (3 - 1) * 0.5 = 2. The
        // four frames after Stop cover a full duration and must not move it.
        host.StepFrames(2, 0.25f);

        tween.Stop();
        Assert.Equal(1, completions);
        host.StepFrames(4, 0.25f);
        Assert.Equal(new Vector3(2f), tween.Transform.LocalScale);
        Assert.Equal(1, completions);
        Assert.False(tween.IsPlaying());
    }

    [Fact]
    public void SwapThenBeginPlaysThePreviousAnimationBackwards()
    {
        var tween = Scale(new STweenScale { start = Vector3.One, end = new Vector3(2f), loopCount = 1, duration = 0.4f });
        tween.Begin();
        var forward = Record(tween, 4);

        // Swap exchanges the ends and Begin then starts from the new start, so the scale is 2 at
        // once and runs down to 1.
        tween.Swap();
        tween.Begin();
        Assert.Equal(new Vector3(2f), tween.Transform.LocalScale);
        var backward = Record(tween, 4);

        // Entries are matched one by one with a tolerance, and one axis is enough because start
        // and end are uniform vectors.
        Assert.Equal([1.25f, 1.5f, 1.75f, 2f], forward, (a, b) => MathF.Abs(a - b) < Tolerance);
        Assert.Equal([1.75f, 1.5f, 1.25f, 1f], backward, (a, b) => MathF.Abs(a - b) < Tolerance);
    }

    /// <summary>
    /// PlayTween on A first writes the start values of the beginWith tweens and then its own, so
    /// nothing shows a stale value while A starts. Only then does each beginWith tween begin,
    /// writing its start value a second time. Restore alone gives the same three writes in the same
    /// order, without any play.
    /// </summary>
    [Fact]
    public void BeginPlaysThisTweenThenEachBeginWithTweenAndRestoreRestoresThemBeforeThisTarget()
    {
        var order = new List<string>();
        var a = Probe("A", order, 1f);
        var b = Probe("B", order, 2f);
        var c = Probe("C", order, 3f);
        a.beginWith = [b, c];

        a.Begin();
        Assert.Equal(["A play", "B=2", "C=3", "A=1", "B play", "B=2", "C play", "C=3"], order);

        order.Clear();
        a.Restore();
        Assert.Equal(["B=2", "C=3", "A=1"], order);
    }

    [Fact]
    public void BeginWithListsThatLeadBackToATweenEndWithoutPlayingItAgain()
    {
        // The links form loops: a leads to b and the group, b leads back to a, and the group
        // contains itself. Begin and Restore must both return; unbounded recursion would overflow
        // the stack and end the whole test process.
        var order = new List<string>();
        var a = Probe("A", order, 1f);
        var b = Probe("B", order, 2f);
        var group = host.CreateObject("Group").AddComponent<STweenGroup>();
        a.beginWith = [b, group];
        b.beginWith = [a];
        group.stweens = [group, a, b];

        a.Begin();
        group.Restore();

        // Both b.beginWith and the group's list lead back to A, yet it may play just once.
        Assert.Equal(1, order.Count(s => s == "A play"));
        Assert.Contains("B play", order);
    }

    /// <summary>
    /// Unlike beginWith, a group writes no start values ahead of time: "B=2" appears only after "B
    /// play". Restore walks the same list and writes the values without playing.
    /// </summary>
    [Fact]
    public void AGroupBeginsAndRestoresItsTweensInOrder()
    {
        var order = new List<string>();
        var group = host.CreateObject("Group").AddComponent<STweenGroup>();
        group.stweens = [Probe("A", order, 1f), Probe("B", order, 2f)];

        group.Begin();
        Assert.Equal(["A play", "A=1", "B play", "B=2"], order);
        order.Clear();
        group.Restore();
        Assert.Equal(["A=1", "B=2"], order);
    }

    [Theory]
    [InlineData(typeof(STweenSize))]
    [InlineData(typeof(STweenSizeX))]
    [InlineData(typeof(STweenSizeY))]
    public void SizeTweensWithoutARectTransformLogAndAnimateNothing(Type type)
    {
        // Without ui: true the object has no RectTransform, which is the condition under test.
        var obj = host.CreateObject("Plain");
        var tween = (STween)obj.AddComponent((Component)Activator.CreateInstance(type)!);

        tween.Begin();
        host.StepFrames(3, Dt);

        Assert.True(log.Contains(type.Name + " needs a RectTransform", LogLevel.Error));
        // Begin and three frames together log a single error, so the message is not repeated per
        // frame.
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    [Fact]
    public void SizeTweensDriveTheSizeDeltaOfARectTransform()
    {
        var obj = host.CreateObject("Box", ui: true);
        obj.RectTransform!.SizeDelta = new Vector2(10f, 20f);
        var size = obj.AddComponent(new STweenSize { start = Vector2.Zero, end = new Vector2(40f, 80f), loopCount = 1, duration = 0.2f });

        // Begin replaces the size of (10, 20) with the start value at once, and one frame of 0.1
        // out of 0.2 gives half of (40, 80).
        size.Begin();
        Assert.Equal(Vector2.Zero, obj.RectTransform.SizeDelta);
        host.Step(Dt);
        Assert.Equal(new Vector2(20f, 40f), obj.RectTransform.SizeDelta);

        // The first size tween is only halfway here and reaches (40, 80) in the next frame. The
        // result (200, 5) shows that each single-axis tween sets its own axis and leaves the
        // other's value alone.
        var width = obj.AddComponent(new STweenSizeX { start = 100f, end = 200f, loopCount = 1, duration = 0.2f });
        var height = obj.AddComponent(new STweenSizeY { start = 5f, end = 5f, loopCount = 1, duration = 0.2f });
        width.Begin();
        height.Begin();
        host.StepFrames(3, Dt);
        Assert.Equal(new Vector2(200f, 5f), obj.RectTransform.SizeDelta);
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    [Fact]
    public void PositionTweensMoveAnchoredXAndYWithLocalZOnUIObjectsAndTheLocalPositionOtherwise()
    {
        var ui = host.CreateObject("Label", ui: true);
        ui.Transform.LocalPosition = new Vector3(7f, 8f, 9f);
        var plain = host.CreateObject("Model");
        plain.Transform.LocalPosition = new Vector3(7f, 8f, 9f);
        var end = new Vector3(1f, 2f, 3f);

        // Start and end are equal, so Begin alone puts the tested value in place and no frame has
        // to run.
        ui.AddComponent(new STweenPosition { start = end, end = end, loopCount = 1, duration = 0.1f }).Begin();
        plain.AddComponent(new STweenPosition { start = end, end = end, loopCount = 1, duration = 0.1f }).Begin();
        Assert.Equal(new Vector2(1f, 2f), ui.RectTransform!.AnchoredPosition);
        // On a UI object X and Y go to AnchoredPosition while Z goes to LocalPosition, whose X and
        // Y keep their 7 and 8.
        Assert.Equal(new Vector3(7f, 8f, 3f), ui.Transform.LocalPosition);
        Assert.Equal(end, plain.Transform.LocalPosition);

        // The single-axis tweens follow the same split, and each must keep what the ones before it
        // wrote, ending at (4, 5, 6).
        foreach (var obj in new[] { ui, plain })
        {
            obj.AddComponent(new STweenPositionX { start = 4f, end = 4f, loopCount = 1, duration = 0.1f }).Begin();
            obj.AddComponent(new STweenPositionY { start = 5f, end = 5f, loopCount = 1, duration = 0.1f }).Begin();
            obj.AddComponent(new STweenPositionZ { start = 6f, end = 6f, loopCount = 1, duration = 0.1f }).Begin();
        }

        Assert.Equal(new Vector2(4f, 5f), ui.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector3(7f, 8f, 6f), ui.Transform.LocalPosition);
        Assert.Equal(new Vector3(4f, 5f, 6f), plain.Transform.LocalPosition);
    }

    [Fact]
    public void RotateSetsTheStartRotationAtOnceAndEndsOnTheRotationOfTheEndAngles()
    {
        var obj = host.CreateObject("Planet");
        var tween = obj.AddComponent(new STweenRotate { start = new Vector3(0f, 0f, 10f), end = new Vector3(30f, 90f, 0f), loopCount = 1, duration = 0.2f });
        // Even with this switched off, Begin must still set the start rotation before the first
        // frame.
        tween.restoreBeforeStart = false;

        tween.Begin();
        Assert.Equal(Quaternion.Normalize(Euler.ToQuaternion(new Vector3(0f, 0f, 10f))), obj.Transform.LocalRotation);
        host.StepFrames(2, Dt);
        // Two frames of 0.1 fill the duration. The expected value is normalised because the
        // comparison with the stored rotation is exact.
        Assert.Equal(Quaternion.Normalize(Euler.ToQuaternion(new Vector3(30f, 90f, 0f))), obj.Transform.LocalRotation);
    }

    /// <summary>
    /// Both tweens write to one Image colour: the colour tween drives red, green and blue, and the
    /// alpha tween falls back to the alpha channel because the object has no AlphaGroup.
    /// </summary>
    [Fact]
    public void ColourAndAlphaTweensDriveTheGraphicColourWhenThereIsNoAlphaGroup()
    {
        var obj = host.CreateObject("Icon", ui: true);
        var image = obj.AddComponent(new Image { Color = Color.White });
        var colour = obj.AddComponent(new STweenColor { start = Color.Red, end = Color.Blue, loopCount = 1, duration = 0.2f, restoreBeforeStart = false });
        var alpha = obj.AddComponent(new STweenAlpha { start = 1f, end = 0.5f, loopCount = 1, duration = 0.2f, restoreBeforeStart = false });
        host.Step(Dt);

        colour.Begin();
        Assert.Equal(Color.Red, image.Color);
        host.Step(Dt);
        Assert.Equal(new Color(0.5f, 0f, 0.5f), colour.Value);

        // Colour is halfway and reaches blue in the next frame, alpha reaches 0.5 in the one
        // after. The final (0, 0, 1, 0.5) holds only if neither undoes the other's channels.
        alpha.Begin();
        host.StepFrames(3, Dt);
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), image.Color);
    }

    [Fact]
    public void PlayOnStartPlaysWheneverTheObjectBecomesActiveAndInActiveOnCompleteHidesIt()
    {
        // The object is built by hand and instantiated last, so the playOnStart tween is already
        // attached when the object becomes active.
        var obj = new SceneObject("Toast", ui: true);
        var group = obj.AddComponent(new AlphaGroup());
        obj.AddComponent(new STweenAlpha { start = 0f, end = 1f, loopCount = 1, duration = 0.2f, playOnStart = true, inActiveOnComplete = true });
        host.Instantiate(obj);
        Assert.Equal(0f, group.Alpha);

        // Two frames fill the 0.2 duration, and the third raises completion, which deactivates the
        // object with its alpha still at 1.
        host.StepFrames(3, Dt);
        Assert.Equal(1f, group.Alpha);
        Assert.False(obj.ActiveSelf);

        // Activating it again replays the tween, so the alpha falls back to 0 at once.
        obj.SetActive(true);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void GameTimeTweensWaitTheirDelayAndFollowTheTimeScale()
    {
        var tween = Scale(new STweenScaleX { start = 0f, end = 1f, loopCount = 1, duration = 0.4f, delay = 0.2f, unscaledTime = false });
        host.Time.TimeScale = 0.5f;
        tween.Begin();

        // At half speed a frame of 0.1 brings 0.05 of game time. Four frames use up the 0.2 delay,
        // and the next four cover 0.2 of the 0.4 duration, which gives 0.5.
        host.StepFrames(4, Dt);
        Assert.Equal(0f, tween.Transform.LocalScale.X);
        host.StepFrames(4, Dt);
        Assert.Equal(0.5f, tween.Transform.LocalScale.X, Tolerance);
    }

    /// <summary>
    /// X on game time moves by SmoothDeltaTime, whereas Y moves by the plain frame time. Both run
    /// from 0 to 1 in one second, so each position equals the time its tween has counted.
    /// </summary>
    [Fact]
    public void PositionXOnGameTimeAdvancesByTheSmoothedFrameTime()
    {
        var obj = host.CreateObject("Slide");
        var x = obj.AddComponent(new STweenPositionX { start = 0f, end = 1f, loopCount = 1, duration = 1f, unscaledTime = false });
        var y = obj.AddComponent(new STweenPositionY { start = 0f, end = 1f, loopCount = 1, duration = 1f, unscaledTime = false });
        // A short frame comes first, so that the smoothed time of the following 0.5 frame lies
        // below 0.5 and the two clocks can be told apart.
        host.Step(0.1f);
        x.Begin();
        y.Begin();

        host.Step(0.5f);
        Assert.Equal(host.Time.SmoothDeltaTime, obj.Transform.LocalPosition.X, Tolerance);
        Assert.True(host.Time.SmoothDeltaTime < 0.5f);
        Assert.Equal(0.5f, obj.Transform.LocalPosition.Y, Tolerance);
    }

    [Fact]
    public void ACurveTweenFollowsTheCurveOverNormalisedTime()
    {
        // The curve's output is the blend factor between start and end. It is 1 at half time,
        // giving 4, and 0 at the end, so the tween finishes on its start value of 2.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        var tween = Scale(new STweenScaleX { start = 2f, end = 4f, loopCount = 1, duration = 0.4f, useCurve = true, animCurve = curve });
        tween.Begin();

        host.StepFrames(2, Dt);
        Assert.Equal(4f, tween.Transform.LocalScale.X, Tolerance);
        host.StepFrames(2, Dt);
        Assert.Equal(2f, tween.Transform.LocalScale.X, Tolerance);
    }

    /// <summary>
    /// Steps before reading, so the first entry is the value after one frame and not the start
    /// value.
    /// </summary>
    private static List<float> Record(STweenScale tween, int frames)
    {
        var values = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            tween.Host.Step(Dt);
            values.Add(tween.Transform.LocalScale.X);
        }

        return values;
    }

    private T Scale<T>(T tween)
        where T : STween
    {
        var added = host.CreateObject("Scaled").AddComponent(tween);
        // SetOnComplete sits on the generic base, so the value type has to be matched first. A
        // tween over a type other than float or Vector3 would come back with no callback, and
        // completions would stay 0.
        if (added is STweenBase<float> f)
        {
            f.SetOnComplete(Complete);
        }
        else if (added is STweenBase<Vector3> v)
        {
            v.SetOnComplete(Complete);
        }

        return added;
    }

    /// <summary>
    /// Start equals end, so a logged value identifies its tween at whatever point it is written.
    /// </summary>
    private ProbeTween Probe(string name, List<string> order, float start) =>
        host.CreateObject(name).AddComponent(new ProbeTween(name, order) { start = start, end = start, duration = 1f });

    private void Complete() => completions++;

    /// <summary>
    /// Drives no property; it only appends to the shared list, which makes the order of calls
    /// across several tweens visible.
    /// </summary>
    private sealed class ProbeTween(string name, List<string> order) : STweenBase<float>(SimpleTweener.FloatLerp)
    {
        public override void PlayTween()
        {
            // Logged ahead of the base call, because the base writes the start values and "play"
            // has to come before them.
            order.Add(name + " play");
            base.PlayTween();
        }

        public override void UpdateValue(float value) => order.Add(name + "=" + value);
    }
}
