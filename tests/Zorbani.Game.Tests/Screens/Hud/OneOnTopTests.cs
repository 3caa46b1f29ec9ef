using System.Numerics;
using Zorbani.Engine.Input;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;
using static Zorbani.Game.Tests.Screens.Hud.HudScreen;

namespace Zorbani.Game.Tests.Screens.Hud;

/// <summary>
/// One thing on top: the building selector goes when a tab, a popup or edit mode opens and lies under every panel;
/// the back key closes the top popup, else the selector, else the open tab, else cancels edit mode.
/// </summary>
public sealed class OneOnTopTests
{
    public static TheoryData<string> Openers => ["tab key", "tab button", "settings", "upgrade popup", "move"];

    [Theory]
    [MemberData(nameof(Openers))]
    public void OpeningATabAPopupOrEditModeClosesTheSelector(string opener)
    {
        using var world = new FlowWorld();
        var game = world.OpenWithBuildings();
        var data = game.TapBuilding(game.TappableBuilding());
        game.WaitOutFades();
        var selector = game.Hud.selectorUI;
        Assert.True(selector.IsShowing);

        switch (opener)
        {
            case "tab key":
                Press(game, Key.Two);
                break;
            case "tab button":
                game.Driver.Click("MainUI/TabPanel/TabBar/" + game.Hud.tabMainUI.tabButtons[0].SceneObject.Name);
                break;
            case "settings":
                SettingPop.ShowPopup();
                break;
            case "upgrade popup":
                game.Driver.Click(Selector + "UpgradeButton");
                break;
            default:
                game.Driver.Click(Selector + "MoveButton");
                break;
        }

        game.WaitOutFades();
        Assert.False(selector.IsShowing);
        Assert.False(selector.SceneObject.ActiveSelf);
        Assert.Same(data, selector.Data);
    }

    [Fact]
    public void TheSelectorLiesUnderThePanelsSoTheyKeepTheirTapsWhereItOverlapsThem()
    {
        using var world = new FlowWorld();
        var game = world.OpenWithBuildings();
        game.TapBuilding(game.TappableBuilding());
        game.WaitOutFades();

        // Moved over the tab bar and the guide banner: each panel's own element is what a tap there reaches.
        var body = game.Driver.Get("MainUI/Selector/Body").RectTransform!;
        var canvas = game.Hud.SceneObject.RectTransform!.GetScreenRect();
        foreach (var panel in new[] { game.Hud.tabMainUI.tabButtons[2].SceneObject, game.Hud.guideMissionUI.SceneObject })
        {
            // Canvas units from its centre; the card stands above its point, so the point goes a card's half below.
            var centre = HostDriver.CentreOf(panel);
            var scale = game.Hud.SceneObject.RectTransform!.Rect.Width / canvas.Width;
            body.AnchoredPosition = ((centre - canvas.Center) * scale) - new Vector2(0f, body.SizeDelta.Y * 0.5f);
            game.Step();
            Assert.True(body.GetScreenRect().Contains(centre), "The card does not cover " + panel.Name);
            var hit = game.Host.EventSystem.Raycast(centre);
            Assert.NotNull(hit);
            Assert.True(hit.Transform.IsChildOf(panel.Transform), $"A tap on {panel.Name} reaches {hit.Path}");
        }
    }

    // Canvas 720 × 1280 from its centre; a 340 × 214 card standing 26 units above its point; the panels' insets.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)] // free: over the point
    [InlineData(0f, 230f, 0f, -35.36f)] // just under the top panels: hanging as far below the point
    [InlineData(-300f, -100f, -52f, -100f)] // by the slot bar: pushed right of it
    [InlineData(100f, -600f, 100f, -545.68f)] // on the tab bar: lifted above it
    public void TheCardIsPlacedClearOfThePanelsAlongTheCanvasEdges(float x, float y, float expectedX, float expectedY)
    {
        var body = new Engine.Core.SceneObject("Body", ui: true).RectTransform!;
        (body.SizeDelta, body.Pivot) = (new Vector2(340f, 214f), new Vector2(0.5f, -0.12f));

        var at = SelectorUI.KeepOnCanvas(new Vector2(x, y), body, new Vector2(720f, 1280f), new Vector4(130f, 390f, 0f, 112f));

        Assert.True(Vector2.Distance(new Vector2(expectedX, expectedY), at) < 0.01f, $"The card stands at {at}");
    }

    [Fact]
    public void TheBackKeyClosesTheTopPopupThenTheSelectorThenTheTabThenCancelsEditMode()
    {
        using var world = new FlowWorld();
        var game = world.OpenWithBuildings();
        var tabs = game.Hud.tabMainUI;
        Press(game, Key.Three);
        game.Driver.StepFor(1f);
        game.TapBuilding(game.TappableBuilding());
        game.WaitOutFades();
        Assert.True(game.Hud.selectorUI.IsShowing);

        // Over an open tab the card stands between its page and the top panels, its buttons in reach.
        var card = game.Driver.Get("MainUI/Selector/Body").RectTransform!.GetScreenRect();
        var page = tabs.SceneObject.RectTransform!.GetScreenRect();
        Assert.True(card.Y >= page.Y + page.Height - 10f, $"The card {card} lies over the page {page}");
        foreach (var button in new[] { "UpgradeButton", "MoveButton" })
        {
            var hit = game.Host.EventSystem.Raycast(HostDriver.CentreOf(game.Driver.Get(Selector + button)));
            Assert.True(hit?.Path.StartsWith("MainUI/Selector", StringComparison.Ordinal) == true, $"A tap on {button} reaches {hit?.Path}");
        }

        Press(game, Key.Escape);
        game.WaitOutFades();
        Assert.False(game.Hud.selectorUI.IsShowing);
        Assert.Equal(2, tabs.SelectedTab);

        var pop = game.Show(SettingPop.ShowPopup);
        Press(game, Key.Escape);
        game.WaitOutFades();
        Assert.True(pop.IsGone());
        Assert.Equal(2, tabs.SelectedTab);

        game.Audio.ClearEvents();
        Press(game, Key.Escape);
        Assert.Equal(-1, tabs.SelectedTab);
        Assert.False(tabs.IsShowing);
        Assert.Equal(["sfx:tab_close"], game.Audio.Events);

        // A building lifted to be moved goes back where it stood.
        var building = game.TappableBuilding();
        var place = game.TapBuilding(building).localPosition;
        game.WaitOutFades();
        game.Driver.Click(Selector + "MoveButton");
        game.WaitOutFades();
        game.DragPlanet();
        Assert.True(game.Game.IsEditMode);
        Press(game, Key.Escape);
        game.WaitOutFades();
        Assert.False(game.Game.IsEditMode);
        Assert.Null(game.Theme.EditingBuilding);
        Assert.Equal(place, building.Transform.LocalPosition);

        // Nothing left open: the key does nothing.
        Press(game, Key.Escape);
        Assert.Equal(-1, tabs.SelectedTab);
    }

    private static void Press(GameFixture game, Key key)
    {
        game.Driver.Input.TapKey(key);
        game.Step();
    }
}
