using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Services;

namespace Zorbani.Game.Screens;

/// <summary>The root of the main HUD, told by the rules when the player's state has changed.</summary>
public sealed class MainUI : SceneSingleton<MainUI>
{
    [OptionalReference]
    public SelectorUI? selectorUI;
    [OptionalReference]
    public SceneObject? upgradeRedDot;
    [OptionalReference]
    public SceneObject? missionRedDot;
    [OptionalReference]
    public SceneObject? researchRedDot;
    [OptionalReference]
    public SceneObject? saveRedDot;

    /// <summary>
    /// Refreshes the HUD's lists after a change of state. The tab panel and the guide banner that it refreshes are
    /// not on the HUD yet, so there is nothing to redraw.
    /// </summary>
    public void DataUpdated()
    {
    }

    /// <summary>
    /// Refreshes the planet profile's ranking after a score report or the leaderboard screen. The profile panel is not
    /// on the HUD yet, so there is no ranking label to refresh.
    /// </summary>
    public void UpdateRankingData()
    {
    }

    /// <summary>
    /// Switches the HUD into or out of edit mode. The panels that fade and the edit bar that it shows are not on
    /// the HUD yet, so nothing switches.
    /// </summary>
    public void SetEditMode(bool isEditMode)
    {
    }

    /// <summary>Some building's upgrade has run out and waits to be collected.</summary>
    public void ShowUpgradeRedDot(bool show) => upgradeRedDot?.SetActive(show);

    /// <summary>Some mission step can be collected.</summary>
    public void ShowMissionRedDot(bool show) => missionRedDot?.SetActive(show);

    /// <summary>Some research has run out.</summary>
    public void ShowResearchRedDot(bool show) => researchRedDot?.SetActive(show);

    /// <summary>The last cloud save is a day old or more.</summary>
    public void ShowSaveRedDot(bool show) => saveRedDot?.SetActive(show);

    /// <summary>A building was tapped: the selector shows over its world position.</summary>
    public void SetSelectedBuilding(BuildingData data, Vector3 pos) => selectorUI?.Show(data, pos);

    protected override void Awake()
    {
        base.Awake();

        // The main scene opened without the intro has no managers: start from the intro.
        if (GameManager.Instance is null)
        {
            Host.LoadScene(nameof(Scene.Intro));
        }

        Host.Device.KeepScreenOn = PreferenceManager.LoadPreference(Pref.KEEP_SCREEN_ON, 0) > 0;
    }
}
