namespace Zorbani.Game.Screens.Tabs;

public sealed partial class UpgradeTabItem
{
    /// <summary>Share of the running step done, 0..1; a step of no duration counts as done.</summary>
    public static float Progress(long leftMilliseconds, long durationSeconds)
    {
        if (durationSeconds <= 0)
        {
            return 1f;
        }

        return Math.Clamp(1f - (leftMilliseconds / (durationSeconds * 1000f)), 0f, 1f);
    }

    // The done mark once the step ran out; else the gauge and time left while it runs; else neither.
    private void ShowStep()
    {
        var d = data!;
        if (d.isUpgradeDone)
        {
            upgradingBtnObj.SetActive(false);
            upgradeDoneObj.SetActive(true);
            return;
        }

        upgradeDoneObj.SetActive(false);
        var busy = IsBusy(d);
        upgradingBtnObj.SetActive(busy);
        if (!busy)
        {
            return;
        }

        var left = d.UpgradeFinishTime - NetworkManager.NowMilliseconds;
        upgradingProgress.FillAmount = Progress(left, d.CurUpgradeMetaData?.time ?? 0);
        shown.LeftTime(left, upgradingLeftTimeText);
    }
}
