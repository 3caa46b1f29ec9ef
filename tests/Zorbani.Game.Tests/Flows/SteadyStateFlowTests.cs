using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Tests.Flows;

public sealed class SteadyStateFlowTests
{
    private static readonly int FramesPerDay = (int)(Constant.Value.BASE_DAY_DURATION_SEC / FlowHost.Frame);

    [Fact]
    public void FramesOfTheMainSceneAllocateNothingWhileItShowsAnUnchangingState()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        game.ConstructAndFinish(BuildingID.COMMAND_CENTER, turnDegrees: 33f);

        // Two game days first, each with its save, so buffers and caches have their size.
        game.Step(2 * FramesPerDay);
        var day = game.User.curDay;
        while (game.User.curDay == day)
        {
            game.Step();
        }

        // Within one day nothing the screens show changes: no frame may leave garbage behind.
        game.Step(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(FramesPerDay * 2 / 3);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
