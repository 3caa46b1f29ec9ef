/*
 * Checks the spring step that moves a value towards a target: it must not retreat or overshoot,
 * even with long frames, and must cover a fair distance within one smooth time. The speed lives in
 * a ref argument owned by the caller, so each loop passes the same variable back in to continue
 * the motion.
 */
using System.Numerics;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.Tests.Numerics;

public class SmoothDampTests
{
    [Theory]
    [InlineData(0f, 10f, 0.25f, 1f / 60f)]
    [InlineData(50f, 25f, 0.25f, 1f / 60f)]
    [InlineData(0f, 10f, 0.25f, 0.5f)] // a long frame
    [InlineData(-5f, 5f, 0.01f, 0.1f)] // a step much longer than the smooth time
    public void ApproachesTheTargetWithoutOvershooting(float start, float target, float smoothTime, float dt)
    {
        var value = start;
        var velocity = 0f;
        var previousGap = MathF.Abs(target - start);
        for (var i = 0; i < 600; i++)
        {
            value = SmoothDamp.Step(value, target, ref velocity, smoothTime, dt);
            var gap = MathF.Abs(target - value);
            // Equality is allowed because the value stops changing once it has arrived.
            Assert.True(gap <= previousGap, $"moved away from the target at step {i}");
            // Compares the side of the target with the starting side. Going from 50 to 25 the
            // difference starts negative, so a value of 24 would fail, while landing exactly on 25
            // gives sign 0 and passes.
            Assert.True(MathF.Sign(target - value) != -MathF.Sign(target - start), $"overshot at step {i}: {value}");
            previousGap = gap;
        }

        Approx.Equal(target, value, 1e-3f);
    }

    [Fact]
    public void AfterASmoothTimeMostOfTheWayIsDone()
    {
        var value = 0f;
        var velocity = 0f;
        // Fifteen steps of 1/60 s make 0.25 s, exactly one smooth time.
        for (var i = 0; i < 15; i++)
        {
            value = SmoothDamp.Step(value, 1f, ref velocity, 0.25f, 1f / 60f);
        }

        Assert.InRange(value, 0.5f, 0.95f);
    }

    [Fact]
    public void TheCallerKeepsTheVelocity()
    {
        var kept = 0f;
        var keptVelocity = 0f;
        var reset = 0f;
        for (var i = 0; i < 10; i++)
        {
            kept = SmoothDamp.Step(kept, 10f, ref keptVelocity, 0.25f, 1f / 60f);
            // A new zero each round makes this spring start from rest at every step, which is why
            // it falls behind the other.
            var fresh = 0f;
            reset = SmoothDamp.Step(reset, 10f, ref fresh, 0.25f, 1f / 60f);
        }

        Assert.True(keptVelocity > 0f);
        Assert.True(kept > reset, "a spring that keeps its speed gets further");
    }

    [Fact]
    public void VectorsDampEachAxis()
    {
        var velocity = Vector3.Zero;
        var v = Vector3.Zero;
        for (var i = 0; i < 300; i++)
        {
            v = SmoothDamp.Step(v, new Vector3(0f, 7.3f, -10f), ref velocity, 0.25f, 1f / 60f);
        }

        Approx.Equal(new Vector3(0f, 7.3f, -10f), v, 1e-3f);
        Approx.Equal(Vector3.Zero, velocity, 1e-2f);
    }
}
