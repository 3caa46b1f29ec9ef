using Zorbani.Engine.Core;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Layouts.Hud;

/// <summary>The settings button at the top right and the shop and save buttons in the column under it.</summary>
internal static class SideButtonsLayout
{
    private const float Size = 88f;
    private const float Left = 616f;

    // The emblem's centre, in the upper part of the face above the caption.
    private static readonly System.Numerics.Vector2 IconAt = new(0f, 12f);

    /// <summary>Adds the three buttons; returns the save button, which carries the save marker.</summary>
    public static SceneObject Attach(SceneObject hud, MainUI main)
    {
        HudIcons.Settings(RoundButton(hud, "SettingButton", 12f, StringValues.Common.BTN_SETTING, main.OnClickSetting), IconAt);
        HudIcons.Shop(RoundButton(hud, "ShopButton", 110f, StringValues.Common.BTN_SHOP, main.OnClickShop), IconAt);
        var save = RoundButton(hud, "SaveButton", 208f, StringValues.Common.BTN_SAVE, main.OnClickSave);
        HudIcons.Save(save, IconAt, Theme.RoundButton);
        return save;
    }

    private static SceneObject RoundButton(SceneObject hud, string name, float y, LocalText caption, Action onClick)
    {
        var button = HudKit.Box(name, hud, Left, y, Size, Size);
        HudKit.Button(button, Theme.RoundButton, 24f, onClick, Sprites.ButtonSecondary);
        HudKit.Text(button, "Label", 0f, 56f, Size, 28f, 22f, Theme.ButtonText).Show(caption);
        return button;
    }
}
