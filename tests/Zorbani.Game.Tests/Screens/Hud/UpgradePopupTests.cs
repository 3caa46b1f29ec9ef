/*
 * Drives the building upgrade popup inside a running game and checks what it shows for a building
 * that is locked, ready, under way, finished or at its top level. The tests open a FlowWorld,
 * launch it and start the game, put a building into the wanted state, then open the popup and tap
 * its controls by scene path. Time moves through Step, Wait and StepFor, and the asserts read the
 * popup's objects, the building and the user's balances. Offered() returns the accelerations on
 * show as one string such as "ad 10 50", where the numbers are jewel prices.
 */
using Zorbani.Engine.Logging;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;
using static Zorbani.Game.Tests.Support.GameSteps;

namespace Zorbani.Game.Tests.Screens.Hud;

public sealed class UpgradePopupTests
{
    /// <summary>
    /// In seconds, the unit AddUpgradingBuilding and Wait take here; a building's upgradeFinishTime
    /// is in milliseconds.
    /// </summary>
    private const double Hour = 3600;

    /// <summary>
    /// The rows sit on both sides of the limits: 59.9 s still gives the free finish and 60 s the
    /// first paid cut, 3599 s lacks the 50 jewel cut and 3600 s has it. The 150, 400 and 1200 cuts
    /// join at 3, 8 and 24 hours. A used advertisement takes away "ad" and leaves the jewel cuts as
    /// they were.
    /// </summary>
    [Theory]
    [InlineData(40, false, "done")]
    [InlineData(59.9, false, "done")]
    [InlineData(60, false, "ad 10")]
    [InlineData(Hour - 1, false, "ad 10")]
    [InlineData(Hour, false, "ad 10 50")]
    [InlineData(2.5 * Hour, false, "ad 10 50")]
    [InlineData(2.5 * Hour, true, "10 50")]
    [InlineData(3 * Hour, false, "ad 10 50 150")]
    [InlineData(8 * Hour, false, "ad 10 50 150 400")]
    [InlineData(24 * Hour, true, "10 50 150 400 1200")]
    public void TheAccelerationsOfferedFollowTheTimeLeft(double leftSeconds, bool adUsed, string offered)
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var center = game.AddUpgradingBuilding(BuildingID.COMMAND_CENTER, 1, leftSeconds);
        // Set before the popup opens, so the first fill already sees it.
        center.useAccelAd = adUsed;

        var pop = game.OpenPopup(center);

        Assert.Equal(offered, pop.Offered());
        Assert.True(pop.upgradingBtnObj.ActiveSelf);
        Assert.False(pop.upgradeBtnObj.ActiveSelf);
        Assert.Equal("사령부  강화 중..", pop.nameText.Text);
    }

    // The table is read again every frame and after every cut, so a cut bigger than the time left is never on offer
    // and the free finish shows up by itself in the last minute.
    [Fact]
    public void CutsRecomputeTheOfferAndTheFreeFinishLeadsToTheCollectButton()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        game.User.jewel = 100;
        // The 600 seconds above a full day carry the whole test: the 1200 cut needs 24 hours, and
        // what is left after the later cut and waits comes out of this remainder.
        var center = game.AddUpgradingBuilding(BuildingID.COMMAND_CENTER, 1, (24 * Hour) + 600);
        var pop = game.OpenPopup(center);
        Assert.Equal("ad 10 50 150 400 1200", pop.Offered());

        // The 50 jewel cut takes 60 minutes: 24 h 10 min becomes 23 h 10 min, which is under a
        // day, so the 1200 cut drops out while 400 stays.
        game.Tap(Accelerations + "AccelJewel50");
        Assert.Equal("ad 10 50 150 400", pop.Offered());
        Assert.Equal(50, game.User.jewel);
        Assert.Equal(60, game.User.totalAccelTime);

        // 23 h 10 min less 23 h leaves 600 seconds, too short for the hour cut; 550 more leave the
        // 50 seconds that the clock text shows below.
        game.Wait(23 * Hour);
        Assert.Equal("ad 10", pop.Offered());
        game.Wait(550);
        Assert.Equal("done", pop.Offered());
        Assert.Equal("00:00:50", pop.upgradingLeftTimeText.Text);

        game.Tap(Accelerations + "AccelDone");
        game.Step(2);
        Assert.True(center.isUpgradeDone);
        Assert.False(pop.upgradingBtnObj.ActiveSelf);
        Assert.True(pop.finishUpgradeBtnObj.ActiveSelf);
        // Still the 50 jewels left by the paid cut: finishing in the last minute costs nothing.
        Assert.Equal(50, game.User.jewel);

        // The level rises at this tap and not when the time runs out; until then the building is
        // done but not collected.
        game.Tap(Popup + "FinishGroup/FinishButton");
        game.Step();
        Assert.Equal(2, center.curLv);
        Assert.Equal("레벨 2", pop.levelText.Text);
        Assert.False(pop.finishUpgradeBtnObj.ActiveSelf);
    }

    /// <summary>
    /// With 49 jewels the user is one short of the price. Two hours left keep the 50 cut on offer,
    /// so the refusal comes from the balance and not from a missing button.
    /// </summary>
    [Fact]
    public void AJewelCutShortOfJewelsToastsAndChangesNothing()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        game.User.jewel = 49;
        var center = game.AddUpgradingBuilding(BuildingID.COMMAND_CENTER, 1, 2 * Hour);
        // Taken before the tap, so the comparison below shows that the finish time did not move.
        var finish = center.upgradeFinishTime;
        var pop = game.OpenPopup(center);

        game.Tap(Accelerations + "AccelJewel50");

        Assert.Equal("보석이 부족합니다.", ToastPop.Current?.messageText?.Text);
        Assert.Equal((49L, finish, 0L), (game.User.jewel, center.upgradeFinishTime, game.User.totalAccelTime));
        Assert.Equal("ad 10 50", pop.Offered());
    }

    /// <summary>
    /// Construction runs as a step from level 0 to level 1. It shares the busy group with an
    /// upgrade, but has its own title and an empty offer.
    /// </summary>
    [Fact]
    public void ABuildingUnderConstructionShowsAsBusyAndOffersNoUpgradeStart()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var center = game.Construct(BuildingID.COMMAND_CENTER);
        // Read after the construction has started, so its own cost cannot disturb the comparison
        // below.
        var coins = game.User.coin;
        var pop = game.OpenPopup(center);

        Assert.True(pop.upgradingBtnObj.ActiveSelf);
        Assert.False(pop.upgradeBtnObj.ActiveSelf);
        Assert.False(pop.upgradeLockedBtnObj.ActiveSelf);
        Assert.Equal("", pop.Offered());
        Assert.Equal("사령부  건설 중..", pop.nameText.Text);

        // The handler is called directly because its button is hidden; the refusal has to come
        // from the handler itself.
        pop.OnClickUpgrade();
        game.Step();
        Assert.Equal(coins, game.User.coin);
        Assert.Equal((0, 1), (center.curLv, center.upgradingLv));

        // Once built it fills again for level 1, whose step waits for people.
        game.Wait(center.ConstructMetaData!.time);
        game.Step();
        Assert.Equal("레벨 1", pop.levelText.Text);
        Assert.False(pop.upgradingBtnObj.ActiveSelf);
        Assert.True(pop.upgradeLockedBtnObj.ActiveSelf);
        Assert.Equal($"인구 {center.CurUpgradeMetaData!.lock_value} 이상", pop.lockedConditionText.Text);
    }

    /// <summary>
    /// Follows one start from the priced button to the running step, with the population texts on
    /// the way.
    /// </summary>
    [Fact]
    public void StartingFromThePopupChargesOnceAndShowsTheRunningStep()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var camp = game.ConstructAndFinish(BuildingID.IMMIGRATION);
        // The camp's step to level 2 is locked until the command center has level 2; without this
        // building the popup would show the locked button instead.
        game.AddStandingBuilding(BuildingID.COMMAND_CENTER, 2);
        var row = camp.CurUpgradeMetaData!;
        var coins = game.User.coin;
        var pop = game.OpenPopup(camp);
        Assert.True(pop.upgradeBtnObj.ActiveSelf);
        Assert.Equal(StringUtil.FormatNumber(row.price_coin), pop.priceCoinText.Text);
        // The next level's text is the present capacity plus the gain, so the gain is worked out
        // from the two table rows and not written here as a number.
        var next = camp.upgradeMetaDatas.Single(r => r.lv == 2).population;
        Assert.Equal($"0/{row.population}", pop.curPopulationText.Text);
        Assert.Equal($"{row.population}<color=#03BD77> + {next - row.population}</color>", pop.nextPopulationText.Text);

        // A residence's population is followed live.
        camp.curPopulation = 7;
        game.Step();
        Assert.Equal($"7/{row.population}", pop.curPopulationText.Text);

        // A second start, as a quick second tap would ask, is refused: it would charge twice and take a slot.
        game.Tap(Popup + "UpgradeGroup/UpgradeButton");
        pop.OnClickUpgrade();
        game.Step();

        Assert.Equal(coins - row.price_coin, game.User.coin);
        // Still at level 1 with level 2 under way: the level changes when the step is collected,
        // not when it is paid for.
        Assert.Equal((1, 2), (camp.curLv, camp.upgradingLv));
        Assert.True(pop.upgradingBtnObj.ActiveSelf);
        Assert.False(pop.upgradeBtnObj.ActiveSelf);

        // The camp's step takes 30 seconds: its last minute from the start.
        Assert.Equal("done", pop.Offered());
    }

    /// <summary>
    /// Level 10 has no step after it for this building, so neither the price button nor the locked
    /// one may appear.
    /// </summary>
    [Fact]
    public void AtTheHighestLevelOnlyTheFullMarkerShows()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var camp = game.AddStandingBuilding(BuildingID.IMMIGRATION, 10);
        var pop = game.OpenPopup(camp);

        Assert.True(pop.upgradeFullObj.ActiveSelf);
        Assert.False(pop.upgradeBtnObj.ActiveSelf);
        Assert.False(pop.upgradeLockedBtnObj.ActiveSelf);
        Assert.Equal("MAX", pop.nextLevelText.Text);
    }

    /// <summary>
    /// No step is asked for between the taps, so the second comes before the first popup has had
    /// time to settle. The popup must also hold the building that occupies the first slot.
    /// </summary>
    [Fact]
    public void TwoQuickTapsOnASlotOpenOnePopup()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var center = game.Construct(BuildingID.COMMAND_CENTER);

        game.Tap(SlotBar + "Body/Slot1");
        game.Tap(SlotBar + "Body/Slot1");

        Assert.Equal(1, game.PopupCount());
        Assert.Same(center, BuildingUpradePop.Instance!.Data);
    }

    /// <summary>
    /// The reward arrives after the tap, through the scripted video, so the popup may be gone by
    /// then. The first half checks a reward with the popup open, the second one whose popup was
    /// closed in between.
    /// </summary>
    [Fact]
    public void TheAdvertisementCutsFiveMinutesOnceAndARewardAfterClosingChangesNothing()
    {
        using var world = new FlowWorld();
        var game = world.Open();
        var ads = new ScriptedAds();
        // Put in place after Open and before Launch, so the launched game works with the scripted
        // video from the start.
        AdmobManager.Provider = ads;
        game.Launch().StartGame();
        ads.Video.FinishLoad();
        var center = game.AddUpgradingBuilding(BuildingID.COMMAND_CENTER, 1, 2 * Hour);
        var finish = center.upgradeFinishTime;
        var pop = game.OpenPopup(center);

        game.Tap(Accelerations + "AccelAd");
        ads.Video.WatchToEnd();
        game.Driver.StepFor(0.3f);

        // Five minutes in milliseconds, 300,000, while totalAccelTime below counts the same cut as
        // 5 minutes. The 1 h 55 min left still allow the 50 jewel cut.
        Assert.Equal(finish - (5 * 60_000), center.upgradeFinishTime);
        Assert.True(center.useAccelAd);
        Assert.Equal(5, game.User.totalAccelTime);
        Assert.Equal("10 50", pop.Offered());

        // A second upgrade: the video is asked for, then the popup is closed before the reward arrives.
        center.useAccelAd = false;
        game.Step();
        // Each showing needs a loaded video, so the second one is loaded before the button is
        // tapped again.
        ads.Video.FinishLoad();
        game.Tap(Accelerations + "AccelAd");
        game.Tap(Popup + "CloseButton");
        game.StepUntilPopupGone();
        // Read again because the first reward already moved it; the late reward must leave this
        // newer value alone.
        finish = center.upgradeFinishTime;
        ads.Video.WatchToEnd();
        game.Driver.StepFor(0.3f);

        // Two showings prove that the second video really ran, so the unchanged values below are
        // not due to a tap that missed.
        Assert.Equal(2, ads.Video.Shows);
        Assert.Equal((finish, false, 5L), (center.upgradeFinishTime, center.useAccelAd, game.User.totalAccelTime));
        Assert.Equal(0, game.LogLines.Count(LogLevel.Error));
    }

    /// <summary>
    /// The two locks use the same button. For a population lock the popup stays, as there is no
    /// building to go to; for a building lock it closes.
    /// </summary>
    [Fact]
    public void TheLockedButtonLeadsAwayForABuildingLockAndStaysForAPopulationLock()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var center = game.ConstructAndFinish(BuildingID.COMMAND_CENTER);
        var pop = game.OpenPopup(center);
        Assert.Equal($"인구 {center.CurUpgradeMetaData!.lock_value} 이상", pop.lockedConditionText.Text);

        game.Tap(Popup + "LockedGroup/LockedButton");
        // Ten frames give a wrongly started hide the chance to begin before the popups are
        // counted.
        game.Step(10);
        Assert.Equal(1, game.PopupCount());
        pop.Hide();
        game.StepUntilPopupGone();

        // The command center built above is still at level 1, so the camp's step is held by the
        // building lock.
        var camp = game.ConstructAndFinish(BuildingID.IMMIGRATION);
        pop = game.OpenPopup(camp);
        Assert.Equal("사령부 레벨 2 달성", pop.lockedConditionText.Text);
        game.Tap(Popup + "LockedGroup/LockedButton");
        // The test ends on this wait: the popup has to go away from the tap alone, without the
        // Hide call used above.
        game.StepUntilPopupGone();
    }

    /// <summary>
    /// The colour at rest is read before the mouse moves and must come back exactly, so a tint that
    /// piles up with each hover would show.
    /// </summary>
    [Fact]
    public void ButtonsBrightenUnderTheMouseAndReturnToTheirColour()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var center = game.AddUpgradingBuilding(BuildingID.COMMAND_CENTER, 1, 2 * Hour);
        game.OpenPopup(center);
        var button = game.Driver.Get(Accelerations + "AccelJewel10");
        var image = button.GetComponent<Engine.UI.Image>()!;
        var rest = image.Color;

        game.Driver.MoveTo(Zorbani.Testing.HostDriver.CentreOf(button));
        Assert.True(image.Color.r > rest.r && image.Color.b > rest.b);

        // The corner of the screen lies off the button, so this move ends the hover.
        game.Driver.MoveTo(System.Numerics.Vector2.Zero);
        Assert.Equal(rest, image.Color);
    }
}
