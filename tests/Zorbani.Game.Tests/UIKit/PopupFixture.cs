/*
 * Gives the popup tests a small layout to open: Register stores Build under Path in the host, and
 * Open instantiates the popup by that path and starts showing it, so Register has to come first.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Layouts;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.UIKit;

/// <summary>A plain closable popup layout: canvas root, backdrop and a body with an alpha group.</summary>
internal static class PopupFixture
{
    public const string Path = "Test/Popup";

    public static void Register(GameHost host) => host.Layouts.Register(Path, Build);

    public static UEPopup Open(bool scale = true)
    {
        var popup = UEPopup.GetInstantiateComponent<UEPopup>(Path);
        popup.Show(UEPopup.DEFAULT_TWEEN_DURATION, scale);
        return popup;
    }

    private static SceneObject Build()
    {
        var root = LayoutKit.PopupRoot("TestPopup");
        var popup = new UEPopup();
        var backdrop = PopupBackdrop.Add(root, popup);
        var body = LayoutKit.Node("Body", root, new Vector2(400f, 300f));
        body.AddComponent(new Image { Sprite = Sprites.Panel });
        body.AddComponent(new AlphaGroup());
        popup.darkBackground = backdrop;
        popup.popBody = body.RectTransform;
        // The popup is made early because the backdrop needs it, but joins the root last, when its
        // backdrop and body are already set.
        root.AddComponent(popup);
        return root;
    }
}
