/*
 * Checks how tweened values are computed: the lerp functions, values bound to a SimpleTweenerEx
 * through CreateTween, and SimpleTween, which passes its value to a callback. Tests advance time
 * through Update and read Value or the collected callback values.
 */
using System.Numerics;
using Zorbani.Engine.Numerics;
using Zorbani.Game.Anim;
using static Zorbani.Game.Anim.SimpleTweener;

namespace Zorbani.Game.Tests.Anim;

public sealed class TweenValueTests
{
    private readonly SimpleTweenerEx tweener = new();

    [Fact]
    public void SwappedEndsStartAtTheEndValue()
    {
        tweener.Reset(1f, EasingObject.LinearEasing, null, null);
        var value = tweener.CreateTween(10f, 20f);
        // The ends are swapped when Value is read, not when the tween advances: at 0.25 it gives
        // 20 - 2.5 = 17.5, and clearing the flag gives 12.5 without another Update.
        tweener.SwapStartEnd = true;

        Assert.Equal(20f, value.Value);
        tweener.Update(0.25f);
        Assert.Equal(17.5f, value.Value);
        tweener.SwapStartEnd = false;
        Assert.Equal(12.5f, value.Value);
    }

    [Fact]
    public void ShakeSpringsFromTheEndBackToTheStart()
    {
        var tween = new SimpleTween<float>(FloatLerp);
        var values = new List<float>();
        // Runs swapped, from 5 to 2 over one second. The tenth update lands on 2, later ones
        // repeat it, and a value below 2 proves the overshoot.
        tween.Shake(0f, 1f, 2f, 5f, values.Add);

        Assert.True(tween.SwapStartEnd);
        Assert.Equal(5f, tween.Value);
        for (var i = 0; i < 12; i++)
        {
            tween.Update(0.1f);
        }

        Assert.Equal(2f, values[9]);
        Assert.Equal([2f, 2f], values[10..]);
        Assert.Contains(values, v => v < 2f);
    }

    /// <summary>
    /// 9.9 becomes 9 and -9.9 becomes -9, where rounding down would give -10. The last row passes
    /// the end: 5 + 10 * 1.5 = 20.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.99f, 9)]
    [InlineData(0, -10, 0.99f, -9)]
    [InlineData(5, 15, 1.5f, 20)]
    public void IntLerpTruncatesTowardZero(int start, int end, float t, int expected) =>
        Assert.Equal(expected, IntLerp(start, end, t));

    [Fact]
    public void BuiltInLerpsCarryValuesPastTheEnd()
    {
        Assert.Equal(25f, FloatLerp(10f, 20f, 1.5f));
        Assert.Equal(new Vector2(3f, -3f), Vector2Lerp(Vector2.Zero, new Vector2(2f, -2f), 1.5f));
        Assert.Equal(new Vector3(1.5f, 3f, -1.5f), Vector3Lerp(Vector3.Zero, new Vector3(1f, 2f, -1f), 1.5f));
        Assert.Equal(new Color(0.75f, 1.75f, -0.5f, 0.75f), ColorLerp(new Color(0f, 1f, 1f, 0f), new Color(0.5f, 1.5f, 0f, 0.5f), 1.5f));
    }

    [Fact]
    public void QuaternionTweenStaysAUnitRotation()
    {
        tweener.Reset(1f, EasingObject.LinearEasing, null, null);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var value = tweener.CreateTween(Quaternion.Identity, turn);
        tweener.Update(0.5f);

        // A plain component-wise blend would have a length of about 0.92 here, so the result must
        // be normalised.
        Assert.Equal(1f, value.Value.Length(), 1e-6f);
        var halfway = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(halfway, value.Value)), 1e-6f);
    }

    [Fact]
    public void SimpleTweenReportsEveryUpdateAlsoAfterCompletion()
    {
        var tween = new SimpleTween<int>(IntLerp);
        var values = new List<int>();
        // The first update is spent on the 0.5 delay and reports 0; the updates after the end
        // still report 100.
        tween.Tween(0.5f, 1f, EasingObject.LinearEasing, 0, 100, values.Add);

        for (var i = 0; i < 5; i++)
        {
            tween.Update(0.5f);
        }

        Assert.Equal([0, 50, 100, 100, 100], values);
        Assert.True(tween.Completed);
        Assert.Equal((0, 100), (tween.Start, tween.End));
    }

    /// <summary>
    /// A default struct has no tweener behind it, and reading it must give 0 and not throw.
    /// </summary>
    [Fact]
    public void UnboundValueAnswersItsDefault() => Assert.Equal(0f, default(TweenLerp<float>).Value);
}
