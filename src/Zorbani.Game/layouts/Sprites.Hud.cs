namespace Zorbani.Game.Layouts;

// The icons of the HUD's side buttons.
public static partial class Sprites
{
    public const string IconSetting = "icon/setting";
    public const string IconShop = "icon/shop";
    public const string IconSave = "icon/save";
}
