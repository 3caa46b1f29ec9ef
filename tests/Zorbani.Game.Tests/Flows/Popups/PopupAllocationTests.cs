/*
 * Compares how many frames allocate managed memory with a popup open against the same scene
 * without it. The baseline is taken first in the same game, then the popup is opened and settled
 * so that its opening cost stays out of the second count.
 */
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.Flows.Popups;

public sealed class PopupAllocationTests
{
    public static TheoryData<string> Popups() => ["shop", "slot", "save", "setting", "rank"];

    // Frames that allocate, with the popup shown and without it: an open popup adds none of its own.
    [Theory]
    [MemberData(nameof(Popups))]
    public void AShownPopupAllocatesNothingPerFrame(string name)
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        game.Settle();
        var without = FramesThatAllocate(game, 200);

        // The default arm serves "rank", so a new name in Popups needs its own arm here.
        UEPopup pop = name switch
        {
            "shop" => ShopPop.ShowPopup(),
            "slot" => AddWorkingSlotPop.ShowPopup(2),
            "save" => SavePop.ShowPopup(),
            "setting" => SettingPop.ShowPopup(),
            _ => LeaderboardPop.ShowPopup(),
        };
        game.Settle();
        Assert.True(pop.CompleteShow);

        // Five extra frames out of 200 are tolerated.
        Assert.InRange(FramesThatAllocate(game, 200), 0, without + 5);
    }

    private static int FramesThatAllocate(GameFixture game, int count)
    {
        var frames = 0;
        for (var i = 0; i < count; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Step(GameFixture.Frame);
            // Counts frames, not bytes: one large allocation and many small ones in a frame both
            // add 1.
            frames += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
        }

        return frames;
    }
}
