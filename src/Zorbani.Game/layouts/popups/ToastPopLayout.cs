using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Layouts.Popups;

/// <summary>UI/Popup/ToastPop: a dark rounded strip low on the screen; it takes no touches.</summary>
public static class ToastPopLayout
{
    public const string Path = ToastPop.LayoutPath;

    public static SceneObject Build()
    {
        var root = LayoutKit.PopupRoot("ToastPop");
        root.AddComponent(new AlphaGroup { BlocksTouches = false });

        var toast = new ToastPop { canBackgroundClose = false };

        // No backdrop: the toast lets every touch through to the screen under it.
        var face = new Image { Sprite = Sprites.Toast, Color = Theme.ToastFill, CornerRadius = 48f, RaycastTarget = false };
        var body = LayoutKit.PopupBody(root, toast, new Vector2(620f, 96f), face, dim: null, new Vector2(0f, 260f), new Vector2(0.5f, 0f));
        toast.messageText = LayoutKit.Label("Message", body, new Vector2(580f, 80f), Vector2.Zero, 28f, Theme.BodyText);

        root.AddComponent(toast);
        return root;
    }
}
