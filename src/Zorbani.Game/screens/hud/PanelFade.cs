namespace Zorbani.Game.Screens.Hud;

/// <summary>How far the top panels fade while a building is held: they stay readable and keep updating.</summary>
internal static class PanelFade
{
    public const float EditAlpha = 0.2f;
}
