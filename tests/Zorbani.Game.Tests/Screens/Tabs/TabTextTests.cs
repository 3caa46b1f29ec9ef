using System.Globalization;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.Tests.Support;
using static Zorbani.Game.Tests.Screens.Tabs.ResearchMissionPages;

namespace Zorbani.Game.Tests.Screens.Tabs;

public sealed class TabTextTests
{
    // {0} is a building's name as the screens show it, or an amount. Each row shows the lists in the other language
    // and then switches to its own, so an item that writes a label only on a change has to write it again.
    [Theory]
    [InlineData(Language.Korean, "{0} 레벨 1 달성", "인구 {0} 이상", "준비 중", "검색", "{0} 건설 후 연구할 수 있습니다.", "레벨 1", "레벨 2 연구중..", "연구")]
    [InlineData(Language.English, "Reach {0} Lv. 1", "Population {0}+", "Coming soon", "Search", "Build the {0} to unlock Research.", "Lv. 1", "Lv. 2 researching..", "Research")]
    public void TheTabsReadInTheChosenLanguage(
        Language language, string levelLock, string populationLock, string soon, string search, string researchLocked, string levelOne, string researching, string start)
    {
        using var t = new TabsGame();
        var other = language == Language.Korean ? Language.English : Language.Korean;
        t.Game.Hud.MoveToConstructTab(BuildingType.BUSINESS);
        t.Settle();
        t.ScrollList("Construct", "Business", -10f);
        t.Game.SwitchLanguage(other);
        t.Game.SwitchLanguage(language);

        var cards = t.Shown<BuildingItem>("Construct", "Business");
        Assert.Equal(Named(levelLock, BuildingID.COMMAND_CENTER), cards.Single(c => c.Data!.id == BuildingID.WAREHOUSE).lockedConditionText.Text);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, populationLock, "1.5K"), cards.Single(c => c.Data!.id == BuildingID.HOTEL).lockedConditionText.Text);
        Assert.Equal(soon, t.Driver.Text(TabsGame.Bar + "/SearchTab/Caption"));
        Assert.Equal(search, t.Driver.Text(TabsGame.Page + "/Search/Locked/Title"));

        // A command center on the upgrade tab, its next level locked by the population.
        t.Game.SwitchLanguage(other);
        var center = t.Game.AddStandingBuilding(BuildingID.COMMAND_CENTER, 1);
        t.Game.Hud.MoveToUpgradeTab(BuildingType.PUBLIC);
        t.Settle();
        t.Game.SwitchLanguage(language);
        var upgrade = t.Shown<UpgradeTabItem>("Upgrade", "Public").Single(i => i.Data == center);
        var needed = StringUtil.FormatNumber(center.CurUpgradeMetaData!.lock_value);
        Assert.Equal((levelOne, string.Format(CultureInfo.InvariantCulture, populationLock, needed)), (upgrade.levelText.Text, upgrade.lockedConditionText.Text));

        t.ClickTab("ResearchTab");
        t.Settle();
        Assert.Equal(Named(researchLocked, BuildingID.LAB), t.Driver.Text(Research + "/Locked/Text"));

        // A research running on a laboratory, shown, then worded again.
        (t.Game.User.coin, t.Game.User.resource) = (100_000, 100_000);
        t.Game.AddStandingBuilding(BuildingID.LAB, 1);
        t.Game.Hud.DataUpdated();
        t.Settle();
        t.Game.SwitchLanguage(other);
        var item = t.Driver.ResearchItem(ResearchID.COIN_UP);
        t.Driver.Click(item.upgradeBtnObj);
        t.Game.Step();
        t.Game.SwitchLanguage(language);

        Assert.Equal((levelOne, researching), (item.levelText.Text, item.upgradingText.Text));
        Assert.Equal(start, HostDriver.Find(item.upgradeBtnObj, "Label")!.GetComponent<TextLabel>()!.Text);
    }

    private static string Named(string format, BuildingID id) =>
        string.Format(CultureInfo.InvariantCulture, format, ShownDesign.Name(DataManager.Instance!.SpecData.GetBuildingMetaData(id)!));
}
