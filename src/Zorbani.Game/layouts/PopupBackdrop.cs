using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Layouts;

/// <summary>The dimmed, touch-blocking backdrop every popup layout puts behind its body.</summary>
public static class PopupBackdrop
{
    public const float DefaultAlpha = 0.8f;

    /// <summary>Adds the backdrop under <paramref name="root"/>; taps on it go to the popup's backdrop handler.</summary>
    public static UEPopupBackground Add(SceneObject root, UEPopup popup, float alphaValue = DefaultAlpha)
    {
        var obj = LayoutKit.Stretch("DarkBackground", root);
        obj.AddComponent(new Image { Color = Theme.Backdrop });
        obj.AddComponent(new AlphaGroup { Alpha = 0f, BlocksTouches = false, Interactable = false });
        var button = obj.AddComponent(new Button());
        button.OnClick.AddListener(popup.OnClickDarkBackground);
        return obj.AddComponent(new UEPopupBackground { alphaValue = alphaValue });
    }
}
