using Zorbani.Engine.Numerics;

namespace Zorbani.Game.Layouts;

/// <summary>The interface colours.</summary>
public static partial class Theme
{
    // Opaque: the world under a panel (the tab page, a popup's body) is then left undrawn on a software renderer.
    public static readonly Color PanelFill = new(0.12f, 0.16f, 0.27f);
    public static readonly Color TitleText = new(1f, 0.86f, 0.45f);
    public static readonly Color BodyText = new(0.93f, 0.95f, 1f);
    public static readonly Color PrimaryButton = new(0.25f, 0.62f, 0.98f);
    public static readonly Color SecondaryButton = new(0.38f, 0.42f, 0.52f);
    public static readonly Color ButtonText = Color.White;
    public static readonly Color Backdrop = new(0f, 0f, 0f, 1f);
    public static readonly Color ToastFill = new(0.05f, 0.07f, 0.12f, 0.88f);

    /// <summary>Popups sit above every screen canvas.</summary>
    public const int PopupSortingOrder = 100;
}
