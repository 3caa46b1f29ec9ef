using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Popups;

/// <summary>A message box with a title and one or two buttons. Boxes stack: every call opens a new one.</summary>
public sealed class MessagePopup : UEPopup
{
    public const string LayoutPath = "UI/Popup/MessagePopup";

    /// <summary>Horizontal distance of each button from the centre when both are shown.</summary>
    public const float ButtonOffset = 140f;

    public TextLabel? titleText;
    public TextLabel? messageText;
    public TextLabel? leftBtnText;
    public TextLabel? rightBtnText;
    public SceneObject? leftBtnObj;
    public SceneObject? rightBtnObj;
    private Action? onClickLeftBtnCallback;
    private Action? onClickRightBtnCallback;
    private bool defaultTitle;
    private bool defaultLeftText;
    private ShownLanguage shownLanguage;

    /// <summary>Note the order: the message first, the title second.</summary>
    public static MessagePopup ShowPopup(
        string? msg,
        string? title = null,
        string? leftBtnText = null,
        Action? leftBtnCallback = null,
        string? rightBtnText = null,
        Action? rightBtnCallback = null)
    {
        var popup = GetInstantiateComponent<MessagePopup>(LayoutPath);
        popup.Show(title, msg, leftBtnText, leftBtnCallback, rightBtnText, rightBtnCallback);
        return popup;
    }

    public void Show(string? title, string? msg, string? leftText, Action? leftCallback, string? rightText, Action? rightCallback)
    {
        Show(DEFAULT_TWEEN_DURATION, true);
        defaultTitle = string.IsNullOrEmpty(title);
        defaultLeftText = string.IsNullOrEmpty(leftText);
        SetText(titleText, defaultTitle ? StringValues.Common.TITLE_NOTICE : title);
        SetText(messageText, msg);
        SetText(leftBtnText, defaultLeftText ? StringValues.Common.BTN_OKAY : leftText);
        SetText(rightBtnText, rightText);
        leftBtnObj?.SetActive(true);
        onClickLeftBtnCallback = leftCallback;
        rightBtnObj?.SetActive(rightCallback is not null);
        onClickRightBtnCallback = rightCallback;
        CentreLoneButton(rightCallback is null);
        canBackgroundClose = string.IsNullOrEmpty(leftText) && string.IsNullOrEmpty(rightText);
    }

    // The box's own title and button are worded again in a newly chosen language; the caller's texts stay.
    protected override void Update()
    {
        base.Update();
        if (!showing || !shownLanguage.Changed())
        {
            return;
        }

        if (defaultTitle)
        {
            SetText(titleText, StringValues.Common.TITLE_NOTICE);
        }

        if (defaultLeftText)
        {
            SetText(leftBtnText, StringValues.Common.BTN_OKAY);
        }
    }

    public void OnClickButton1() => OnClickButton(onClickLeftBtnCallback);

    public void OnClickButton2() => OnClickButton(onClickRightBtnCallback);

    public void Hide() => Hide(DEFAULT_TWEEN_DURATION, true);

    private void OnClickButton(Action? callback)
    {
        // A press while the box already fades out would run its callback a second time.
        if (!showing)
        {
            return;
        }

        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        callback?.Invoke();
        Hide();
    }

    // One button sits in the middle of the box; two share it.
    private void CentreLoneButton(bool alone)
    {
        if (leftBtnObj?.RectTransform is { } rect)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { X = alone ? 0f : -ButtonOffset };
        }
    }

    private static void SetText(TextLabel? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? "";
        }
    }
}
