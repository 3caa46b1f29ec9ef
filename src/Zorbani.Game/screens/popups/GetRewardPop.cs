using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Popups;

/// <summary>
/// Shows what the player has just received: one row per currency received, whose bodies are revealed one after
/// another once the popup has shown.
/// </summary>
public sealed class GetRewardPop : UEPopup
{
    public const string LayoutPath = "UI/Popup/GetRewardPop";

    /// <summary>Seconds between the end of the show and the first body, and between one body and the next.</summary>
    public const float RevealInterval = 0.1f;

    public TextLabel? jewelText;
    public TextLabel? coinText;
    public TextLabel? resText;
    public SceneObject? jewelObj;
    public SceneObject? coinObj;
    public SceneObject? resObj;
    [OptionalReference]
    public SceneObject? jewelBodyObj;
    [OptionalReference]
    public SceneObject? coinBodyObj;
    [OptionalReference]
    public SceneObject? resBodyObj;
    public long jewel;
    public long coin;
    public long res;

    public static GetRewardPop ShowPopup(long jewel, long coin, long res)
    {
        var pop = GetInstantiateComponent<GetRewardPop>(LayoutPath);
        pop.Show(jewel, coin, res);
        return pop;
    }

    public void Show(long jewel, long coin, long res)
    {
        Show(DEFAULT_TWEEN_DURATION, true);
        this.jewel = jewel;
        this.coin = coin;
        this.res = res;
        Fill(jewelObj, jewelText, jewelBodyObj, jewel);
        Fill(coinObj, coinText, coinBodyObj, coin);
        Fill(resObj, resText, resBodyObj, res);
    }

    /// <summary>Always hides in 0.2 s without the scale animation, whatever the caller asks (back key and backdrop too).</summary>
    public override void Hide(float tweenDuration, bool usingScaleAnim) => base.Hide(DEFAULT_TWEEN_DURATION, false);

    public void OnClickOkay()
    {
        SoundManager.Instance?.PlayButtonClick();
        Hide(DEFAULT_TWEEN_DURATION, true);
    }

    public override void OnCompleteShow(object[] onCompleteParms)
    {
        base.OnCompleteShow(onCompleteParms);
        var delay = RevealInterval;
        delay = Reveal(jewel, jewelBodyObj, delay);
        delay = Reveal(coin, coinBodyObj, delay);
        Reveal(res, resBodyObj, delay);
    }

    private static void Fill(SceneObject? row, TextLabel? text, SceneObject? body, long amount)
    {
        row?.SetActive(amount > 0);
        body?.SetActive(false);
        if (text is not null)
        {
            text.Text = StringUtil.FormatNumber(amount);
        }
    }

    // Schedules one body and returns the delay of the next; a row not shown or without a body takes no turn.
    private static float Reveal(long amount, SceneObject? body, float delay)
    {
        if (amount <= 0 || body is null)
        {
            return delay;
        }

        Run.After(delay, () =>
        {
            if (!body.IsDestroyed)
            {
                body.SetActive(true);
            }
        });
        return delay + RevealInterval;
    }
}
