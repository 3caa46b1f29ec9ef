/*
 * Builds the tree of the cloud save popup: a hint panel with a reminder line, then a save and a
 * load button. The buttons bind to the SavePop created up front, and the reminder label and the
 * red dot are handed to it because they are the parts that change. The popup is attached to the
 * root after both are set.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using static Zorbani.Game.Layouts.LayoutKit;
using static Zorbani.Game.Layouts.Popups.PopupKit;

namespace Zorbani.Game.Layouts.Popups;

/// <summary>UI/Popup/SavePop: what the cloud copy is for, the reminder of the last save, and the save and load buttons.</summary>
public static class SavePopLayout
{
    public const string Path = SavePop.LayoutPath;

    private const float Width = 600f;

    public static SceneObject Build()
    {
        var root = LayoutKit.PopupRoot("SavePop");
        var popup = new SavePop();
        var body = Body(root, popup, new Vector2(Width, 580f), StringValues.Popups.SAVE_TITLE);

        var inset = Panel("Hint", body, new Vector2(Width - 64f, 150f), new Vector2(0f, 100f), Theme.PopupInset, 20f);
        Text("Text", inset, new Vector2(Width - 100f, 90f), new Vector2(0f, 22f), 26f, Theme.PopupMuted, StringValues.Popups.SAVE_HINT);
        // Has no text yet; the popup receives it as saveGuideText.
        var guide = Text("Guide", inset, new Vector2(Width - 100f, 40f), new Vector2(0f, -46f), 28f, Theme.BodyText, bold: true);

        var save = Button("SaveButton", body, new Vector2(Width - 96f, 100f), new Vector2(0f, -50f), Theme.PrimaryButton, popup.OnClickSave);
        Text("Label", save, new Vector2(400f, 80f), new Vector2(0f, 3f), 34f, Theme.ButtonText, StringValues.Popups.BTN_SAVE, bold: true);
        // Centred at x 252 - 12 = 240 and y 38, so the 30-wide dot reaches 3 units past the
        // button's right and top edges. The radius of half its size makes it round.
        var dot = Panel("RedDot", save, new Vector2(30f, 30f), new Vector2(((Width - 96f) * 0.5f) - 12f, 38f), Theme.PopupRedDot, 15f);
        // Starts hidden, so the dot shows up when something activates it through saveRedDot.
        dot.SetActive(false);

        var load = Button("LoadButton", body, new Vector2(Width - 96f, 100f), new Vector2(0f, -175f), Theme.SecondaryButton, popup.OnClickLoad, Sprites.ButtonSecondary);
        Text("Label", load, new Vector2(400f, 80f), new Vector2(0f, 3f), 34f, Theme.ButtonText, StringValues.Common.BTN_LOAD, bold: true);

        popup.saveRedDot = dot;
        popup.saveGuideText = guide;
        root.AddComponent(popup);
        return root;
    }
}
