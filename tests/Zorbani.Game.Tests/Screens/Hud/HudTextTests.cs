/*
 * Checks that the HUD's texts follow the chosen language, including texts that were already on
 * screen when it changed. Each test brings the HUD into a state where the wanted labels have
 * something to say, switches to the other language and back to the row's own, then compares the
 * texts with the row. Labels are read by scene path or, through Label, from the child of a given
 * object.
 */
using System.Globalization;
using Zorbani.Engine.UI;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens;
using Zorbani.Game.Tests.Support;
using static Zorbani.Game.Tests.Screens.Hud.HudScreen;

namespace Zorbani.Game.Tests.Screens.Hud;

public sealed class HudTextTests
{
    // Each row words the running HUD in the other language and then switches to its own, so every text has to be
    // worded again: the calendar, the rank, the counters and the banner write their labels only on a change.
    [Theory]
    [InlineData(Language.Korean, "{0}/365일", "{0}년", "1위", "/일", "1일01:01:01", "완료", "레벨 ", "하루\n생산", "랭킹")]
    [InlineData(Language.English, "Day {0}/365", "Year {0}", "#1", "/day", "1d 01:01:01", "Done", "Lv. ", "Per\nDay", "Ranking")]
    public void TheHudReadsInTheChosenLanguage(
        Language language, string day, string year, string rank, string perDay, string slotTime, string done, string level, string toggle, string ranking)
    {
        using var world = new FlowWorld();
        var game = world.OpenWithBuildings();
        var user = game.User;
        // Without a reported score the rank text is empty, so there would be no wording to check.
        GameSocialManager.Instance!.ReportScore(1_234);
        // 90,061 seconds are 86,400 + 3,600 + 60 + 1, which reads as 1 day 01:01:01. The extra
        // half second keeps the countdown on that value while the next few frames pass.
        var running = game.AddUpgradingBuilding(BuildingID.COMMAND_CENTER, 1, 90_061.5);
        // Turns the currency bar to daily income, the only view that carries the per-day suffix.
        game.Driver.Click(Currency + "PerDayToggle");
        game.Step(2);

        game.SwitchLanguage(language == Language.Korean ? Language.English : Language.Korean);
        game.SwitchLanguage(language);

        Assert.Equal(string.Format(CultureInfo.InvariantCulture, day, user.curDay), game.Driver.Text(Profile + "DayText"));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, year, user.curYear), game.Driver.Text(Profile + "YearText"));
        Assert.Equal(rank, game.Driver.Text(Profile + "RankingButton/RankingText"));
        Assert.Equal(ranking, game.Driver.Text(Profile + "RankingButton/Caption"));
        Assert.Equal("+" + StringUtil.FormatNumber(user.CoinPerDay) + perDay, game.Driver.Text(Currency + "Coin/Amount"));
        Assert.Equal(toggle, game.Driver.Text(Currency + "PerDayToggle/Label"));
        var slot = game.Hud.slotUI.slot1;
        Assert.Equal(slotTime, slot.timeText.Text);
        // Moving the finish time to now ends the upgrade at once, so the slot has to word its done
        // text on the next frame.
        running.upgradeFinishTime = NetworkManager.NowMilliseconds;
        game.Step();
        Assert.Equal(done, slot.timeText.Text);

        var tapped = game.TapBuilding(game.TappableBuilding());
        Assert.Equal(level + tapped.curLv, game.Driver.Text(Selector + "LevelText"));
    }

    [Theory]
    [InlineData(Language.Korean, "비어 있음", "슬롯 추가", "이동 ›", "보상을 획득하세요.")]
    [InlineData(Language.English, "Empty", "Add Slot", "Go ›", "Claim your reward.")]
    public void TheSlotBarAndTheGuideBannerReadInTheChosenLanguage(Language language, string free, string add, string move, string claim)
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var (bar, banner) = (game.Hud.slotUI, game.Hud.guideMissionUI);
        // One step sets up three texts: slot 1 is free again, slot 2 still offers to be added, and
        // the first guide mission has a reward to claim.
        game.ConstructAndFinish(BuildingID.COMMAND_CENTER);
        game.SwitchLanguage(language == Language.Korean ? Language.English : Language.Korean);
        game.SwitchLanguage(language);

        // The go label is read although a claimable mission hides its object, so hidden labels
        // must be reworded as well.
        Assert.Equal((free, add, move, claim), (Label(bar.slot1.emptyObj), Label(bar.slot2.addObj), Label(banner.moveObj), banner.progressText.Text));
    }

    private static string Label(Zorbani.Engine.Core.SceneObject obj) => HostDriver.Find(obj, "Label")!.GetComponent<TextLabel>()!.Text;
}
