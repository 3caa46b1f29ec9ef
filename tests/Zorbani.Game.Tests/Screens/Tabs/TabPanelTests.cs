/*
 * Covers opening, switching and closing the tab panel, the jumps the HUD makes to a tab, and edit
 * mode. Two things move separately: SelectedTab and the active content change at once, while the
 * page slides between HidePosition and ShowPosition and arrives only after Settle. AssertContent
 * checks the first and PageAt the second. In edit mode they part, as the tab stays selected while
 * the page is out, which is how the panel knows what to bring back.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Layouts.Tabs;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens.Tabs;

public sealed class TabPanelTests
{
    /// <summary>
    /// In tab order, because AssertContent compares the position here with the selected index. The
    /// names are those of the objects under the page.
    /// </summary>
    private static readonly string[] Contents = ["Construct", "Upgrade", "Mission", "Research", "Search"];

    [Fact]
    public void TabButtonsOpenSwitchAndCloseThePanelWithTheirSounds()
    {
        using var t = new TabsGame();
        Assert.True(t.PageAt(TabPanelLayout.HidePosition));
        AssertContent(t, -1);

        t.ClickTab("ConstructTab");
        Assert.Equal(0, t.Tabs.SelectedTab);
        Assert.Equal("sfx:tab_open", t.Audio.Events[^1]);
        AssertContent(t, 0);
        t.Driver.StepFor(0.1f);
        // A tenth of a second in, the page is at neither end, so it slides and does not jump.
        Assert.False(t.PageAt(TabPanelLayout.HidePosition) || t.PageAt(TabPanelLayout.ShowPosition));
        t.Settle();
        Assert.True(t.PageAt(TabPanelLayout.ShowPosition));

        // Another tab switches the page in place.
        t.ClickTab("UpgradeTab");
        AssertContent(t, 1);
        // Checked without settling: the page was already in place and must not slide out and in
        // again.
        Assert.True(t.PageAt(TabPanelLayout.ShowPosition));
        Assert.True(t.Tabs.tabButtons[1].IsSelected);
        Assert.False(t.Tabs.tabButtons[0].IsSelected);

        // The open tab's button closes the panel and deselects every tab.
        t.ClickTab("UpgradeTab");
        Assert.Equal(-1, t.Tabs.SelectedTab);
        Assert.Equal("sfx:tab_close", t.Audio.Events[^1]);
        AssertContent(t, -1);
        Assert.DoesNotContain(t.Tabs.tabButtons, static b => b.IsSelected);
        t.Settle();
        Assert.True(t.PageAt(TabPanelLayout.HidePosition));
    }

    [Fact]
    public void EveryTabContentHearsOfAChangeShownOrNot()
    {
        using var t = new TabsGame();
        t.ClickTab("SearchTab");

        t.Game.Hud.DataUpdated();

        // Search is the open tab, so these lists were filled while their pages were hidden.
        Assert.NotEmpty(t.Tabs.tabMission.Missions);
        Assert.NotEmpty(t.Tabs.tabConstruct.Entries);
        Assert.Equal(4, t.Tabs.tabButtons[4].Index);
        Assert.True(t.Get(TabsGame.Page + "/Search/Locked").ActiveInHierarchy);

        // Tab and page say what the padlock stands for.
        Assert.Equal("준비 중", t.Driver.Text(TabsGame.Bar + "/SearchTab/Caption"));
        Assert.Equal("검색", t.Driver.Text(TabsGame.Page + "/Search/Locked/Title"));
    }

    [Fact]
    public void APageNeverShownBuildsItsListWhenItOpensNotAtEachChange()
    {
        using var t = new TabsGame();
        var research = t.Tabs.tabResearch;

        t.Game.Hud.DataUpdated();
        // The refresh reaches the hidden page but must not build items for it; the list waits for
        // the page to open.
        Assert.Equal(0, research.listContainer.Count);

        t.ClickTab("ResearchTab");
        t.Game.Step(2);
        Assert.Equal(t.Game.User.userResearchList.Count, research.listContainer.Count);
        // With the page open, a further refresh must not add the entries a second time.
        t.Game.Hud.DataUpdated();
        Assert.Equal(t.Game.User.userResearchList.Count, research.listContainer.Count);
    }

    /// <summary>
    /// A category of -1 means the tab has no category list to check. The research jump takes no
    /// building type, so NONE is only a filler.
    /// </summary>
    [Theory]
    [InlineData("construct", BuildingType.RESIDENCE, 0, 1)]
    [InlineData("upgrade", BuildingType.BUSINESS, 1, 2)]
    [InlineData("research", BuildingType.NONE, 3, -1)]
    public void JumpsSelectTheTabAndCategoryAndOpenThePanel(string jump, BuildingType type, int tab, int category)
    {
        using var t = new TabsGame();
        // Remembers how many sounds came before the jump, so only later ones are searched for tab
        // sounds. A jump plays none, unlike a tab button.
        var sounds = t.Audio.Events.Count;

        Jump(t, jump, type);
        t.Settle();

        Assert.Equal(tab, t.Tabs.SelectedTab);
        AssertContent(t, tab);
        Assert.True(t.PageAt(TabPanelLayout.ShowPosition));
        Assert.DoesNotContain(t.Audio.Events.Skip(sounds), static e => e.StartsWith("sfx:tab_", StringComparison.Ordinal));
        if (category >= 0)
        {
            var list = tab == 0 ? (CategoryTab)t.Tabs.tabConstruct : t.Tabs.tabUpgrade;
            Assert.Equal(category, list.SelectedTab);
            Assert.True(list.tabButtons[category].IsSelected);
        }
    }

    [Fact]
    public void EditModeSlidesThePanelOutIgnoresTabsAndJumpsAndBringsBackTheOpenTab()
    {
        using var t = new TabsGame();
        t.ClickTab("ConstructTab");
        t.Settle();

        var items = t.Shown<BuildingItem>("Construct", "Public");
        // Choosing a building to build starts edit mode, with the construct tab still selected.
        t.Driver.Click(items[0].buildBtnObj);
        Assert.True(t.Game.Game.IsEditMode);
        t.Settle();
        Assert.True(t.PageAt(TabPanelLayout.HidePosition));
        Assert.True(t.Tabs.tabBarVeil.ActiveSelf);

        // From here on, taps, direct handler calls and jumps must all be ignored. The equal count
        // below shows that they do not even make a sound.
        var sounds = t.Audio.Events.Count;
        t.ClickTab("UpgradeTab");
        t.Tabs.OnClickTab(0);
        t.Game.Hud.MoveToUpgradeTab(BuildingType.RESIDENCE);
        t.Game.Hud.MoveToResearchTab();
        // Confirms that the item does show its locked button, so the call below stands for
        // something a player could press.
        Assert.True(items[1].lockedBtnObj.ActiveSelf);
        items[1].OnClickLocked();
        t.Settle();
        Assert.Equal(0, t.Tabs.SelectedTab);
        Assert.True(t.PageAt(TabPanelLayout.HidePosition));
        Assert.Equal(sounds, t.Audio.Events.Count);

        // Leaving edit mode slides the page back without a tap, because the selection was kept.
        t.Game.Game.CancelEditing();
        t.Settle();
        Assert.True(t.PageAt(TabPanelLayout.ShowPosition));
        AssertContent(t, 0);
        Assert.False(t.Tabs.tabBarVeil.ActiveSelf);
    }

    [Fact]
    public void APanelClosedBeforeEditModeStaysClosedAfterIt()
    {
        using var t = new TabsGame();
        var camp = t.Game.ConstructAndFinish(BuildingID.IMMIGRATION);

        // The panel was never opened here, so leaving edit mode has nothing to bring back and must
        // not open it.
        t.Game.Game.RequestEditBuilding(camp);
        t.Settle();
        t.Game.Game.CancelEditing();
        t.Settle();

        Assert.Equal(-1, t.Tabs.SelectedTab);
        Assert.True(t.PageAt(TabPanelLayout.HidePosition));
    }

    [Fact]
    public void ATabButtonLightensUnderTheMouseDarkensUnderAPressAndReturnsToItsColour()
    {
        using var t = new TabsGame();
        var tab = t.Get(TabsGame.Bar + "/MissionTab");
        var image = tab.GetComponent<Zorbani.Engine.UI.Image>()!;
        var idle = image.Color;

        t.Driver.MoveTo(Zorbani.Testing.HostDriver.CentreOf(tab));
        var hover = image.Color;
        Assert.NotEqual(idle, hover);
        t.Driver.PressAt(Zorbani.Testing.HostDriver.CentreOf(tab));
        // Only the red channel is compared, which is enough to show the darkening.
        Assert.True(image.Color.r < hover.r);
        t.Driver.Release();
        // The mouse is still over the button after the release, so the hover colour returns; the
        // idle one comes back only when the mouse leaves.
        Assert.Equal(hover, image.Color);
        t.Driver.MoveTo(Zorbani.Testing.HostDriver.CentreOf(t.Get(TabsGame.Bar + "/UpgradeTab")));
        Assert.Equal(idle, image.Color);
    }

    private static void Jump(TabsGame t, string jump, BuildingType type)
    {
        switch (jump)
        {
            case "construct":
                t.Game.Hud.MoveToConstructTab(type);
                break;
            case "upgrade":
                t.Game.Hud.MoveToUpgradeTab(type);
                break;
            // Any other name means the research jump, so a misspelt one in the test data would end
            // up here.
            default:
                t.Game.Hud.MoveToResearchTab();
                break;
        }
    }

    private static void AssertContent(TabsGame t, int selected)
    {
        // Every content is checked, not just the selected one, so two showing at once fails. A
        // selected value of -1 matches no index and requires all of them to be inactive.
        for (var i = 0; i < Contents.Length; i++)
        {
            Assert.Equal(i == selected, t.Get(TabsGame.Page + "/" + Contents[i]).ActiveSelf);
        }
    }
}
