using Zorbani.Engine.Core;
using Zorbani.Game.Core.Records;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens;

/// <summary>
/// The upgrade popup of one placed building. While it is open the planet selects no building. The rows, buttons
/// and accelerations it shows come with its layout asset.
/// </summary>
public sealed class BuildingUpradePop : UEPopup
{
    public const string LayoutPath = "UI/Popup/BuildingUpradePop";

    private static BuildingUpradePop? instance;

    private BuildingData? data;
    private int lastLevel;

    static BuildingUpradePop() => GameHost.Created += static _ => instance = null;

    /// <summary>The popup last opened, or null once it has been removed from the scene.</summary>
    public static BuildingUpradePop? Instance => instance;

    public BuildingData? Data => data;

    public int LastLevel => lastLevel;

    public static BuildingUpradePop ShowPopup(BuildingData data)
    {
        var pop = GetInstantiateComponent<BuildingUpradePop>(LayoutPath);
        instance = pop;
        pop.Show(data);
        return pop;
    }

    public void Show(BuildingData data)
    {
        Show(DEFAULT_TWEEN_DURATION, true);
        this.data = data;
        lastLevel = data?.curLv ?? 0;
    }

    public void Hide() => Hide(DEFAULT_TWEEN_DURATION, true);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this)
        {
            instance = null;
        }
    }
}
