using Zorbani.Engine.Core;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Layouts.Hud;

/// <summary>The settings button at the top right and the shop and save buttons in the column under it.</summary>
internal static class SideButtonsLayout
{
    private const float Size = 88f;
    private const float Left = 616f;

    /// <summary>Adds the three buttons; returns the save button, which carries the save marker.</summary>
    public static SceneObject Attach(SceneObject hud, MainUI main)
    {
        RoundButton(hud, "SettingButton", 12f, StringValues.Common.BTN_SETTING, main.OnClickSetting, Sprites.IconSetting);
        RoundButton(hud, "ShopButton", 110f, StringValues.Common.BTN_SHOP, main.OnClickShop, Sprites.IconShop);
        return RoundButton(hud, "SaveButton", 214f, StringValues.Common.BTN_SAVE, main.OnClickSave, Sprites.IconSave);
    }

    private static SceneObject RoundButton(SceneObject hud, string name, float y, string caption, Action onClick, string icon)
    {
        var button = HudKit.Box(name, hud, Left, y, Size, Size);
        HudKit.Button(button, Theme.RoundButton, 24f, onClick, Sprites.ButtonSecondary);
        HudKit.Icon(button, icon, 20f, 6f, 48f);
        HudKit.Text(button, "Label", 0f, 54f, Size, 30f, 22f, Theme.ButtonText).Text = caption;
        return button;
    }
}
