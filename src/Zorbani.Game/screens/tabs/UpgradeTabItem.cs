using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>
/// One building of the upgrade tab: level, price of the next level and its state — upgradable, locked, busy with
/// a construction or an upgrade (live gauge and time left), waiting to be collected, or at the top level.
/// </summary>
public sealed partial class UpgradeTabItem : UEListComponent
{
    public TextLabel nameText = null!;
    public TextLabel levelText = null!;
    public TextLabel priceCoinText = null!;
    public TextLabel priceResourceText = null!;
    public TextLabel lockedConditionText = null!;
    public TextLabel upgradingLeftTimeText = null!;

    // Names the running step: an upgrade, or the construction itself.
    public TextLabel upgradingStateText = null!;
    public Image upgradingProgress = null!;
    public Image thumbImage = null!;

    // The price row, hidden where there is nothing to price.
    public SceneObject priceObj = null!;
    public SceneObject upgradingBtnObj = null!;
    public SceneObject upgradeBtnObj = null!;
    public SceneObject upgradeLockedBtnObj = null!;
    public SceneObject upgradeFullObj = null!;
    public SceneObject upgradeDoneObj = null!;

    // Look settings: the price colours.
    public PriceColors priceColors;

    public int lastLv;
    public int lastUpgradingLv;

    private readonly ShownValues shown = new();
    private BuildingData? data;

    public BuildingData? Data
    {
        get => data;
        set
        {
            data = value;
            Init();
        }
    }

    /// <summary>
    /// A step runs: an upgrade, or the construction (level 0), which is never offered an upgrade of its own.
    /// </summary>
    public static bool IsBusy(BuildingData data) => data.IsUpgrading || data.curLv == 0;

    public void Init()
    {
        var meta = data?.MetaData;
        if (data is null || meta is null)
        {
            return;
        }

        lastLv = data.curLv;
        lastUpgradingLv = data.upgradingLv;
        nameText.Text = DesignTexts.Name(meta);
        if (shown.Level(data.curLv) is { } level)
        {
            levelText.Text = level;
        }

        // No row for the current level, or the top level: nothing to price; no row locks nothing either.
        var next = data.CurUpgradeMetaData;
        var top = data.curLv >= meta.max_lv;
        priceObj.SetActive(next is not null && !top);
        if (next is null || top)
        {
            shown.NoPrices(priceCoinText, priceResourceText);
        }
        else
        {
            shown.Prices(next.price_coin, next.price_resource, priceCoinText, priceResourceText);
        }

        shown.LockGuide(next, lockedConditionText);
        shown.Picture(data.id, thumbImage);

        var locked = TabRules.IsLocked(next);
        var busy = IsBusy(data);
        upgradingStateText.Text = data.curLv == 0 ? StringValues.Common.CONSTRUCTING : StringValues.Common.UPGRADING;
        upgradeLockedBtnObj.SetActive(!busy && !top && locked);
        // Offered only where the rule would start it: a next level without its row is neither locked nor offered.
        upgradeBtnObj.SetActive(!busy && !top && !locked && DataManager.Instance?.CanStartUpgrade(data) == true);
        upgradeFullObj.SetActive(!busy && top);
        ShowStep();
    }

    /// <summary>The item's button: the upgrade popup of this building.</summary>
    public void OnClick()
    {
        // Edit mode is exclusive; a popup already open (a second quick tap) is not opened twice.
        if (data is null || TabRules.IsEditMode || BuildingUpradePop.Instance is { IsDestroyed: false })
        {
            return;
        }

        SoundManager.Instance?.PlayButtonClick();
        BuildingUpradePop.ShowPopup(data);
    }

    public void OnClickLocked() => TabRules.FollowLock(data?.CurUpgradeMetaData);

    protected override void Update()
    {
        if (data is null)
        {
            return;
        }

        if (data.curLv != lastLv || shown.LanguageChanged())
        {
            Init();
        }

        if (data.upgradingLv != lastUpgradingLv)
        {
            Init();
        }

        ShowStep();
        // A step running or collected was paid already; a top level has no price.
        if (data.CurUpgradeMetaData is { } next && (upgradeBtnObj.ActiveSelf || upgradeLockedBtnObj.ActiveSelf))
        {
            priceColors.Apply(priceCoinText, priceResourceText, next.price_coin, next.price_resource);
        }
        else
        {
            priceColors.Reset(priceCoinText, priceResourceText);
        }
    }
}
