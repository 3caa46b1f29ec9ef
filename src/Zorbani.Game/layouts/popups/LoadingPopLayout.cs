using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Layouts.Popups;

/// <summary>UI/Popup/LoadingPop: a dimmed screen with a turning indicator; it blocks every touch while up.</summary>
public static class LoadingPopLayout
{
    public const string Path = LoadingPop.LayoutPath;

    public static SceneObject Build()
    {
        var root = LayoutKit.PopupRoot("LoadingPop");
        var popup = new LoadingPop { canBackgroundClose = false };
        var body = LayoutKit.PopupBody(root, popup, new Vector2(160f, 160f), face: null, dim: 0.5f);
        LayoutKit.Spinner(body, new Vector2(120f, 120f));

        root.AddComponent(popup);
        return root;
    }
}
