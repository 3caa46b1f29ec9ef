/*
 * Checks the wording of the upgrade popup for a command center whose upgrade is still running.
 * Each test launches a new game in a FlowWorld, adds the building with 2.5 hours left and opens
 * its popup. Texts are read by paths under Popup, a prefix that comes from GameSteps together with
 * Accelerations and Toast.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens;
using Zorbani.Game.Tests.Support;
using static Zorbani.Game.Tests.Support.GameSteps;

namespace Zorbani.Game.Tests.Screens.Popups;

/// <summary>The upgrade popup of a running upgrade, in Korean (the design's words) and in English.</summary>
public sealed class UpgradePopTextTests
{
    private const double Hour = 3600;

    /// <summary>
    /// The rows span the running, finish, locked and full groups although the building is
    /// mid-upgrade, so these labels must be worded whichever group the state calls for. The longest
    /// cut stays in hours, 24 and not one day, and English has hr for 1 but hrs for 24.
    /// </summary>
    [Theory]
    [InlineData("Level/LevelText", "레벨 1", "Lv. 1")]
    [InlineData("UpgradingGroup/Accelerations/AccelDone/Label", "무료 완료", "Finish Free")]
    [InlineData("UpgradingGroup/Accelerations/AccelAd/Cut", "-5분", "-5 min")]
    [InlineData("UpgradingGroup/Accelerations/AccelAd/Price/Label", "광고 보기", "Watch Ad")]
    [InlineData("UpgradingGroup/Accelerations/AccelJewel10/Cut", "-10분", "-10 min")]
    [InlineData("UpgradingGroup/Accelerations/AccelJewel50/Cut", "-1시간", "-1 hr")]
    [InlineData("UpgradingGroup/Accelerations/AccelJewel1200/Cut", "-24시간", "-24 hrs")]
    [InlineData("FinishGroup/FinishButton/Label", "강화 완료", "Finish Upgrade")]
    [InlineData("UpgradeGroup/UpgradeButton/Label", "강화", "Upgrade")]
    [InlineData("UpgradeGroup/Price/Duration/Caption", "소요 시간", "Time")]
    [InlineData("LockedGroup/Condition/Caption", "강화 조건", "To Upgrade")]
    [InlineData("LockedGroup/LockedButton/Label", "잠김", "Locked")]
    [InlineData("FullGroup/Label", "최고 레벨 달성", "Max Level Reached")]
    [InlineData("Stats/Rows/CurPopulation/Caption", "인구", "Population")]
    [InlineData("Stats/Rows/NextPopulation/Caption", "최대 인구", "Max Population")]
    [InlineData("Stats/Rows/NextPopulationProd/Caption", "일일 인구 증가", "Daily Growth")]
    [InlineData("Stats/Rows/NextCoinProd/Caption", "일일 코인 생산", "Daily Coins")]
    [InlineData("Stats/Rows/NextResProd/Caption", "일일 자원 생산", "Daily Resources")]
    public void EveryTextReadsInTheLanguageItWasOpenedInAndFollowsAChange(string path, string korean, string english)
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var center = game.AddUpgradingBuilding(BuildingID.COMMAND_CENTER, 1, 2.5 * Hour);

        // Set while no popup is open, so the English text must come from opening alone; the
        // switches further down test a popup that is already open.
        GameLanguage.Set(Language.English);
        var pop = game.OpenPopup(center);
        Assert.Equal(english, game.Driver.Text(Popup + path));
        pop.Hide();
        // The first popup has to be gone, or the next opening would not prove that the texts are
        // worded afresh.
        game.StepUntilPopupGone();

        GameLanguage.Set(Language.Korean);
        game.OpenPopup(center);
        Assert.Equal(korean, game.Driver.Text(Popup + path));
        game.SwitchLanguage(Language.English);
        Assert.Equal(english, game.Driver.Text(Popup + path));
        game.SwitchLanguage(Language.Korean);
        Assert.Equal(korean, game.Driver.Text(Popup + path));
    }

    // Korean keeps the design's two spaces before the state (it begins with its own); English has one.
    [Fact]
    public void TheRunningStateFollowsTheNameAndAShortJewelCutToastsInTheLanguage()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var center = game.AddUpgradingBuilding(BuildingID.COMMAND_CENTER, 1, 2.5 * Hour);
        var pop = game.OpenPopup(center);
        var name = center.MetaData!.name_kr;
        Assert.Equal(name + "  강화 중..", pop.nameText.Text);

        game.SwitchLanguage(Language.English);
        // The English name itself is left open; only the state after it and the single space are
        // pinned.
        Assert.EndsWith(" upgrading..", pop.nameText.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("  ", pop.nameText.Text, StringComparison.Ordinal);
        // The new game holds too few gems for this cut, so the tap ends in a toast, worded in the
        // language of the moment.
        game.Tap(Accelerations + "AccelJewel50");
        Assert.Equal("Not enough gems.", Toast);

        game.SwitchLanguage(Language.Korean);
        Assert.Equal(name + "  강화 중..", pop.nameText.Text);
        game.Tap(Accelerations + "AccelJewel50");
        Assert.Equal("보석이 부족합니다.", Toast);
    }
}
