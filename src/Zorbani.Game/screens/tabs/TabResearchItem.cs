using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Records;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>
/// One research of the research tab: its level, what it raises, the price of the next level, and its state —
/// ready to start, running (gauge and time left), waiting to be collected, or at the top level.
/// </summary>
public sealed partial class TabResearchItem : UEListComponent
{
    public TextLabel titleText = null!;
    public TextLabel levelText = null!;
    public TextLabel descText = null!;
    public TextLabel jewelText = null!;
    public TextLabel coinText = null!;
    public TextLabel resText = null!;
    public TextLabel upgradingText = null!;
    public TextLabel upgradingLeftTimeText = null!;
    public Image thumb = null!;
    public SceneObject jewelObj = null!;
    public SceneObject coinObj = null!;
    public SceneObject resObj = null!;
    public SceneObject upgradeBtnObj = null!;
    public SceneObject upgradingObj = null!;
    public SceneObject doneObj = null!;
    public SceneObject finishBtnObj = null!;
    public Image gage = null!;

    // Price amounts read red where the balance falls short, as on the other tabs.
    public PriceColors priceColors;

    // The shown price rows stand side by side from the left, in the order jewel, coin, resource.
    public float priceLeft;
    public float priceStep;

    public long lastLv;
    public long lastUpgradingLv;

    private UserResearch? data;
    private bool lastDone;

    public UserResearch? Data
    {
        get => data;
        set
        {
            data = value;
            Init();
        }
    }

    public void Init()
    {
        var row = data?.ResearchData;
        if (data is null || row is null)
        {
            return;
        }

        ForgetShownTexts();
        lastLv = data.curLv;
        lastUpgradingLv = data.upgradingLv;
        lastDone = data.isUpgradeDone;
        ShowHeader(row);
        ShowPrices(row);

        if (data.curLv >= row.max_lv)
        {
            doneObj.SetActive(true);
            upgradeBtnObj.SetActive(false);
            upgradingObj.SetActive(false);
            finishBtnObj.SetActive(false);
            return;
        }

        doneObj.SetActive(false);
        if (data.curLv >= data.upgradingLv)
        {
            upgradeBtnObj.SetActive(true);
            upgradingObj.SetActive(false);
            finishBtnObj.SetActive(false);
            return;
        }

        upgradeBtnObj.SetActive(false);
        upgradingObj.SetActive(!data.isUpgradeDone);
        finishBtnObj.SetActive(data.isUpgradeDone);
        ShowStep();
    }

    public void OnClickUpgrade()
    {
        if (data is null || TabRules.IsEditMode)
        {
            return;
        }

        SoundManager.Instance?.PlayButtonClick();
        GameManager.Instance?.RequestStartReseach(data);
    }

    public void OnClickFinish()
    {
        // A second tap on the same frame finds nothing done and collects nothing twice.
        if (data is not { isUpgradeDone: true } || TabRules.IsEditMode)
        {
            return;
        }

        SoundManager.Instance?.PlayButtonClick();
        GameManager.Instance?.RequestFinishReseach(data);
    }

    protected override void Update()
    {
        if (data is null)
        {
            return;
        }

        // The collect button shows as soon as the step runs out, not only with the page's next refresh.
        if (ForgetShownTexts() || data.curLv != lastLv || data.upgradingLv != lastUpgradingLv || data.isUpgradeDone != lastDone)
        {
            Init();
        }

        if (data.IsUpgrading && !data.isUpgradeDone)
        {
            ShowStep();
        }
    }

    private void ShowPrices(Core.Design.ResearchData row)
    {
        // At the top level nothing is bought: no balance can fall short of the price shown.
        var user = data!.curLv >= row.max_lv ? null : DataManager.Instance?.UserData;
        var slot = 0;
        Price(row.init_price_jewel, data.JewelPrice, user?.jewel ?? long.MaxValue, jewelObj, jewelText, ref shownJewel, ref slot);
        Price(row.init_price_coin, data.CoinPrice, user?.coin ?? long.MaxValue, coinObj, coinText, ref shownCoin, ref slot);
        Price(row.init_price_res, data.ResPrice, user?.resource ?? long.MaxValue, resObj, resText, ref shownRes, ref slot);
    }

    // A price row shows where the research has an initial price in that currency; short balances read red.
    private void Price(long initial, long price, long balance, SceneObject row, TextLabel label, ref long shown, ref int slot)
    {
        var priced = initial > 0;
        row.SetActive(priced);
        if (priced && row.RectTransform is { } rect)
        {
            rect.AnchoredPosition = new System.Numerics.Vector2(priceLeft + (priceStep * slot++), rect.AnchoredPosition.Y);
        }

        var value = priced ? price : -1;
        if (value != shown)
        {
            shown = value;
            label.Text = priced ? StringUtil.FormatNumber(price) : "";
        }

        label.Color = priced && balance < price ? priceColors.shortOf : priceColors.normal;
    }
}
