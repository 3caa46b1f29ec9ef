using System.Globalization;
using Zorbani.Engine.Logging;
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Screens.Tabs;

// What the item last wrote into each label: a label is formatted only when its value changed.
public sealed partial class TabResearchItem
{
    private ResearchData? shownRow;
    private long shownLv = -1;
    private long shownUpgradingLv = -1;
    private long shownSeconds = -1;
    private long shownJewel = -1;
    private long shownCoin = -1;
    private long shownRes = -1;
    private ShownLanguage shownLanguage;

    /// <summary>Share of the running step done, 0..1; a step of no duration counts as done.</summary>
    public static float Progress(long leftMilliseconds, long durationSeconds)
    {
        if (durationSeconds <= 0)
        {
            return 1f;
        }

        return Math.Clamp(1f - (leftMilliseconds / (durationSeconds * 1000f)), 0f, 1f);
    }

    /// <summary>
    /// The row's description with the boost of the level shown; a description that is not a valid format text
    /// shows as written rather than failing the screen.
    /// </summary>
    public static string Describe(ResearchData row, long curLv)
    {
        var boost = row.inc_value * (curLv + 1);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, DesignTexts.Desc(row), boost);
        }
        catch (FormatException)
        {
            Log.Warning("Research description is not a format text: " + row.id);
            return DesignTexts.Desc(row);
        }
    }

    // After a change of language every worded label is written again; true when that is due.
    private bool ForgetShownTexts()
    {
        if (!shownLanguage.Changed())
        {
            return false;
        }

        shownRow = null;
        shownUpgradingLv = -1;
        shownSeconds = -1;
        return true;
    }

    private void ShowHeader(ResearchData row)
    {
        if (row != shownRow)
        {
            shownRow = row;
            shownLv = -1;
            titleText.Text = DesignTexts.Name(row);
            thumb.Sprite = null;
        }

        // Asked again until the pictures are there.
        if (thumb.Sprite is null)
        {
            thumb.Sprite = ImageManager.Instance?.GetSprite(row.id);
        }

        if (data!.curLv != shownLv)
        {
            shownLv = data.curLv;
            levelText.Text = StringValues.Research.LEVEL + (shownLv + 1).ToString(CultureInfo.InvariantCulture);
            descText.Text = Describe(row, shownLv);
        }
    }

    // The running step: its level, the gauge and the time left, never below zero.
    private void ShowStep()
    {
        var d = data!;
        if (d.upgradingLv != shownUpgradingLv)
        {
            shownUpgradingLv = d.upgradingLv;
            upgradingText.Text = string.Concat(
                StringValues.Research.LEVEL, (d.upgradingLv + 1).ToString(CultureInfo.InvariantCulture), StringValues.Research.RESEARCHING);
        }

        var left = d.upgradeFinishTime - NetworkManager.NowMilliseconds;
        gage.FillAmount = Progress(left, d.UpgradingDuration);
        left = Math.Max(0L, left);
        var whole = left / 1000;
        if (whole != shownSeconds)
        {
            shownSeconds = whole;
            upgradingLeftTimeText.Text = StringUtil.GetLeftTimeStr(left);
        }
    }
}
