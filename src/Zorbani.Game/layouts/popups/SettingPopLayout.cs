/*
 * Builds the settings popup's tree: two sound switches, three screen and notification switches,
 * and a language row. Row and LanguageRow both start from RowCard, and Switch builds the toggle
 * that Row returns, which Build stores in the matching SettingPop field. Switches and language
 * buttons call the popup's own methods, so it is created first; it is attached to the root last.
 * Each control starts in its off look, since the stored settings are not read here.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.UIKit;
using static Zorbani.Game.Layouts.LayoutKit;
using static Zorbani.Game.Layouts.Popups.PopupKit;

namespace Zorbani.Game.Layouts.Popups;

/// <summary>
/// UI/Popup/SettingPop: the sound switches, then the screen and notification switches, one row each, and last the
/// language row with its two choices.
/// </summary>
public static class SettingPopLayout
{
    public const string Path = SettingPop.LayoutPath;

    private const float Width = 620f;
    private const float RowWidth = Width - 64f;

    /// <summary>
    /// With a row 556 wide the caption is 376 wide and spans x -248 to 128, while the 108-wide
    /// switch spans 148 to 256. That leaves 20 units between them, so these three values must
    /// change together.
    /// </summary>
    private static readonly Vector2 CaptionSize = new(RowWidth - 180f, 60f);
    private static readonly Vector2 CaptionPosition = new(-60f, 0f);
    private static readonly Vector2 SwitchPosition = new((RowWidth * 0.5f) - 76f, 0f);

    public static SceneObject Build()
    {
        var root = LayoutKit.PopupRoot("SettingPop");
        var popup = new SettingPop();
        var body = Body(root, popup, new Vector2(Width, 826f), StringValues.Popups.SETTING_TITLE);

        Section(body, StringValues.Popups.SETTING_SOUND, -110f, RowWidth);
        // Rows of one group are 96 apart: 84 for the card and 12 of gap. A new row shifts
        // everything under it and needs a taller body.
        popup.bgmToggle = Row(body, "Bgm", -164f, StringValues.Popups.SETTING_BGM, popup.ToggleBGM);
        popup.sfxToggle = Row(body, "Sfx", -260f, StringValues.Popups.SETTING_SFX, popup.ToggleSFX);
        Section(body, StringValues.Popups.SETTING_NOTICE, -370f, RowWidth);
        popup.keepScreenOnToggle = Row(body, "KeepScreenOn", -424f, StringValues.Popups.SETTING_KEEP_SCREEN_ON, popup.ToggleKeepScreenOn);
        popup.upgradePushToggle = Row(body, "UpgradePush", -520f, StringValues.Popups.SETTING_UPGRADE_PUSH, popup.ToggleUpgradePush);
        popup.researchPushToggle = Row(body, "ResearchPush", -616f, StringValues.Popups.SETTING_RESEARCH_PUSH, popup.ToggleResearchPush);
        LanguageRow(body, popup, -712f);
        root.AddComponent(popup);
        return root;
    }

    private static Toggle Row(SceneObject body, string name, float y, LocalText caption, Action<bool> onSwitch)
    {
        var card = RowCard(body, name, y);
        Text("Caption", card, CaptionSize, CaptionPosition, 30f, Theme.BodyText, caption, TextAlignment.MiddleLeft);
        return Switch(card, SwitchPosition, onSwitch);
    }

    /// <summary>
    /// The outer node is placed from the body's top edge; the card fills it, so its children are
    /// placed from the row's centre.
    /// </summary>
    private static SceneObject RowCard(SceneObject body, string name, float y)
    {
        var row = TopNode(name, body, new Vector2(RowWidth, 84f), y);
        return Card("Card", row, new Vector2(RowWidth, 84f), Vector2.Zero);
    }

    // The caption, then each language's own name on a button at the right; the one in use is lit.
    private static void LanguageRow(SceneObject body, SettingPop popup, float y)
    {
        var card = RowCard(body, "Language", y);
        var choice = new Vector2(124f, 54f);
        // Centre of the rightmost button: 278 - 20 - 62 = 196, which keeps 20 units to the card's
        // edge.
        var right = (RowWidth * 0.5f) - 20f - (choice.X * 0.5f);
        // From the other rows' caption edge to just before the first choice.
        var left = CaptionPosition.X - (CaptionSize.X * 0.5f);
        // Works back from the first button's left edge: 196 - 186 - 8 = 2, less 10 of gap is -8,
        // and from -248 to -8 the caption gets 240.
        var width = right - (choice.X * 1.5f) - 8f - 10f - left;
        Text("Caption", card, new Vector2(width, 60f), new Vector2(left + (width * 0.5f), 0f), 30f, Theme.BodyText,
            StringValues.LanguageRow.CAPTION, TextAlignment.MiddleLeft);
        popup.koreanChoice = Choice(card, "Korean", choice, right - choice.X - 8f, StringValues.LanguageRow.KOREAN, popup.ChooseKorean);
        popup.englishChoice = Choice(card, "English", choice, right, StringValues.LanguageRow.ENGLISH, popup.ChooseEnglish);
        popup.choiceOnColor = Theme.PopupSwitchOn;
        popup.choiceOffColor = Theme.PopupSwitchOff;
    }

    /// <summary>
    /// Returns the button's image so that the popup can recolour it with choiceOnColor and
    /// choiceOffColor. The lookup finds one because Button adds an Image to the node it returns.
    /// </summary>
    private static Image Choice(SceneObject card, string name, Vector2 size, float x, LocalText caption, Action onClick)
    {
        var button = Button(name, card, size, new Vector2(x, 0f), Theme.PopupSwitchOff, onClick);
        Text("Label", button, size - new Vector2(12f, 8f), new Vector2(0f, 1f), 26f, Theme.ButtonText, caption, bold: true);
        return button.GetComponent<Image>()!;
    }

    // Off: a grey track with the knob at the left. On: the green track with the knob at the right, over it.
    private static Toggle Switch(SceneObject parent, Vector2 position, Action<bool> onSwitch)
    {
        var size = new Vector2(108f, 54f);
        var obj = LayoutKit.Node("Switch", parent, size, position);
        obj.AddComponent(new Image { Color = Theme.PopupSwitchOff, CornerRadius = 27f });
        obj.AddComponent<UEHoverTint>();
        Knob(obj, -27f);

        var on = LayoutKit.Node("On", obj, size);
        // Covers the off track completely but takes no touches, so a press still lands on the
        // track that carries the toggle.
        var onImage = on.AddComponent(new Image { Color = Theme.PopupSwitchOn, CornerRadius = 27f, RaycastTarget = false });
        Knob(on, 27f);
        // Hidden to match a toggle that starts off; the same image is its checkmark.
        on.SetActive(false);

        var toggle = obj.AddComponent(new Toggle { Checkmark = onImage });
        toggle.OnValueChanged.AddListener(onSwitch);
        return toggle;
    }

    /// <summary>
    /// The offset of 27 puts the knob at the centre of the track's rounded end, with 5 units of
    /// track around it.
    /// </summary>
    private static void Knob(SceneObject track, float x)
    {
        var knob = LayoutKit.Node("Knob", track, new Vector2(44f, 44f), new Vector2(x, 0f));
        knob.AddComponent(new Image { Color = Theme.PopupKnob, CornerRadius = 22f, RaycastTarget = false });
    }
}
