/*
 * Checks that a language change rewords what is on screen at once, without rebuilding it, and that
 * the choice lasts into the next run. Texts reads each active label with its path, and ShowEachTab
 * does so for every tab, which gives snapshots to compare before and after. ShownInKorean sweeps
 * the same labels for leftover Korean, so a label that no test names is caught too.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.Flows.Popups;

public sealed partial class LanguageFlowTests
{
    private const string Choices = "SettingPop/Body/Language/Card/";

    [Fact]
    public void ChoosingEnglishShowsItOnTheWholeScreenAtOnceAndKoreanBringsBackTheSameTexts()
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        var hud = game.Hud;
        var pop = game.Show(SettingPop.ShowPopup);
        // Ends on the upgrade tab, which is the tab that the snapshot below and the later
        // SelectedTab check rely on.
        var koreanTabs = ShowEachTab(game, _ => { });
        game.Settle();
        var korean = Texts(game);
        // Hidden labels count as well, so one that was built anew and left inactive would be
        // noticed.
        var labelCount = LabelCount(game);
        var planet = ThemeManager.Instance!.Planet;
        // Cleared so that the list checked below holds only what the click itself played.
        game.Audio.ClearEvents();

        // No frame is stepped between this click and the checks, so the change has to be complete
        // within the click.
        game.Driver.Click(Choices + "English");

        Assert.Equal(Language.English, GameLanguage.Current);
        Assert.Equal("en", PreferenceManager.LoadPreference(Pref.LANGUAGE, ""));
        Assert.Equal(["sfx:button_click"], game.Audio.Events);
        Assert.Equal(StringValues.Popups.SETTING_TITLE.English, Label(game, "SettingPop/Body/Header/Title"));
        Assert.Equal(StringValues.Popups.SETTING_BGM.English, Label(game, "SettingPop/Body/Bgm/Card/Caption"));
        // The label goes on after the word, so only its beginning is compared.
        Assert.StartsWith(StringValues.Common.DAY.English, hud.planetProfileUI.planetDayText.Text, StringComparison.Ordinal);
        Assert.Empty(ShownInKorean(game));

        // Nothing was built anew: the same popup is up over the same panel, still on its tab.
        var pops = new List<SettingPop>();
        game.Host.FindComponents(pops);
        // Single rules out a second popup, and Same rules out a new one in the old one's place.
        Assert.Same(pop, Assert.Single(pops));
        Assert.True(pop.CompleteShow);
        Assert.Same(hud, game.Hud);
        Assert.Equal((TabMainUI.UpgradeTab, true), (hud.tabMainUI.SelectedTab, hud.tabMainUI.IsShowing));
        Assert.Same(planet, ThemeManager.Instance!.Planet);

        // Each tab and its list reads English too once shown, and the page it showed is shown again.
        ShowEachTab(game, static game => Assert.Empty(ShownInKorean(game)));

        game.Driver.Click(Choices + "Korean");

        Assert.Equal(Language.Korean, GameLanguage.Current);
        Assert.Equal("ko", PreferenceManager.LoadPreference(Pref.LANGUAGE, ""));
        // Label for label the same Korean as before, on the screen and on every tab as it is shown; no label was added.
        Assert.Equal(korean, Texts(game));
        // Compared tab by tab, as texts of a tab that is not shown are missing from the snapshot
        // above.
        Assert.Equal(koreanTabs, ShowEachTab(game, _ => { }));
        Assert.Equal(labelCount, LabelCount(game));
    }

    [Fact]
    public void TheChoiceIsFoundAgainOnTheNextRunAndItsButtonIsLit()
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        var pop = game.Show(SettingPop.ShowPopup);
        // Korean is lit in a world where nothing has been chosen yet, so the swapped colours at
        // the end come from the choice.
        Assert.Equal((pop.choiceOnColor, pop.choiceOffColor), (pop.koreanChoice!.Color, pop.englishChoice!.Color));
        game.Driver.Click(Choices + "English");

        // Opens the game again in the same world, where the preference was stored; nothing is
        // chosen in this run.
        var again = world.OpenMain();
        Assert.Equal(Language.English, GameLanguage.Current);
        Assert.Empty(ShownInKorean(again));
        var reopened = again.Show(SettingPop.ShowPopup);
        Assert.Equal((reopened.choiceOffColor, reopened.choiceOnColor), (reopened.koreanChoice!.Color, reopened.englishChoice!.Color));
    }

    [Fact]
    public void PopupsUpDuringAChangeAreWordedAgainButKeepTextsTheirCallerGave()
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        // 3 × 86,400,000 ms is three days, so the guide text has to read 3 after the change as
        // well.
        game.User.lastCloudSavedTime = NetworkManager.NowMilliseconds - (3 * 86_400_000L);
        var save = game.Show(SavePop.ShowPopup);
        var slot = game.Show(() => AddWorkingSlotPop.ShowPopup(3));
        // Both texts come from the caller and have no counterpart in the other language, while the
        // button's text is left to the popup.
        var box = game.Show(() => MessagePopup.ShowPopup("메시지", "제목"));

        // Applied directly, because no settings popup is open here to click on.
        LanguageSwitch.Apply(game.Host, Language.English);
        game.Step();

        Assert.Equal(string.Format(CultureInfo.InvariantCulture, StringValues.Popups.SAVE_GUIDE.English, 3), save.saveGuideText!.Text);
        Assert.Equal(StringValues.Popups.EARTH_PACK_2.English, slot.titleText!.Text);
        // Still Korean on purpose: the popup must not replace what it was given with a default of
        // its own.
        Assert.Equal(("제목", "메시지"), (box.titleText!.Text, box.messageText!.Text));
        Assert.Equal(StringValues.Common.BTN_OKAY.English, box.leftBtnText!.Text);
    }

    // Every tab in turn, ending on the upgrade tab, each with its list filled; the texts on screen with each.
    private static List<List<string>> ShowEachTab(GameFixture game, Action<GameFixture> check)
    {
        var shown = new List<List<string>>();
        // The upgrade tab has to stay last, since callers expect to be left on it.
        foreach (var tab in new[] { TabMainUI.ConstructTab, TabMainUI.MissionTab, TabMainUI.ResearchTab, TabMainUI.SearchTab, TabMainUI.UpgradeTab })
        {
            game.Hud.tabMainUI.OnClickTab(tab);
            // The frame after the click lets the tab fill its list before the texts are read.
            game.Step();
            check(game);
            shown.Add(Texts(game));
        }

        return shown;
    }

    // The text of every label on screen, in the order of the scene.
    private static List<string> Texts(GameFixture game)
    {
        var labels = new List<TextLabel>();
        game.Host.FindComponents(labels);
        // The path keeps equal texts in different places apart, so a text that turns up on the
        // wrong label breaks the comparison.
        return labels.ConvertAll(static l => l.SceneObject.Path + ": " + l.Text);
    }

    /// <summary>
    /// Unlike Texts this includes inactive labels, so the count does not depend on which tab is
    /// open.
    /// </summary>
    private static int LabelCount(GameFixture game)
    {
        var labels = new List<TextLabel>();
        game.Host.FindComponents(labels, includeInactive: true);
        return labels.Count;
    }

    // Labels on screen that show Korean, but for the Korean language's own name on its choice.
    private static List<string> ShownInKorean(GameFixture game)
    {
        var labels = new List<TextLabel>();
        game.Host.FindComponents(labels);
        // The Korean language keeps its Korean name in the English wording too, so a label with
        // exactly that text is let through.
        return labels.Where(static l => Hangul().IsMatch(l.Text) && l.Text != StringValues.LanguageRow.KOREAN.English)
            .Select(static l => l.SceneObject.Path + ": " + l.Text).ToList();
    }

    /// <summary>
    /// Gives null when the object has no label, so the comparison fails instead of throwing on a
    /// missing component.
    /// </summary>
    private static string? Label(GameFixture game, string path) => game.Driver.Get(path).GetComponent<TextLabel>()?.Text;

    /// <summary>
    /// Matches a single Hangul syllable or jamo anywhere in the text, so a mixed label such as "3일"
    /// counts as Korean while digits and Latin letters alone do not.
    /// </summary>
    [GeneratedRegex(@"\p{IsHangulSyllables}|\p{IsHangulJamo}")]
    private static partial Regex Hangul();
}
