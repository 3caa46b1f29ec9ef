using System.Globalization;
using Zorbani.Engine.Backend;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Ads;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.Tests.Screens.Hud;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.Layouts.Fit;

/// <summary>
/// A run in one language in a 540 x 960 window, taken the way a player goes through it: the title, the HUD, every
/// tab and category with its lists scrolled through, the selector and the edit bar, every popup, the toasts and
/// message boxes, the house ads. Every label on screen is checked at each stop.
/// </summary>
internal static class ScreenTour
{
    private const string TabBar = "MainUI/TabPanel/TabBar/";
    private static readonly string[] Tabs = ["ConstructTab", "UpgradeTab", "MissionTab", "ResearchTab", "SearchTab"];

    /// <summary>
    /// The run in <paramref name="language"/>; with <paramref name="switchedLive"/> it starts in the other one and the
    /// language is changed on the settings popup, so every later text is composed after the change.
    /// </summary>
    public static LabelSurvey Take(Language language, UserData? save, bool switchedLive = false)
    {
        var start = switchedLive ? (language == Language.English ? Language.Korean : Language.English) : language;
        var board = CrowdedBoard();
        using var world = new FlowWorld((host, settings) => GameServices.Offline(host, settings) with { LanguageOverride = start, Social = board });
        if (save is not null)
        {
            world.StoreSave(save);
        }

        var game = world.Open();
        if (game.Host.Screen is HeadlessScreen screen)
        {
            (screen.Width, screen.Height) = (540, 960);
        }

        var survey = new LabelSurvey(game.Host, language);
        game.Launch().WaitForStartButton();
        if (!switchedLive)
        {
            survey.Look("title");
        }

        game.TapStart();
        game.PumpUntilWorld();
        game.Settle();
        if (switchedLive)
        {
            // The choice on the settings popup, as the player makes it; the popup is measured in its new language.
            var settings = game.Show(SettingPop.ShowPopup);
            game.Driver.Click("SettingPop/Body/Language/Card/" + (language == Language.English ? "English" : "Korean"));
            game.Step();
            Assert.Equal(language, GameLanguage.Current);
            survey.Look("settings after the change");
            settings.OnClickClose();
            game.Settle();
        }

        survey.Look("HUD");

        VisitTabs(game, survey);
        VisitWorld(game, survey);
        VisitPopups(game, survey);
        VisitLoadingBoard(game, survey, board);
        VisitNotices(game, survey);
        return survey;
    }

    private static void VisitTabs(GameFixture game, LabelSurvey survey)
    {
        var tabs = game.Hud.tabMainUI;
        foreach (var name in Tabs)
        {
            game.Driver.Click(TabBar + name);
            game.Driver.StepFor(0.6f);
            CategoryTab? categories = name == "ConstructTab" ? tabs.tabConstruct : name == "UpgradeTab" ? tabs.tabUpgrade : null;
            for (var i = 0; i < (categories is null ? 1 : CategoryTab.CategoryCount); i++)
            {
                categories?.SelectCategory(i);
                game.Step(2);
                LookThroughLists(game, survey, categories is null ? name : $"{name} {CategoryTab.TypeOf(i)}");
            }
        }

        // The last tab clicked again slides the panel away.
        game.Driver.Click(TabBar + Tabs[^1]);
        game.Driver.StepFor(0.6f);
    }

    private static void VisitWorld(GameFixture game, LabelSurvey survey)
    {
        if (game.Planet.Buildings.Count > 0)
        {
            game.TapBuilding(game.TappableBuilding());
            game.WaitOutFades();
            survey.Look("selector");
            game.Driver.PressBackKey();
            game.WaitOutFades();
        }

        if (game.User.buildingConstructDatas.Exists(c => game.Game.SetConstruction(c)))
        {
            game.Driver.StepFor(0.5f);
            survey.Look("edit bar");
            game.Hud.editModeUI.OnClickCancel();
            game.Driver.StepFor(0.5f);
        }
    }

    private static void VisitPopups(GameFixture game, LabelSurvey survey)
    {
        // One building of each kind and level state: standing, busy in a slot, at its highest level.
        var buildings = game.User.buildingDatas.GroupBy(static b => (b.id, b.upgradingLv > b.curLv, b.curLv >= (b.MetaData?.max_lv ?? int.MaxValue))).Select(static g => g.First());
        foreach (var building in buildings.ToList())
        {
            Visit(game, survey, $"upgrade popup {building.id} Lv.{building.curLv}", () => BuildingUpradePop.ShowPopup(building));
        }

        Visit(game, survey, "rest popup", () => RestPop.ShowPopup(3 * 86_400 + 3_723));
        Visit(game, survey, "shop", ShopPop.ShowPopup);
        for (var slot = 2; slot <= 4; slot++)
        {
            var package = slot;
            Visit(game, survey, $"slot package {package}", () => AddWorkingSlotPop.ShowPopup(package));
        }
        Visit(game, survey, "save", SavePop.ShowPopup);
        Visit(game, survey, "settings", SettingPop.ShowPopup);
        Visit(game, survey, "leaderboard", LeaderboardPop.ShowPopup);
        Visit(game, survey, "reward", () => GetRewardPop.ShowPopup(987_654_321_987L, 9_876_543_210_987_654L, 123_456_789_012_345L));
        Visit(game, survey, "purchase sheet", () => SandboxPurchaseSheet.ShowPopup(new StoreProduct("jewel_pack_huge", "jewel_pack_huge", "₩119,000", true), _ => { }));
        foreach (var kind in Enum.GetValues<HouseAdKind>())
        {
            foreach (var creative in HouseAdCreatives.All)
            {
                HouseAdCard.Open(creative, kind, 30f, static () => { }, static () => { });
                game.Settle();
                survey.Look($"house ad {kind}");
                game.Driver.PressBackKey();
                game.Settle();
            }
        }
    }

    /// <summary>The leaderboard while its rows are on their way: the loading line stands where the rows will be.</summary>
    private static void VisitLoadingBoard(GameFixture game, LabelSurvey survey, ScriptedGameServices board)
    {
        board.Late = game.Host.CreateObject("LateAnswers").AddComponent<LateAnswers>();
        var pop = LeaderboardPop.ShowPopup();
        survey.Look("leaderboard loading");
        board.Late = null;
        game.Show(() => pop);
        pop.OnClickClose();
        game.Settle();
    }

    private static void VisitNotices(GameFixture game, LabelSurvey survey)
    {
        foreach (var message in Messages())
        {
            // The question about the cloud's save is only ever asked in a message box.
            if (message != StringValues.Message.ASK_LOAD_CLOUD_DATA)
            {
                ToastPop.ShowPopup(message, ToastPop.Duration.NORMAL);
                game.Driver.StepFor(0.3f);
                survey.Look("toast");
            }

            var text = string.Format(CultureInfo.InvariantCulture, message, 12_345);
            Visit(game, survey, "message box", () => MessagePopup.ShowPopup(text, null, StringValues.Common.BTN_CANCEL, null, StringValues.Common.BTN_LOAD));
        }

        Visit(game, survey, "message box", () => MessagePopup.ShowPopup(StringValues.Intro.NETWORK_CHECK, null, StringValues.Intro.BTN_QUIT, null, StringValues.Common.BTN_OKAY));
        Visit(game, survey, "message box", () => MessagePopup.ShowPopup(StringValues.Popups.FAIL_PURCHASE));

        LoadingPop.ShowPopup();
        game.Step(2);
        survey.Look("loading");
        LoadingPop.HidePopup();
        game.Settle();
    }

    /// <summary>A leaderboard of long names and populations in the billions, the player far down it.</summary>
    private static ScriptedGameServices CrowdedBoard()
    {
        var board = new ScriptedGameServices { PlayerScore = new LeaderboardScore(1_234_567, 98_765_432_109) };
        string[] names = ["은하수너머의행성개척자", "CaptainStarwalker2027", "Zorbani", "행성지기", "MMMMMMMMMMMMMMMM"];
        for (var i = 0; i < 10; i++)
        {
            board.TopScores.Add(new LeaderboardEntry(i + 1, names[i % names.Length], 987_654_321_987 - i));
        }

        return board;
    }

    // The notices of the game; a day count is filled into the one that takes it.
    private static IEnumerable<LocalText> Messages() => typeof(StringValues.Message).GetFields().Select(static f => (LocalText)f.GetValue(null)!);

    private static void Visit<T>(GameFixture game, LabelSurvey survey, string stop, Func<T> open)
        where T : UEPopup
    {
        var pop = game.Show(open);
        LookThroughLists(game, survey, stop);
        pop.OnClickClose();
        game.Settle();
    }

    /// <summary>Looks, then scrolls every list on screen down a quarter at a time, looking again each time.</summary>
    private static void LookThroughLists(GameFixture game, LabelSurvey survey, string stop)
    {
        survey.Look(stop);
        var lists = new List<ScrollView>();
        game.Host.FindComponents(lists);
        foreach (var list in lists)
        {
            for (var at = 0.75f; at >= 0f; at -= 0.25f)
            {
                list.VerticalNormalizedPosition = at;
                game.Step(2);
                survey.Look(stop);
            }
        }
    }
}
