using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.UI;
using Zorbani.Game.Core.Design;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>
/// The tab panel at the bottom of the HUD: five tab buttons (construction, upgrade, missions, research, search)
/// and the page above them, which slides in while a tab is selected and out when none is or a building is held.
/// </summary>
public sealed class TabMainUI : Component
{
    public const int ConstructTab = 0;
    public const int UpgradeTab = 1;
    public const int MissionTab = 2;
    public const int ResearchTab = 3;
    public const int SearchTab = 4;
    public const float SlideTime = 0.2f;

    public Vector2 showPosition;
    public Vector2 hidePosition;
    public List<UETabButton> tabButtons = [];
    public TabConstruct tabConstruct = null!;
    public TabUpgrade tabUpgrade = null!;
    public TabMission tabMission = null!;
    public TabResearch tabResearch = null!;
    public TabSearch tabSearch = null!;

    // A veil over the tab bar, shown while a building is held and its buttons do nothing.
    public SceneObject tabBarVeil = null!;

    private RectTransform? rectTransform;
    private int selectedTab = -1;
    private bool isShowing;
    private Vector2 targetPosition;
    private Vector2 velocity;

    public int SelectedTab => selectedTab;

    public bool IsShowing => isShowing;

    public Vector2 TargetPosition => targetPosition;

    /// <summary>A tab button: the open tab closes the panel; another tab opens it, or switches the page in place.</summary>
    public void OnClickTab(int tabIndex)
    {
        if (TabRules.IsEditMode || tabIndex is < 0 or > SearchTab)
        {
            return;
        }

        if (tabIndex == selectedTab)
        {
            SoundManager.Instance?.PlaySFX(SoundFX.tab_close);
            selectedTab = -1;
            UpdateTab();
            HideTab();
            return;
        }

        SoundManager.Instance?.PlaySFX(SoundFX.tab_open);
        selectedTab = tabIndex;
        UpdateTab();
        ShowTab();
    }

    public void ShowTab()
    {
        if (!isShowing)
        {
            isShowing = true;
            targetPosition = showPosition;
        }
    }

    public void HideTab()
    {
        if (isShowing)
        {
            isShowing = false;
            targetPosition = hidePosition;
        }
    }

    /// <summary>
    /// A held building needs the whole planet: the page slides out, and back in when edit mode ends if a tab is
    /// still selected. A panel that had no tab open stays closed rather than showing an empty page.
    /// </summary>
    public void SetEditingMode(bool isEditMode)
    {
        tabBarVeil.SetActive(isEditMode);
        if (isEditMode)
        {
            HideTab();
        }
        else if (selectedTab >= 0)
        {
            ShowTab();
        }
    }

    /// <summary>Every tab content hears of a change of state, shown or not.</summary>
    public void DataUpdated()
    {
        tabConstruct.DataUpdated();
        tabUpgrade.UpdateTab();
        tabMission.DataUpdated();
        tabResearch.DataUpdated();
        tabSearch.DataUpdated();
    }

    public void MoveToConstructTab(BuildingType type)
    {
        if (Select(ConstructTab))
        {
            tabConstruct.OnClickTab((int)type - 1);
        }
    }

    public void MoveToUpgradeTab(BuildingType type)
    {
        if (Select(UpgradeTab))
        {
            tabUpgrade.OnClickTab((int)type - 1);
        }
    }

    public void MoveToResearchTab() => Select(ResearchTab);

    protected override void Awake()
    {
        rectTransform = SceneObject.RectTransform;
        targetPosition = hidePosition;
        if (rectTransform is not null)
        {
            rectTransform.AnchoredPosition = hidePosition;
        }
    }

    protected override void Start() => UpdateTab();

    protected override void Update()
    {
        if (rectTransform is null || rectTransform.AnchoredPosition == targetPosition)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        var current = rectTransform.AnchoredPosition;
        var vx = velocity.X;
        var vy = velocity.Y;
        var next = new Vector2(
            SmoothDamp.Step(current.X, targetPosition.X, ref vx, SlideTime, dt),
            SmoothDamp.Step(current.Y, targetPosition.Y, ref vy, SlideTime, dt));
        velocity = new Vector2(vx, vy);

        // The spring only nears its target; under a tenth of a unit it has arrived and the panel rests.
        if (Vector2.DistanceSquared(next, targetPosition) < 0.01f)
        {
            next = targetPosition;
            velocity = Vector2.Zero;
        }

        rectTransform.AnchoredPosition = next;
    }

    // A jump from a list, a popup or the guide banner: selects the tab without a tab sound and opens the panel.
    private bool Select(int tabIndex)
    {
        if (TabRules.IsEditMode)
        {
            return false;
        }

        selectedTab = tabIndex;
        UpdateTab();
        ShowTab();
        return true;
    }

    private void UpdateTab()
    {
        for (var i = 0; i < tabButtons.Count; i++)
        {
            var button = tabButtons[i];
            button?.SetSelected(button.Index == selectedTab);
        }

        tabConstruct.SceneObject.SetActive(selectedTab == ConstructTab);
        tabUpgrade.SceneObject.SetActive(selectedTab == UpgradeTab);
        tabMission.SceneObject.SetActive(selectedTab == MissionTab);
        tabResearch.SceneObject.SetActive(selectedTab == ResearchTab);
        tabSearch.SceneObject.SetActive(selectedTab == SearchTab);
    }
}
