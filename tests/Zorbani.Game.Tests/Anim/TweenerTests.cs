/*
 * Checks the timing core without any host: how Update turns elapsed time into LastLerp, and how
 * delay, loops, reverse and completion behave. Tests call Reset, set options such as Delay or
 * LoopType, then call Update with chosen times. Completion is deferred: the update that reaches
 * the end leaves the tweener playing, and the next Update or a read of Completed finishes it and
 * runs the callback. OnComplete counts those runs in completions.
 */
using Zorbani.Engine.Numerics;
using Zorbani.Game.Anim;
using static Zorbani.Game.Anim.SimpleTweener;

namespace Zorbani.Game.Tests.Anim;

public sealed class TweenerTests
{
    private readonly SimpleTweenerEx tweener = new();
    /// <summary>
    /// OnComplete compares against this very array, so tests that use that callback must pass this
    /// instance to Reset.
    /// </summary>
    private readonly object[] parms = ["popup", 7];
    private int completions;

    [Fact]
    public void NewTweenerCountsAsCompleted()
    {
        // Before any Reset the tweener is finished: Update does nothing, and LastLerp stays 0
        // although Normalized is 1.
        var fresh = new SimpleTweener();

        Assert.True(fresh.Completed);
        Assert.False(fresh.Playing);
        Assert.Equal(1f, fresh.Normalized);
        fresh.Update(0.5f);
        Assert.Equal(0f, fresh.LastLerp);
    }

    [Fact]
    public void CompletesOneUpdateAfterTheFinalValueAndReportsOnce()
    {
        tweener.Reset(1f, EasingObject.LinearEasing, OnComplete, parms);

        var seen = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            tweener.Update(0.4f);
            seen.Add(tweener.LastLerp);
        }

        // The third update would reach 1.2 and is held at 1.
        Assert.Equal([0.4f, 0.8f, 1f], seen);
        // Checked through Playing because reading Completed here would itself run the callback and
        // spoil the next assertion.
        Assert.True(tweener.Playing);
        Assert.Equal(0, completions);

        tweener.Update(0.4f);
        Assert.Equal(1, completions);
        Assert.Equal(1f, tweener.LastLerp);
        Assert.False(tweener.Playing);

        tweener.Update(0.4f);
        Assert.True(tweener.Completed);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// The Completed getter has a side effect: once the end is reached, the first read runs the
    /// callback, and the second must not run it again.
    /// </summary>
    [Fact]
    public void ReadingCompletedRunsThePendingCallback()
    {
        tweener.Reset(0.5f, EasingObject.LinearEasing, OnComplete, parms);
        tweener.Update(0.5f);

        Assert.True(tweener.Completed);
        Assert.True(tweener.Completed);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void DelayIsConsumedBeforeTheTweenAdvances()
    {
        tweener.Reset(1f, EasingObject.LinearEasing, null, null);
        tweener.Delay(0.5f);

        tweener.Update(0.3f);
        Assert.Equal(0f, tweener.elapsed);
        Assert.Equal(0f, tweener.LastLerp);

        // The first update leaves 0.2 of the delay. This one uses that up and passes the remaining
        // 0.1 on to the tween, so no time is lost at the boundary.
        tweener.Update(0.3f);
        Assert.Equal(0.1f, tweener.elapsed, 1e-6f);
        Assert.Equal(0.1f, tweener.LastLerp, 1e-6f);
    }

    [Fact]
    public void YoyoRunsThereAndBackAndLeavesReverseSet()
    {
        tweener.Reset(1f, EasingObject.LinearEasing, OnComplete, parms);
        // Each direction counts as one loop, so a count of 2 is a single trip there and back.
        tweener.LoopType(TweenLoopType.Yoyo, 2);

        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            tweener.Update(0.5f);
            seen.Add(tweener.LastLerp);
        }

        Assert.Equal([0.5f, 1f, 0.5f, 0f], seen);
        // The last update only reached the final value; this read completes the tween and runs the
        // callback counted below.
        Assert.True(tweener.Completed);
        Assert.True(tweener.Reverse);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void DefaultLoopsRestartFromTheBeginningAndDropTimePastTheEnd()
    {
        tweener.Reset(1f, EasingObject.LinearEasing, null, null);
        tweener.LoopType(TweenLoopType.Default, 2);

        // The extra 0.5 is dropped when the loop restarts, so the next update gives 0.25 and not
        // 0.75.
        tweener.Update(1.5f);
        Assert.Equal(1f, tweener.LastLerp);
        Assert.Equal(0f, tweener.elapsed);
        tweener.Update(0.25f);
        Assert.Equal(0.25f, tweener.LastLerp);
        Assert.False(tweener.Reverse);
    }

    /// <summary>
    /// Zero and negative counts both mean no limit. The 1000 updates cover 500 legs without
    /// completing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void EndlessLoopsRunUntilKilledOrForced(int count)
    {
        tweener.Reset(0.5f, EasingObject.LinearEasing, OnComplete, parms);
        tweener.LoopType(TweenLoopType.Yoyo, count);
        for (var i = 0; i < 1000; i++)
        {
            tweener.Update(0.25f);
        }

        Assert.False(tweener.Completed);
        // Kill finishes the tween without running the callback, unlike ForceComplete further down.
        tweener.Kill();
        Assert.True(tweener.Completed);
        Assert.Equal(0, completions);

        tweener.Reset(0.5f, EasingObject.LinearEasing, OnComplete, parms);
        tweener.LoopType(TweenLoopType.Default, count);
        tweener.Update(0.2f);
        tweener.ForceComplete();
        Assert.Equal(1, completions);
        Assert.True(tweener.Completed);
        // ForceComplete runs the callback but does not move to the end value: LastLerp keeps 0.2 /
        // 0.5 = 0.4.
        Assert.Equal(0.4f, tweener.LastLerp);
    }

    [Fact]
    public void ReverseEvaluatesTheCurveFromTheEnd()
    {
        tweener.Reset(1f, EasingObject.QuadEasingIn, null, null);
        // Reverse mirrors the position given to the easing, not its result: 1 - 0.25 = 0.75,
        // squared is 0.5625. Normalized still reports plain progress.
        tweener.Reverse = true;
        tweener.Update(0.25f);

        Assert.Equal(0.5625f, tweener.LastLerp);
        Assert.Equal(0.25f, tweener.Normalized);
    }

    [Fact]
    public void BackResetTakesOvershootFromTheDefaultsUnlessGiven()
    {
        tweener.Reset(1f, EasingObject.BackEasingIn, null, null);
        tweener.Update(0.5f);
        // The short overload must supply the default overshoot of 1.70158, which pulls the value
        // below 0 at the halfway point.
        Assert.Equal(EasingObject.BackEasingIn(0f, 1f, 0.5f, 1f, 1.70158f, 0f), tweener.LastLerp);
        Assert.True(tweener.LastLerp < 0f);

        tweener.Reset(1f, EasingObject.BackEasingIn, 0f, 0f, null, null);
        tweener.Update(0.5f);
        // Explicit zeros are kept and not replaced by defaults; without overshoot the curve is the
        // cube of 0.5, which is 0.125.
        Assert.Equal(0.125f, tweener.LastLerp);
    }

    /// <summary>
    /// Pairs each enum value with the easing field it must select. The last two rows lie outside
    /// the enum and fall back to linear. nameof lets the compiler check the field names, although
    /// they are looked up as strings.
    /// </summary>
    [Theory]
    [InlineData(SimpleTweenerEx.EasingType.LinearEasing, nameof(EasingObject.LinearEasing))]
    [InlineData(SimpleTweenerEx.EasingType.LinearEasingInOut, nameof(EasingObject.LinearEasingInOut))]
    [InlineData(SimpleTweenerEx.EasingType.QuadEasingIn, nameof(EasingObject.QuadEasingIn))]
    [InlineData(SimpleTweenerEx.EasingType.QuadEasingOut, nameof(EasingObject.QuadEasingOut))]
    [InlineData(SimpleTweenerEx.EasingType.QuadEasingInOut, nameof(EasingObject.QuadEasingInOut))]
    [InlineData(SimpleTweenerEx.EasingType.CircEasingIn, nameof(EasingObject.CircEasingIn))]
    [InlineData(SimpleTweenerEx.EasingType.CircEasingOut, nameof(EasingObject.CircEasingOut))]
    [InlineData(SimpleTweenerEx.EasingType.CircEasingInOut, nameof(EasingObject.CircEasingInOut))]
    [InlineData(SimpleTweenerEx.EasingType.ExpoEasingIn, nameof(EasingObject.ExpoEasingIn))]
    [InlineData(SimpleTweenerEx.EasingType.ExpoEasingOut, nameof(EasingObject.ExpoEasingOut))]
    [InlineData(SimpleTweenerEx.EasingType.ExpoEasingInOut, nameof(EasingObject.ExpoEasingInOut))]
    [InlineData(SimpleTweenerEx.EasingType.ElasticEasginIn, nameof(EasingObject.ElasticEasingIn))]
    [InlineData(SimpleTweenerEx.EasingType.ElasticEasginOut, nameof(EasingObject.ElasticEasingOut))]
    [InlineData(SimpleTweenerEx.EasingType.ElasticEasginInOut, nameof(EasingObject.ElasticEasingInOut))]
    [InlineData(SimpleTweenerEx.EasingType.BackEasginIn, nameof(EasingObject.BackEasingIn))]
    [InlineData(SimpleTweenerEx.EasingType.BackEasginOut, nameof(EasingObject.BackEasingOut))]
    [InlineData(SimpleTweenerEx.EasingType.BackEasginInOut, nameof(EasingObject.BackEasingInOut))]
    [InlineData(SimpleTweenerEx.EasingType.BounceEasingIn, nameof(EasingObject.BounceEasingIn))]
    [InlineData(SimpleTweenerEx.EasingType.BounceEasingOut, nameof(EasingObject.BounceEasingOut))]
    [InlineData(SimpleTweenerEx.EasingType.BounceEasingInOut, nameof(EasingObject.BounceEasingInOut))]
    [InlineData((SimpleTweenerEx.EasingType)20, nameof(EasingObject.LinearEasing))]
    [InlineData((SimpleTweenerEx.EasingType)(-1), nameof(EasingObject.LinearEasing))]
    public void EasingTypeNamesItsFunctionWithDefaultParameters(SimpleTweenerEx.EasingType type, string function)
    {
        // The easing functions are static delegate fields, so they are read by reflection with no
        // instance. A second tweener given the delegate directly produces the expected value.
        var fn = (EasingObject.EasingPosition)typeof(EasingObject).GetField(function)!.GetValue(null)!;
        var expected = new SimpleTweenerEx();
        expected.Reset(2f, fn, null, null);
        expected.Update(0.7f);

        tweener.Reset(2f, type, null, null);
        tweener.Update(0.7f);

        Assert.Equal(expected.LastLerp, tweener.LastLerp);
    }

    [Fact]
    public void CallbackThatResetsStartsTheNextTweenInTheSameUpdate()
    {
        object[]? received = null;
        tweener.Reset(1f, EasingObject.LinearEasing, Restart, parms);
        tweener.Update(1f);
        // This update first runs the pending callback, which resets to a 0.5 tween, and then
        // spends its own 0.25 on that new tween, giving 0.5.
        tweener.Update(0.25f);

        Assert.Same(parms, received);
        Assert.True(tweener.Playing);
        Assert.Equal(0.5f, tweener.LastLerp);
        Assert.Equal(0.5f, tweener.Normalized);

        void Restart(object[] p)
        {
            received = p;
            tweener.Reset(0.5f, EasingObject.LinearEasing, null, null);
        }
    }

    /// <summary>
    /// Such a duration is finished from the start, so nothing is pending and the callback never
    /// runs. NaN has its own row because a test like d &lt;= 0 is false for it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void TweenWithoutLengthIsCompletedAtOnceWithoutCallback(float d)
    {
        tweener.Reset(d, EasingObject.LinearEasing, OnComplete, parms);
        tweener.Update(0.5f);

        Assert.True(tweener.Completed);
        Assert.Equal(0f, tweener.LastLerp);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void CurveResetFollowsTheCurveOverNormalisedTime()
    {
        // Time is normalised before the curve is read: 0.5 / 2 = 0.25 gives 0.75. The curve's
        // values may go above 1.
        tweener.Reset(2f, AnimationCurve.Linear(0f, 0f, 1f, 3f), OnComplete, parms);
        tweener.Update(0.5f);
        Assert.Equal(0.75f, tweener.LastLerp, 1e-6f);

        tweener.Reverse = true;
        tweener.Update(0.5f);
        // Half the time has passed, and the mirrored position is 0.5 as well, so the curve gives
        // 1.5.
        Assert.Equal(1.5f, tweener.LastLerp, 1e-6f);

        // A null curve falls back to linear progress; the cast is needed to choose the curve
        // overload.
        tweener.Reset(2f, (AnimationCurve?)null, null, null);
        tweener.Update(0.5f);
        Assert.Equal(0.25f, tweener.LastLerp);
    }

    private void OnComplete(object[] received)
    {
        // Same instance, not just equal contents: the tweener has to hand the array through
        // untouched.
        Assert.Same(parms, received);
        completions++;
    }
}
