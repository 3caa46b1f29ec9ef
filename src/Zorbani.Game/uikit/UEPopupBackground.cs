using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;

namespace Zorbani.Game.UIKit;

/// <summary>
/// The dimmed backdrop behind a popup: fades with it, keeps touches from the screens under it from the first frame
/// (a quick second tap must not reach them), and takes taps itself once shown.
/// </summary>
public sealed class UEPopupBackground : Component
{
    public float alphaValue = 0.8f;

    private readonly SimpleTweenerEx alphaTweener = new();
    private TweenLerp<float> alphaTweenValue;
    private AlphaGroup? canvasGroup;

    public void Show(float tweenDuration)
    {
        canvasGroup = SceneObject.GetComponent<AlphaGroup>();
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0f;
            canvasGroup.BlocksTouches = true;
        }

        SceneObject.SetActive(true);
        alphaTweener.Reset(tweenDuration * 0.5f, EasingObject.LinearEasing, OnCompleteShow, []);
        alphaTweenValue = alphaTweener.CreateTween(0f, alphaValue);
    }

    public void Hide(float tweenDuration)
    {
        alphaTweener.Reset(tweenDuration * 0.5f, EasingObject.LinearEasing, OnCompleteHide, []);
        alphaTweenValue = alphaTweener.CreateTween(alphaValue, 0f);
    }

    protected override void Update()
    {
        if (alphaTweener.Completed)
        {
            return;
        }

        alphaTweener.Update(Time.UnscaledDeltaTime);
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = alphaTweenValue.Value;
        }
    }

    private void OnCompleteShow(object[] parms) => SetTouchable(true);

    private void OnCompleteHide(object[] parms) => SetTouchable(false);

    private void SetTouchable(bool on)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.BlocksTouches = on;
            canvasGroup.Interactable = on;
        }
    }
}
