using Zorbani.Engine.Core;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Tests.Support;

/// <summary>Stand-ins for popup layouts that are authored elsewhere, added only while the real ones are missing.</summary>
internal static class FlowLayouts
{
    public static void AddMissing(LayoutRegistry layouts)
    {
        if (!layouts.Contains(GetRewardPop.LayoutPath))
        {
            layouts.Register(GetRewardPop.LayoutPath, static () =>
            {
                var root = new SceneObject("GetRewardPop");
                root.AddComponent(new GetRewardPop());
                return root;
            });
        }
    }
}
