using Zorbani.Engine.Core;
using Zorbani.Engine.Input;
using Zorbani.Game.Core;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens;

/// <summary>
/// The keyboard habits of a desktop game: 1 to 5 open the five tabs as a tap on their buttons does, M turns the
/// music and the interface sounds off or on together through the settings' sound switches (so the settings popup
/// shows it). Escape is the back key: the top popup closes itself; with none up it closes the building selector,
/// else the open tab, else cancels edit mode. F11 (fullscreen) belongs to the window. The title screen lists them in
/// one line (<see cref="StringValues.Keys.LEGEND"/>).
/// </summary>
public sealed class KeyShortcuts : Component
{
    private static readonly Key[] TabKeys = [Key.One, Key.Two, Key.Three, Key.Four, Key.Five];

    /// <summary>Both switches off when either is on, else both on; the music follows at once.</summary>
    public static void ToggleMute()
    {
        var on = PreferenceManager.LoadPreference(Pref.BGM, 1) > 0 || PreferenceManager.LoadPreference(Pref.SFX, 1) > 0;
        PreferenceManager.SavePreference(Pref.BGM, on ? 0 : 1);
        PreferenceManager.SavePreference(Pref.SFX, on ? 0 : 1);
        if (SoundManager.Instance is not { } sound)
        {
            return;
        }

        if (on)
        {
            sound.StopBGM();
        }
        else
        {
            sound.PlayBGM(SoundBGM.Main);
        }
    }

    protected override void Update()
    {
        var input = Host.Input;
        for (var i = 0; i < TabKeys.Length; i++)
        {
            if (input.GetKeyDown(TabKeys[i]))
            {
                OpenTab(i);
            }
        }

        if (input.GetKeyDown(Key.M))
        {
            ToggleMute();
        }

        if (input.BackKeyDown)
        {
            Back();
        }
    }

    // A popup up (showing or still hiding) has the key; so has a selector still fading out.
    private static void Back()
    {
        if (UEPopup.HasModalPopup || MainUI.Instance is not { } main)
        {
            return;
        }

        if (main.selectorUI is { IsShowing: true } selector)
        {
            selector.Hide();
        }
        else if (main.tabMainUI is { IsShowing: true, SelectedTab: >= 0 } tabs)
        {
            tabs.OnClickTab(tabs.SelectedTab);
        }
        else if (GameManager.Instance is { IsEditMode: true })
        {
            main.editModeUI.OnClickCancel();
        }
    }

    // Where a tap could not reach the tab buttons (a popup over them, no HUD yet) the key does nothing either;
    // the tab panel itself ignores it in edit mode.
    private static void OpenTab(int index)
    {
        if (UEPopup.HasPopup || MainUI.Instance is not { } main || main.tabMainUI is null)
        {
            return;
        }

        main.tabMainUI.OnClickTab(index);
    }
}
