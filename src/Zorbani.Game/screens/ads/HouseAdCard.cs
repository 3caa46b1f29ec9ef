using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Ads;

/// <summary>
/// The full-screen card of a house ad, above every popup. Its countdown runs on real time and stands still while the
/// game is paused; when it has run out the card reports it once (the reward point of a rewarded video). Closing it,
/// by its buttons or the back key, reports the close once, and so does a card taken away by a scene reset.
/// </summary>
public sealed partial class HouseAdCard : UEPopup
{
    public const string LayoutPath = "UI/Ads/HouseAdCard";

    public TextLabel? headlineText;
    public TextLabel? bodyText;
    public Image? pictureImage;
    public TextLabel? countdownText;
    public SceneObject? countdownObj;
    public Image? progressFill;
    public TextLabel? statusText;
    public SceneObject? warningObj;
    public SceneObject? closeMarkObj;
    public SceneObject? closeButtonObj;

    private readonly List<UEPopup> suspended = [];
    private Action? onCountdownEnd;
    private Action? onClosed;
    private float seconds;
    private bool paused;
    private bool finished;

    public HouseAdKind Kind { get; private set; }

    /// <summary>Real seconds left on the countdown.</summary>
    public float SecondsLeft { get; private set; }

    public bool CountdownDone { get; private set; }

    /// <summary>A rewarded card may be closed at once (giving up the reward); an interstitial after its countdown.</summary>
    public bool CanClose => showing && (Kind == HouseAdKind.Rewarded || CountdownDone);

    /// <summary>Creates the card from its layout asset and starts its countdown.</summary>
    public static HouseAdCard Open(HouseAdCreative creative, HouseAdKind kind, float seconds, Action onCountdownEnd, Action onClosed)
    {
        var card = GetInstantiateComponent<HouseAdCard>(LayoutPath);
        card.Play(creative, kind, seconds, onCountdownEnd, onClosed);
        return card;
    }

    public void Play(HouseAdCreative creative, HouseAdKind kind, float countdownSeconds, Action countdownEnd, Action closed)
    {
        ArgumentNullException.ThrowIfNull(creative);
        (Kind, seconds, SecondsLeft) = (kind, Math.Max(0f, countdownSeconds), Math.Max(0f, countdownSeconds));
        (onCountdownEnd, onClosed) = (countdownEnd, closed);
        canBackgroundClose = false;
        SuspendBackKeyBelow();
        Fill(creative);
        Show(DEFAULT_TWEEN_DURATION, false);
        Refresh();
    }

    /// <summary>The close controls: nothing while the card may not be closed yet.</summary>
    public void OnClickCloseAd()
    {
        if (!CanClose)
        {
            return;
        }

        SoundManager.Instance?.PlayClose();
        Hide(DEFAULT_TWEEN_DURATION, false);
    }

    /// <summary>Removes the card without reporting anything: the ad that showed it is gone.</summary>
    public void Dismiss()
    {
        finished = true;
        RestoreBackKeyBelow();
        SceneObject.Destroy();
    }

    public override void OnCompleteHide(object[] onCompleteParms)
    {
        base.OnCompleteHide(onCompleteParms);
        Finish();
    }

    protected override void Update()
    {
        base.Update();
        if (!showing)
        {
            return;
        }

        if (!paused && !CountdownDone)
        {
            SecondsLeft = Math.Max(0f, SecondsLeft - Time.UnscaledDeltaTime);
            if (SecondsLeft <= 0f)
            {
                CountdownDone = true;
                onCountdownEnd?.Invoke();
            }
        }

        Refresh();
        if (Host.Input.BackKeyDown)
        {
            OnClickCloseAd();
        }
    }

    // A video stops while the game is in the background: time away does not count towards the reward.
    protected override void OnApplicationPause(bool paused) => this.paused = paused;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Finish();
    }

    private void Finish()
    {
        if (finished)
        {
            return;
        }

        finished = true;
        RestoreBackKeyBelow();
        onClosed?.Invoke();
    }

    // A device's ad view takes the back key: the closable popups under the card must not close with it.
    private void SuspendBackKeyBelow()
    {
        var popups = new List<UEPopup>();
        Host.FindComponents(popups);
        foreach (var popup in popups)
        {
            if (popup != this && popup.canBackgroundClose)
            {
                popup.canBackgroundClose = false;
                suspended.Add(popup);
            }
        }
    }

    private void RestoreBackKeyBelow()
    {
        foreach (var popup in suspended)
        {
            if (!popup.IsDestroyed)
            {
                popup.canBackgroundClose = true;
            }
        }

        suspended.Clear();
    }
}
