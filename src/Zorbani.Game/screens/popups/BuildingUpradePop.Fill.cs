/*
 * Writes the building's state into the popup's labels, button groups and stat rows. Init is the
 * full pass: it runs when the popup opens, after a successful start or a rewarded advertisement,
 * and when Update sees another level or language. ShowProgress is the light pass that Update
 * repeats while a step runs, and it hands the time left to ShowAccelerations. ShowProgress,
 * ShowEffect and ShowButtonGroups use data without a null check, so it must be set before they
 * run.
 */
using System.Globalization;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Screens.Popups;

// Filling: every row and button group from the building and its current and next design rows.
public sealed partial class BuildingUpradePop
{
    private void Init()
    {
        if (data is null)
        {
            return;
        }

        // Update compares this and lastLevel with the live values; recording both in this pass
        // keeps it from refilling every frame.
        shownLanguage = GameLanguage.Current;
        var rows = data.upgradeMetaDatas;
        var cur = SpecData.GetLevel(rows, data.curLv);
        // The price and time of a step sit in the row of the level it starts from: at level 3 the
        // labels show row 3's cost, while the gains are row 4 minus row 3.
        var next = SpecData.GetLevel(rows, data.curLv + 1);
        var kind = data.MetaData;
        levelText.Text = StringValues.UpgradePop.LEVEL.Current + data.curLv.ToString(CultureInfo.InvariantCulture);
        var top = next is null || (kind is not null && data.curLv >= kind.max_lv);
        nextLevelText.Text = top ? StringValues.UpgradePop.MAX_LEVEL : (data.curLv + 1).ToString(CultureInfo.InvariantCulture);
        durationText.Text = StringUtil.GetLeftTimeStr((cur?.time ?? 0) * 1000);
        priceCoinText.Text = StringUtil.FormatNumber(cur?.price_coin ?? 0);
        priceResourceText.Text = StringUtil.FormatNumber(cur?.price_resource ?? 0);
        thumbImage.Sprite = ImageManager.Instance?.GetSprite(data.id);

        var cap = cur?.population ?? 0;
        curPopulationObj.SetActive(cap > 0);
        nextPopulationObj.SetActive(cap > 0);
        // A count that cannot match makes ShowPopulation fail its unchanged test and write the
        // label again.
        shownPopulation = -1;
        ShowPopulation();
        nextPopulationText.Text = Gain(cap, next?.population);
        ShowProduction(nextPopulationProdObj, nextPopulationProdText, cur?.pop_prod ?? 0, next?.pop_prod);
        ShowProduction(nextCoinProdObj, nextCoinProdText, cur?.coin_prod ?? 0, next?.coin_prod);
        ShowProduction(nextResProdObj, nextResProdText, cur?.res_prod ?? 0, next?.res_prod);
        ShowEffect(kind);
        lockedConditionText.Text = StringUtil.GetLockGuide(cur) ?? "";

        var name = DesignTexts.Name(kind);
        if (IsBusy(data))
        {
            upgradingBtnObj.SetActive(true);
            nameText.Text = BusyName(name, data.IsConstructing ? StringValues.Common.CONSTRUCTING : StringValues.Common.UPGRADING);
            leftTime = default;
            ShowProgress();
        }
        else
        {
            upgradingBtnObj.SetActive(false);
            nameText.Text = name;
        }

        ShowButtonGroups(cur, kind);
        // Stacking reads ActiveSelf, so it has to follow every call above that shows or hides a
        // stat row.
        StackRows();
        lastLevel = data.curLv;
    }

    // Korean sets the state two spaces after the name (the state begins with its own); English takes one.
    private static string BusyName(string name, LocalText state) =>
        GameLanguage.Current == Language.English ? name + state.English : name + StringValues.UpgradePop.SPACE + state.Korean;

    private void ShowButtonGroups(BuildingUpgradeMetaData? cur, BuildingMetaData? kind)
    {
        var busy = IsBusy(data!);
        var done = data!.isUpgradeDone;
        var full = kind is not null && data.curLv >= kind.max_lv;
        var manager = DataManager.Instance;
        // A missing manager counts as locked, because null is not false; a missing level row
        // counts as not locked.
        var locked = cur is not null && manager?.IsLocked(cur) != false;
        upgradeLockedBtnObj.SetActive(locked && !busy && !done && !full);
        upgradeBtnObj.SetActive(manager?.CanStartUpgrade(data) == true);
        upgradeFullObj.SetActive(full && !busy);
        finishUpgradeBtnObj.SetActive(done);
    }

    private void ShowEffect(BuildingMetaData? kind)
    {
        var inc = kind?.effect_inc ?? 0;
        effectObj.SetActive(inc > 0);
        effectText.Text = DesignTexts.EffectDesc(kind);
        // The effect so far is level times increment: level 4 with an increment of 5 reads 20,
        // then a gain of 5.
        nextEffectText.Text = (data!.curLv * inc).ToString(CultureInfo.InvariantCulture) + StringValues.UpgradePop.PERCENT_PLUS_OPEN
            + inc.ToString(CultureInfo.InvariantCulture) + StringValues.UpgradePop.PERCENT_CLOSE;
    }

    /// <summary>The progress fill and remaining time of the running step; the accelerations follow the time left.</summary>
    private void ShowProgress()
    {
        var row = data!.CurUpgradeMetaData;
        var total = (row?.time ?? 0) * 1000;
        var remaining = data.upgradeFinishTime - NetworkManager.NowMilliseconds;
        // With 15 s left of a 60 s step the bar stands at 1 - 15/60 = 0.75. The clamp holds it at
        // full once the finish time has passed, and a step without a duration shows full instead
        // of dividing by zero.
        upgradingProgress.FillAmount = total > 0 ? Math.Clamp(1f - (remaining / (float)total), 0f, 1f) : 1f;
        leftTime.Set(upgradingLeftTimeText, remaining);
        ShowAccelerations(remaining);
    }

    private static void ShowProduction(SceneObject row, TextLabel text, long current, long? next)
    {
        row.SetActive(current > 0);
        text.Text = Gain(current, next);
    }

    // "current + gain" with the gain in green; at the highest level there is no next row and no gain.
    private static string Gain(long current, long? next) =>
        next is null
            ? StringUtil.FormatNumber(current)
            : StringUtil.FormatNumber(current) + StringValues.UpgradePop.PLUS_OPEN + StringUtil.FormatNumber(next.Value - current) + StringValues.UpgradePop.COLOR_CLOSE;

    // The rows shown close up from the top, so a kind with one output shows no gaps.
    private void StackRows()
    {
        var y = 0f;
        foreach (var row in statRows)
        {
            if (row is null || !row.ActiveSelf || row.RectTransform is not { } rect)
            {
                continue;
            }

            // Offsets run downwards as negative Y: three rows of 64 sit at 0, -64 and -128 and
            // leave y at 192, so with a padding of 24 the panel is 216 high.
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = -y };
            y += statRowHeight;
        }

        if (statPanel is null || popBody is null)
        {
            return;
        }

        var panelHeight = y + statPanelPadding;
        statPanel.SizeDelta = statPanel.SizeDelta with { Y = panelHeight };
        popBody.SizeDelta = popBody.SizeDelta with { Y = bodyBaseHeight + panelHeight };
    }
}
