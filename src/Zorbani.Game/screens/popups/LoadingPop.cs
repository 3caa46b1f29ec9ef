using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Popups;

/// <summary>The loading indicator over a network or cloud operation. Calls are not counted: one hide ends it.</summary>
public sealed class LoadingPop : UEPopup
{
    public const string LayoutPath = "UI/Popup/LoadingPop";

    private static LoadingPop? instance;

    internal static void ResetStatics() => instance = null;

    /// <summary>The back key still closes the popup waiting under it.</summary>
    public override bool PassesBackKey => true;

    /// <summary>The indicator on screen, or null.</summary>
    public static LoadingPop? Current => instance;

    public static void ShowPopup()
    {
        if (instance is not null)
        {
            return;
        }

        instance = GetInstantiateComponent<LoadingPop>(LayoutPath);
        instance.Show();
    }

    public static void HidePopup()
    {
        if (instance is null)
        {
            return;
        }

        instance.Hide();
        instance = null;
    }

    public void Show() => Show(DEFAULT_TWEEN_DURATION, false);

    public void Hide() => Hide(DEFAULT_TWEEN_DURATION, false);
}
