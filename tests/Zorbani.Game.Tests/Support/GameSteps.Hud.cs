using Zorbani.Engine.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Tests.Support;

// What the slot bar, banner and upgrade popup tests do on a running game: tap by path, wait on the clock.
internal static partial class GameSteps
{
    public const string SlotBar = "MainUI/SlotBar/";
    public const string Popup = "BuildingUpradePop/Body/";
    public const string Accelerations = Popup + "UpgradingGroup/Accelerations/";

    public static void Tap(this GameFixture game, string path) => game.Driver.Click(path);

    /// <summary>A building standing at <paramref name="lv"/> whose step to the next level runs for <paramref name="leftSeconds"/> more.</summary>
    public static BuildingData AddUpgradingBuilding(this GameFixture game, BuildingID id, int lv, double leftSeconds)
    {
        var data = game.AddStandingBuilding(id, lv);
        data.upgradingLv = lv + 1;
        data.upgradeFinishTime = NetworkManager.NowMilliseconds + (long)(leftSeconds * 1000);
        game.User.workingSlots[0].SetBuildingData(data);
        return data;
    }

    /// <summary>Opens the popup and lets its show animation end, so its buttons take taps.</summary>
    public static BuildingUpradePop OpenPopup(this GameFixture game, BuildingData data)
    {
        var pop = BuildingUpradePop.ShowPopup(data);
        for (var i = 0; i < 30 && !pop.CompleteShow; i++)
        {
            game.Step();
        }

        Assert.True(pop.CompleteShow);
        return pop;
    }

    /// <summary>The names of the popup's acceleration buttons on screen.</summary>
    public static string Offered(this BuildingUpradePop pop)
    {
        (SceneObject Obj, string Name)[] all =
        [
            (pop.accelUpgradeDoneObj, "done"), (pop.accelUpgradeAdObj, "ad"), (pop.accelUpgradeJewel10Obj, "10"),
            (pop.accelUpgradeJewel50Obj, "50"), (pop.accelUpgradeJewel150Obj, "150"), (pop.accelUpgradeJewel400Obj, "400"),
            (pop.accelUpgradeJewel1200Obj, "1200"),
        ];
        return string.Join(" ", all.Where(a => a.Obj.ActiveInHierarchy).Select(a => a.Name));
    }

    public static int PopupCount(this GameFixture game)
    {
        var list = new List<BuildingUpradePop>();
        game.Host.FindComponents(list);
        return list.Count(p => !p.IsDestroyed);
    }

    /// <summary>Steps until no upgrade popup is left in the scene.</summary>
    public static void StepUntilPopupGone(this GameFixture game)
    {
        for (var i = 0; i < 60 && game.PopupCount() > 0; i++)
        {
            game.Step();
        }

        Assert.Equal(0, game.PopupCount());
        Assert.Null(BuildingUpradePop.Instance);
    }
}
