/*
 * Fills one pooled list item with a mission and handles the tap that claims its reward. Assigning
 * Data runs InitData, which rewrites only the labels whose source value differs from the
 * remembered one, then sets the gauge and the two claim objects on every fill. The mission list
 * refills items by assigning the same mission again, so a fill must cope with both an unchanged
 * and a swapped mission. OnClickGet checks the mission's state afresh and hands the payout to
 * GameManager.
 */
using System.Globalization;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>One mission of the mission tab: its goal, the reward raised by the airport, the progress, and the claim.</summary>
public sealed class TabMissionItem : UEListComponent
{
    public TextLabel titleText = null!;
    public TextLabel descText = null!;
    public TextLabel jewelText = null!;
    public TextLabel coinText = null!;
    public TextLabel resText = null!;
    public TextLabel progressText = null!;
    public Image gage = null!;
    public SceneObject jewelObj = null!;
    public SceneObject coinObj = null!;
    public SceneObject resObj = null!;
    public SceneObject getBtn = null!;
    public SceneObject getDis = null!;

    private UserMission? data;
    private MissionData? shownRow;
    /// <summary>
    /// NaN compares unequal to every number, so the first fill, or one after a reset, writes the
    /// reward labels whatever the buff is.
    /// </summary>
    private float shownBuff = float.NaN;
    private long shownProgress = -1;
    private ShownLanguage shownLanguage;

    public UserMission? Data
    {
        get => data;
        set
        {
            data = value;
            InitData();
        }
    }

    /// <summary>A reward as paid: the buff times the amount in single precision, the fraction dropped.</summary>
    public static long Reward(float buff, int amount) => (long)(buff * amount);

    /// <summary>The row's description with its goal; a description that is not a format text shows as written.</summary>
    public static string Describe(MissionData row)
    {
        try
        {
            // A stray brace or a placeholder above {0} throws FormatException, and the text is
            // then returned unformatted.
            return string.Format(CultureInfo.InvariantCulture, DesignTexts.Desc(row), StringUtil.FormatNumber(row.value));
        }
        catch (FormatException)
        {
            Log.Warning("Mission description is not a format text: " + row.id);
            return DesignTexts.Desc(row);
        }
    }

    public void InitData()
    {
        var row = data?.MissionData;
        if (data is null || row is null)
        {
            return;
        }

        var buff = DataManager.Instance?.GetMissioNRewardBuff() ?? 1f;
        // A new row or language clears both remembered values, so the blocks below run too. The
        // progress label needs this because it also shows the row's goal, which its own check does
        // not compare.
        if (shownLanguage.Changed() || row != shownRow)
        {
            shownRow = row;
            shownBuff = float.NaN;
            shownProgress = -1;
            titleText.Text = DesignTexts.Name(row);
            descText.Text = Describe(row);
            jewelObj.SetActive(row.reward_jewel > 0);
            coinObj.SetActive(row.reward_coin > 0);
            resObj.SetActive(row.reward_res > 0);
        }

        if (buff != shownBuff)
        {
            shownBuff = buff;
            jewelText.Text = StringUtil.FormatNumber(Reward(buff, row.reward_jewel));
            coinText.Text = StringUtil.FormatNumber(Reward(buff, row.reward_coin));
            resText.Text = StringUtil.FormatNumber(Reward(buff, row.reward_res));
        }

        if (data.curProgress != shownProgress)
        {
            shownProgress = data.curProgress;
            progressText.Text = string.Concat(
                StringUtil.FormatNumber(data.curProgress), StringValues.Research.SLASH, StringUtil.FormatNumber(row.value));
        }

        var progress = data.MissionProgress;
        // Progress may pass the goal: 1.3 fills the bar to 1 and still shows getBtn, while 0.5
        // fills half and shows getDis.
        gage.FillAmount = Math.Clamp(progress, 0f, 1f);
        getBtn.SetActive(progress >= 1f);
        getDis.SetActive(progress < 1f);
    }

    public void OnClickGet()
    {
        // Offered only at full progress; a step already claimed (a second tap) is not paid twice.
        if (data is null || data.isDone || data.MissionProgress < 1f || TabRules.IsEditMode)
        {
            return;
        }

        SoundManager.Instance?.PlayButtonClick();
        GameManager.Instance?.FinishMissionDone(data);
    }
}
