using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Popups;

/// <summary>
/// The time away on return: how much of it the rest cap applies, what that produces, an advertisement for one
/// more hour of cap, and the claim that credits the applied time to the game.
/// </summary>
public sealed partial class RestPop : UEPopup
{
    public const string LayoutPath = "UI/Popup/RestPop";

    /// <summary>Seconds one rewarded advertisement adds to the cap.</summary>
    public const int AdBonusSec = 3600;

    /// <summary>Canvas units from the gauge's empty end to its full end, along which the marker moves.</summary>
    public const float GaugeWidth = 370f;

    public TextLabel? popText;
    public TextLabel? coinText;
    public TextLabel? resText;
    public TextLabel? restText;
    public TextLabel? restedText;
    public RectTransform? restTimeTransform;
    public SceneObject? addBtnObj;
    public Image? gage;

    private static RestPop? instance;

    private long timeSec;
    private bool useAd;
    private int addTimeSec;
    private long popGrowth;
    private long prodCoin;
    private long prodRes;
    private TimeSpan restSpan;
    private TimeSpan restedSpan;
    private float appliedForPreview;

    // The preview is redone when a construction it counted as running finishes while the popup is open.
    private long previewChangesAt = long.MaxValue;

    // The minutes are composed in words: a change of language composes them again.
    private Language shownLanguage;

    internal static void ResetStatics() => instance = null;

    /// <summary>The open rest popup, or null once it has been removed from the scene.</summary>
    public static RestPop? Instance => instance;

    public bool UseAd => useAd;

    /// <summary>The applied time: the time away, capped.</summary>
    public TimeSpan RestSpan => restSpan;

    /// <summary>The time away.</summary>
    public TimeSpan RestedSpan => restedSpan;

    public long PopGrowth => popGrowth;

    public long ProdCoin => prodCoin;

    public long ProdRes => prodRes;

    /// <summary>Opens the rest popup for <paramref name="sec"/> seconds away; one already open is returned unchanged.</summary>
    public static RestPop ShowPopup(long sec)
    {
        if (instance is not null)
        {
            return instance;
        }

        var pop = GetInstantiateComponent<RestPop>(LayoutPath);
        pop.Show(sec);
        instance = pop;
        return pop;
    }

    public void Show(long sec)
    {
        Show(DEFAULT_TWEEN_DURATION, true);
        timeSec = sec;
        Init();
    }


    /// <summary>Advertisement button: one more hour of cap when the video was watched to its reward.</summary>
    public void OnClickAdd()
    {
        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        AdmobManager.Instance?.PlayReward(OnRewardShowComplete);
    }

    /// <summary>Claim button: credits the applied whole seconds as elapsed play time, then hides.</summary>
    public void OnClickGet()
    {
        // A second tap while the popup fades out would credit the rest time twice.
        if (!showing)
        {
            return;
        }

        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        GameManager.Instance?.AddTimeSec((long)restSpan.TotalSeconds);
        Hide(DEFAULT_TWEEN_DURATION, true);
    }

    protected override void Update()
    {
        base.Update();
        if (showing && GameLanguage.Current != shownLanguage)
        {
            Init();
        }

        if (showing && NetworkManager.NowMilliseconds >= previewChangesAt)
        {
            FillPreview();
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

    private void OnRewardShowComplete(bool rewarded)
    {
        // The reward comes 0.2 s after the video closes: by then the popup may have been claimed, and the bonus
        // is earned once per popup.
        if (!rewarded || useAd || !showing || IsDestroyed)
        {
            return;
        }

        useAd = true;
        addTimeSec += AdBonusSec;
        Init();
    }
}
