using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens.Hud;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Screens.Tabs;

namespace Zorbani.Game.Screens;

/// <summary>The root of the main HUD: it holds every panel and forwards between the rules and the panels.</summary>
public sealed class MainUI : SceneSingleton<MainUI>
{
    public const string LayoutPath = "UI/MainUI";

    public TabMainUI tabMainUI = null!;
    public PlanetProfileUI planetProfileUI = null!;
    public MainCurrenyUI currenyUI = null!;
    public MainEditModeUI editModeUI = null!;
    public MainWorkingSlotUI slotUI = null!;
    public MainGuideMissionUI guideMissionUI = null!;
    public SelectorUI selectorUI = null!;
    public STweenAlpha tweenAlpha = null!;
    public SceneObject upgradeRedDot = null!;
    public SceneObject missionRedDot = null!;
    public SceneObject researchRedDot = null!;
    public SceneObject saveRedDot = null!;

    /// <summary>Refreshes the tab lists and the guide banner after a change of state.</summary>
    public void DataUpdated()
    {
        tabMainUI.DataUpdated();
        guideMissionUI.Init();
    }

    /// <summary>Refreshes the planet profile's ranking after a score report or the leaderboard screen.</summary>
    public void UpdateRankingData() => planetProfileUI.UpdateRanking();

    /// <summary>Switches every panel into or out of edit mode, in this order.</summary>
    public void SetEditMode(bool isEditMode)
    {
        // A held building owns the screen: the selector goes, so none of its actions can start a second one.
        if (isEditMode)
        {
            selectorUI.Hide();
        }

        tabMainUI.SetEditingMode(isEditMode);
        planetProfileUI.SetEditMode(isEditMode);
        currenyUI.SetEditMode(isEditMode);
        slotUI.SetEditMode(isEditMode);
        if (isEditMode)
        {
            editModeUI.ShowUI();
        }
        else
        {
            editModeUI.HideUI();
        }

        guideMissionUI.SetEditMode(isEditMode);
    }

    public void MoveToConstructTab(BuildingType type) => tabMainUI.MoveToConstructTab(type);

    public void MoveToUpgradeTab(BuildingType type) => tabMainUI.MoveToUpgradeTab(type);

    public void MoveToResearchTab() => tabMainUI.MoveToResearchTab();

    /// <summary>Some building's upgrade has run out and waits to be collected.</summary>
    public void ShowUpgradeRedDot(bool show) => upgradeRedDot.SetActive(show);

    /// <summary>Some mission step can be collected.</summary>
    public void ShowMissionRedDot(bool show) => missionRedDot.SetActive(show);

    /// <summary>Some research has run out.</summary>
    public void ShowResearchRedDot(bool show) => researchRedDot.SetActive(show);

    /// <summary>The last cloud save is a day old or more.</summary>
    public void ShowSaveRedDot(bool show) => saveRedDot.SetActive(show);

    /// <summary>A building was tapped: the selector shows over its world position.</summary>
    public void SetSelectedBuilding(BuildingData data, Vector3 pos) => selectorUI.Show(data, pos);

    public void OnClickSetting()
    {
        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        SettingPop.ShowPopup();
    }

    public void OnClickShop()
    {
        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        ShopPop.ShowPopup();
    }

    public void OnClickSave()
    {
        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        SavePop.ShowPopup();
    }

    protected override void Awake()
    {
        base.Awake();

        // The main scene opened without the intro has no managers: start from the intro.
        if (GameManager.Instance is null)
        {
            Host.LoadScene(nameof(Scene.Intro));
        }

        tweenAlpha.Restore();
        editModeUI.SceneObject.SetActive(false);
        Host.Device.KeepScreenOn = PreferenceManager.LoadPreference(Pref.KEEP_SCREEN_ON, 0) > 0;
    }
}
