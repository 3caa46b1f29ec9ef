/*
 * Checks the host's clocks over hand-fed frame times. Scaled time follows TimeScale while unscaled
 * time does not, and an unusable frame time still counts as a frame but moves no clock. A task
 * waiting on both kinds of time shows that such a frame does not disturb it.
 */
using Zorbani.Engine.Tasks;
using Zorbani.Engine.Tests.Tasks;

namespace Zorbani.Engine.Tests.Core;

public sealed class FrameTimeTests : IDisposable
{
    private readonly TestHost t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void ClocksFollowTheTimeScaleExceptTheRealOnes()
    {
        var time = t.Host.Time;
        time.TimeScale = 0.5f;

        t.Host.StepFrames(4, 0.1f);

        Assert.Equal((4, 0.05f, 0.1f), (time.FrameCount, time.DeltaTime, time.UnscaledDeltaTime));
        Assert.Equal(0.2, time.Time, 6);
        Assert.Equal(0.4, time.UnscaledTime, 6);
        Assert.Equal(0.2, time.FixedTime, 6);
        Assert.Equal(0.05f, time.SmoothDeltaTime, 6);

        // NaN is ignored and keeps the old scale, while a negative value becomes 0.
        time.TimeScale = float.NaN;
        Assert.Equal(0.5f, time.TimeScale);
        time.TimeScale = -2f;
        Assert.Equal(0f, time.TimeScale);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(-1f)]
    public void BrokenFrameTimeCountsAsAnEmptyFrame(float delta)
    {
        var runner = t.Host.CreateObject("runner").AddComponent(new Runner());
        var frames = new List<int>();
        runner.StartTask(runner.Frames(frames, Wait.Seconds(0.15), Wait.RealSeconds(0.15)));
        t.Host.Step(0.1f);

        t.Host.Step(delta);

        Assert.Equal((2, 0f, 0f), (t.Host.Time.FrameCount, t.Host.Time.DeltaTime, t.Host.Time.UnscaledDeltaTime));
        Assert.Equal(0.1, t.Host.Time.Time, 6);
        Assert.Equal(0.1, t.Host.Time.UnscaledTime, 6);
        Assert.Equal([0], frames);
        t.Host.StepFrames(3, 0.1f);
        // The broken frame is number 2. The scaled wait of 0.15 ends in frame 3, at 0.2; the real
        // one then runs until 0.35 and ends in frame 5, at 0.4.
        Assert.Equal([0, 3, 5], frames);
    }
}
