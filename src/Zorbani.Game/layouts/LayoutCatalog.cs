using Zorbani.Engine.Core;

namespace Zorbani.Game.Layouts;

/// <summary>Every layout asset of the game by its resource path.</summary>
public static class LayoutCatalog
{
    public static void RegisterAll(LayoutRegistry registry)
    {
        registry.Register(ToastPopLayout.Path, ToastPopLayout.Build);
        registry.Register(MessagePopupLayout.Path, MessagePopupLayout.Build);
        registry.Register(LoadingPopLayout.Path, LoadingPopLayout.Build);
    }
}
