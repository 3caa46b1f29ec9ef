using Zorbani.Engine.Core;
using Zorbani.Game.Core;

namespace Zorbani.Game.Screens.Popups;

// Shortening the running upgrade: a free finish in its last minute, a rewarded advertisement, five jewel cuts.
public sealed partial class BuildingUpradePop
{
    public const long MinuteMs = 60_000;
    public const long HourMs = 60 * MinuteMs;
    public const int AdCutMinutes = 5;
    private const int AccelColumns = 3;

    /// <summary>The advertisement and the jewel buttons in the order they are laid out.</summary>
    [OptionalReference]
    public SceneObject[] accelButtons = [];
    public System.Numerics.Vector2 accelSpacing = new(200f, 112f);

    private int arrangedMask = -1;

    public void OnClickAccelUpgradeDone()
    {
        SoundManager.Instance?.PlayButtonClick();
        if (!CanAccelerate())
        {
            return;
        }

        // Nothing is paid or saved: the loop marks the step done on its next update.
        data!.upgradeFinishTime = NetworkManager.NowMilliseconds;
    }

    public void OnClickAccelUpgradeByAD()
    {
        SoundManager.Instance?.PlayButtonClick();
        if (CanAccelerate() && !data!.useAccelAd)
        {
            AdmobManager.Instance?.PlayReward(OnAdRewardComplete);
        }
    }

    public void OnClickAccelUpgradeByJewel10() => AccelerateByJewel(10, 10);

    public void OnClickAccelUpgradeByJewel50() => AccelerateByJewel(50, 60);

    public void OnClickAccelUpgradeByJewel150() => AccelerateByJewel(150, 180);

    public void OnClickAccelUpgradeByJewel400() => AccelerateByJewel(400, 480);

    public void OnClickAccelUpgradeByJewel1200() => AccelerateByJewel(1200, 1440);

    /// <summary>
    /// The buttons offered for the time left. It runs every frame and after each acceleration, so that a cut bigger
    /// than the time left is never offered and the free finish appears once the last minute is reached.
    /// </summary>
    private void ShowAccelerations(long remaining)
    {
        var upgrading = data!.IsUpgrading;
        var lastMinute = remaining < MinuteMs;
        var offer = upgrading && !lastMinute;
        accelUpgradeDoneObj.SetActive(upgrading && lastMinute);
        accelUpgradeAdObj.SetActive(offer && !data.useAccelAd);
        accelUpgradeJewel10Obj.SetActive(offer);
        accelUpgradeJewel50Obj.SetActive(offer && remaining >= HourMs);
        accelUpgradeJewel150Obj.SetActive(offer && remaining >= 3 * HourMs);
        accelUpgradeJewel400Obj.SetActive(offer && remaining >= 8 * HourMs);
        accelUpgradeJewel1200Obj.SetActive(offer && remaining >= 24 * HourMs);
        ArrangeAccelerations();
    }

    // The offered buttons close up into rows of three, centred, so no gap stands where one is not offered.
    private void ArrangeAccelerations()
    {
        var mask = 0;
        var count = 0;
        for (var i = 0; i < accelButtons.Length; i++)
        {
            if (accelButtons[i]?.ActiveSelf == true)
            {
                mask |= 1 << i;
                count++;
            }
        }

        if (mask == arrangedMask)
        {
            return;
        }

        arrangedMask = mask;
        var rows = (count + AccelColumns - 1) / AccelColumns;
        var n = 0;
        for (var i = 0; i < accelButtons.Length; i++)
        {
            if ((mask & (1 << i)) == 0 || accelButtons[i].RectTransform is not { } rect)
            {
                continue;
            }

            var row = n / AccelColumns;
            var inRow = Math.Min(AccelColumns, count - (row * AccelColumns));
            var x = ((n % AccelColumns) - ((inRow - 1) * 0.5f)) * accelSpacing.X;
            var y = (((rows - 1) * 0.5f) - row) * accelSpacing.Y;
            rect.AnchoredPosition = new System.Numerics.Vector2(x, y);
            n++;
        }
    }

    // Only a running upgrade of a popup still on screen can be shortened; a construction is not offered any.
    private bool CanAccelerate() => showing && !IsDestroyed && data is { IsUpgrading: true, isUpgradeDone: false };

    private void AccelerateByJewel(long jewels, int minutes)
    {
        SoundManager.Instance?.PlayButtonClick();
        var manager = DataManager.Instance;
        if (!CanAccelerate() || manager?.UserData is not { } user)
        {
            return;
        }

        if (user.jewel < jewels)
        {
            ToastPop.ShowPopup(StringValues.Message.NOT_ENOUGH_JEWEL, ToastPop.Duration.NORMAL);
            return;
        }

        manager.ChangeJewel(-jewels, false);
        data!.upgradeFinishTime -= minutes * MinuteMs;
        user.totalAccelTime += minutes;
        GameManager.Instance?.ReportTotalAccUpdated();
        manager.SaveUserData(true);
        ShowProgress();
    }

    // The reward arrives 0.2 s after the video closes: by then the popup may be gone or the upgrade collected.
    private void OnAdRewardComplete(bool rewarded)
    {
        var manager = DataManager.Instance;
        if (!rewarded || !CanAccelerate() || data!.useAccelAd || manager?.UserData is not { } user)
        {
            return;
        }

        data.upgradeFinishTime -= AdCutMinutes * MinuteMs;
        data.useAccelAd = true;
        Init();
        user.totalAccelTime += AdCutMinutes;
        GameManager.Instance?.ReportTotalAccUpdated();
        GameManager.Instance?.ReportWatchingADUpdated();
        manager.SaveUserData(true);
    }
}
