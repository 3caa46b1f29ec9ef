/*
 * Checks two things about the running HUD: that its red dots appear on the buttons they belong to,
 * and that its panels allocate no memory in frames where nothing changes. The second test gets
 * each panel's non-public Update through FrameUpdate and runs them all through Warm, first to
 * settle and then under measurement.
 */
using System.Reflection;
using Zorbani.Engine.Core;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens.Hud;

public sealed class MarkerAndAllocationTests
{
    [Fact]
    public void TheMarkersShowOnTheButtonsTheyMark()
    {
        using var world = new FlowWorld();
        var game = world.OpenWithBuildings();
        const string upgrade = "MainUI/TabPanel/TabBar/UpgradeTab/UpgradeRedDot";
        Assert.False(game.Driver.IsShown(upgrade));

        // The fixture's running upgrade has six hours left.
        game.Wait(6 * 3600);
        game.Step();
        Assert.True(game.Driver.IsShown(upgrade));

        game.Hud.ShowSaveRedDot(true);
        Assert.True(game.Driver.IsShown("MainUI/SaveButton/SaveRedDot"));
        game.Hud.ShowMissionRedDot(true);
        game.Hud.ShowResearchRedDot(true);
        Assert.NotNull(game.Driver.Find("MainUI/TabPanel/TabBar/MissionTab/MissionRedDot"));
        Assert.NotNull(game.Driver.Find("MainUI/TabPanel/TabBar/ResearchTab/ResearchRedDot"));
    }

    // The frame updates of the HUD's own panels, called directly, with the selector and the edit bar showing and
    // the counters settled: nothing changes, so nothing may be formatted or allocated.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnchangingHudAllocatesNothingAFrame(bool showPerDay)
    {
        using var world = new FlowWorld();
        var game = world.OpenWithBuildings();
        var hud = game.Hud;
        hud.SetSelectedBuilding(game.User.buildingDatas[0], game.Planet.Transform.Position);
        hud.currenyUI.showPerDay = showPerDay;
        // Gives the counters 300 frames to reach their values; one still climbing would format a
        // new text each frame.
        game.Step(300);
        Action[] updates = [FrameUpdate(hud.currenyUI), FrameUpdate(hud.planetProfileUI), FrameUpdate(hud.selectorUI), FrameUpdate(hud.editModeUI)];
        // An unmeasured first round, so that one-time costs of a first call do not count.
        Warm(updates);

        // Counts this thread's allocations only. The measured loop must not allocate either, which
        // is why the delegates are made beforehand and kept in an array, whose foreach needs no
        // enumerator object.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            Warm(updates);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Warm(Action[] updates)
    {
        foreach (var update in updates)
        {
            update();
        }
    }

    private static Action FrameUpdate(Component c)
    {
        var method = c.GetType().GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!;
        // A bound delegate calls Update directly; invoking it by reflection in the loop could add
        // allocations of its own to the count.
        return (Action)Delegate.CreateDelegate(typeof(Action), c, method);
    }
}
