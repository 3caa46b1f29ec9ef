using Zorbani.Engine.Core;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Layouts;

/// <summary>UI/Popup/BuildingUpradePop: one building's level, prices, output now and next, and its upgrade actions.</summary>
public static class BuildingUpradePopLayout
{
    public const string Path = BuildingUpradePop.LayoutPath;

    public static SceneObject Build()
    {
        var root = LayoutKit.PopupRoot("BuildingUpradePop");
        root.AddComponent(new BuildingUpradePop());
        return root;
    }
}
