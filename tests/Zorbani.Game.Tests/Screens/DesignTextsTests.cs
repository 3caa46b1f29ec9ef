/*
 * Checks that names and descriptions from the design tables reach the screen in the chosen
 * language. The first test starts a whole game per language, walks through the tabs and a
 * building's popup, and collects each text under a label to compare with one expected table. The
 * second calls the lookup directly for rows with a missing translation and for no row at all. The
 * language is static state shared between tests, so it is reset after each case.
 */
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens;
using Zorbani.Game.Tests.Screens.Tabs;
using Zorbani.Game.Tests.Support;
using static Zorbani.Game.Tests.Screens.Tabs.ResearchMissionPages;

namespace Zorbani.Game.Tests.Screens;

public sealed class DesignTextsTests : IDisposable
{
    // What a new player with a lab sees of the shipped tables, screen by screen.
    private static readonly (string Where, string Korean, string English)[] Shown =
    [
        ("guide banner title", "사령부 건설", "Build a Command Center"),
        ("guide banner text", "건설 탭에서 사령부를 건설하세요.", "Build a Command Center in the Build tab."),
        ("planet profile", "지구", "Earth"),
        ("construction card", "사령부", "Command Center"),
        ("research row title", "코인 생산", "Coin Output"),
        ("research row text", "코인 생산량 0.5% 증가", "Coin output +0.5%"),
        ("mission row title", "사령부 강화", "Upgrade the Command Center"),
        ("mission row text", "사령부 레벨 2 달성", "Reach Command Center Lv. 2"),
        ("upgrade popup name", "연구소", "Lab"),
        ("upgrade popup effect", "연구 시간 단축", "Shorter research time"),
    ];

    [Theory]
    [InlineData(Language.Korean)]
    [InlineData(Language.English)]
    public void TheScreensShowTheDesignTextsOfTheLanguage(Language language)
    {
        // The override fixes the language from launch, so the screens are built in it rather than
        // switched later.
        using var world = new FlowWorld((host, settings) => GameServices.Offline(host, settings) with { LanguageOverride = language });
        var game = world.Open().Launch().StartGame();
        game.Step(2);
        // The lab is added before any tab opens; its own upgrade popup is read at the end.
        var lab = game.AddStandingBuilding(BuildingID.LAB, 1);
        // Entries must be added in the order of the expected table, since the final comparison
        // goes position by position; the labels show which screen a mismatch came from.
        var shown = new List<(string, string)>
        {
            ("guide banner title", game.Hud.guideMissionUI.titleText.Text),
            ("guide banner text", game.Hud.guideMissionUI.descText.Text),
            ("planet profile", game.Hud.planetProfileUI.planetNameText.Text),
        };

        game.Tap(TabsGame.Bar + "/ConstructTab");
        game.Driver.StepFor(1.5f);
        shown.Add(("construction card", game.Card("Public", BuildingID.COMMAND_CENTER).nameText.Text));
        game.Tap(TabsGame.Bar + "/ResearchTab");
        game.Driver.StepFor(1.5f);
        var research = game.Driver.ResearchItem(ResearchID.COIN_UP);
        shown.Add(("research row title", research.titleText.Text));
        shown.Add(("research row text", research.descText.Text));
        game.Tap(TabsGame.Bar + "/MissionTab");
        game.Driver.StepFor(1.5f);
        var mission = game.Driver.MissionItem(MissionID.COMMAND_UP);
        shown.Add(("mission row title", mission.titleText.Text));
        shown.Add(("mission row text", mission.descText.Text));
        var pop = game.OpenPopup(lab);
        shown.Add(("upgrade popup name", pop.nameText.Text));
        shown.Add(("upgrade popup effect", pop.effectText.Text));

        Assert.Equal(Shown.Select(s => (s.Where, language == Language.English ? s.English : s.Korean)), shown);
    }

    /// <summary>
    /// An English text that is empty or just a space counts as missing, so the Korean one is shown
    /// instead of a blank label.
    /// </summary>
    [Theory]
    [InlineData(Language.Korean, "Airport", "공항")]
    [InlineData(Language.English, "Airport", "Airport")]
    [InlineData(Language.English, "", "공항")]
    [InlineData(Language.English, " ", "공항")]
    public void ARowWithoutItsEnglishShowsItsKoreanAndNoRowShowsNothing(Language language, string english, string expected)
    {
        GameLanguage.Set(language);

        Assert.Equal(expected, DesignTexts.Name(new BuildingMetaData { name_kr = "공항", name_en = english }));
        Assert.Equal(expected, DesignTexts.Name(new MissionData { name = "공항", name_en = english }));
        // The cast picks the research overload, as a bare null names no row type; the result is an
        // empty string, not null.
        Assert.Equal("", DesignTexts.Desc((ResearchData?)null));
    }

    // A test that leaves English on would change what the next tests without a host of their own read.
    public void Dispose() => GameLanguage.ResetStatics();
}
