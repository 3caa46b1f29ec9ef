using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Popups;

/// <summary>
/// The upgrade popup of one placed building: its level now and next with what the next level adds, the price and
/// duration of the step, the lock condition, and the running step with its accelerations and the collect button.
/// While it is open the planet selects no building.
/// </summary>
public sealed partial class BuildingUpradePop : UEPopup
{
    public const string LayoutPath = "UI/Popup/BuildingUpradePop";

    public TextLabel nameText = null!;
    public TextLabel levelText = null!;
    public TextLabel nextLevelText = null!;
    public TextLabel priceCoinText = null!;
    public TextLabel priceResourceText = null!;
    public TextLabel lockedConditionText = null!;
    public Image thumbImage = null!;

    public SceneObject upgradeBtnObj = null!;
    public SceneObject upgradeLockedBtnObj = null!;
    public SceneObject upgradeFullObj = null!;
    public SceneObject upgradingBtnObj = null!;
    public SceneObject finishUpgradeBtnObj = null!;
    public Image upgradingProgress = null!;
    public TextLabel upgradingLeftTimeText = null!;

    public SceneObject curPopulationObj = null!;
    public TextLabel curPopulationText = null!;
    public SceneObject nextPopulationObj = null!;
    public TextLabel nextPopulationText = null!;
    public SceneObject nextPopulationProdObj = null!;
    public TextLabel nextPopulationProdText = null!;
    public SceneObject nextCoinProdObj = null!;
    public TextLabel nextCoinProdText = null!;
    public SceneObject nextResProdObj = null!;
    public TextLabel nextResProdText = null!;
    public SceneObject effectObj = null!;
    public TextLabel effectText = null!;
    public TextLabel nextEffectText = null!;
    public SceneObject durationObj = null!;
    public TextLabel durationText = null!;

    public SceneObject accelUpgradeDoneObj = null!;
    public SceneObject accelUpgradeAdObj = null!;
    public SceneObject accelUpgradeJewel10Obj = null!;
    public SceneObject accelUpgradeJewel50Obj = null!;
    public SceneObject accelUpgradeJewel150Obj = null!;
    public SceneObject accelUpgradeJewel400Obj = null!;
    public SceneObject accelUpgradeJewel1200Obj = null!;

    /// <summary>The rows of what the next level adds, stacked from the top in this order where shown.</summary>
    [OptionalReference]
    public SceneObject[] statRows = [];
    public float statRowHeight = 64f;

    /// <summary>The panel behind the rows, and the body's height without it: both follow the rows shown.</summary>
    [OptionalReference]
    public RectTransform? statPanel;
    public float bodyBaseHeight;
    public float statPanelPadding = 24f;

    private static BuildingUpradePop? instance;

    private BuildingData? data;
    private int lastLevel;
    private LeftTimeText leftTime;
    private long shownPopulation = -1;
    private long shownCap = -1;
    private Language shownLanguage;

    internal static void ResetStatics() => instance = null;

    /// <summary>The popup last opened, or null once it has been removed from the scene.</summary>
    public static BuildingUpradePop? Instance => instance;

    public BuildingData? Data => data;

    public int LastLevel => lastLevel;

    /// <summary>
    /// Opens the popup for <paramref name="data"/>. While one is still showing it is returned instead: a second tap
    /// lands before the backdrop takes touches and would stack a second popup.
    /// </summary>
    public static BuildingUpradePop ShowPopup(BuildingData data)
    {
        if (instance is { IsDestroyed: false, Showing: true } open)
        {
            return open;
        }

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
        Init();
    }

    public void Hide() => Hide(DEFAULT_TWEEN_DURATION, true);


    protected override void Update()
    {
        base.Update();
        if (data is null)
        {
            return;
        }

        if (data.curLv != lastLevel || GameLanguage.Current != shownLanguage)
        {
            Init();
        }

        if (data.isUpgradeDone)
        {
            upgradingBtnObj.SetActive(false);
            finishUpgradeBtnObj.SetActive(true);
        }
        else if (IsBusy(data))
        {
            upgradingBtnObj.SetActive(true);
            finishUpgradeBtnObj.SetActive(false);
            ShowProgress();
        }
        else
        {
            upgradingBtnObj.SetActive(false);
            finishUpgradeBtnObj.SetActive(false);
        }

        if (data.MetaData?.type == BuildingType.RESIDENCE)
        {
            ShowPopulation();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>A step is running: an upgrade, or the construction, which is just as busy.</summary>
    private static bool IsBusy(BuildingData data) => data.IsUpgrading || data.IsConstructing;

    private void ShowPopulation()
    {
        var cap = data?.CurUpgradeMetaData?.population ?? 0;
        var population = data?.curPopulation ?? 0;
        if (population == shownPopulation && cap == shownCap)
        {
            return;
        }

        shownPopulation = population;
        shownCap = cap;
        curPopulationText.Text = StringUtil.FormatNumber(population) + StringValues.UpgradePop.SLASH + StringUtil.FormatNumber(cap);
    }
}
