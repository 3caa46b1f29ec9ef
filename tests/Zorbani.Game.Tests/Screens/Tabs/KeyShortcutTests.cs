/*
 * Taps keys on a running TabsGame and reads back the selected tab, the sound events and the saved
 * preferences. The tests go through Press, which taps a key and then steps the game once, so the
 * assertions see the state after that step. SelectedTab is the index of the open tab, or -1 when
 * none is open.
 */
using Zorbani.Engine.Input;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Tests.Screens.Tabs;

/// <summary>The desktop keys: 1 to 5 open the tabs as their buttons do, M switches the sound off and on through the settings.</summary>
public sealed class KeyShortcutTests
{
    /// <summary>
    /// Order matters: the position in this array is compared with SelectedTab.
    /// </summary>
    private static readonly Key[] TabKeys = [Key.One, Key.Two, Key.Three, Key.Four, Key.Five];

    [Fact]
    public void EachNumberKeyOpensItsTabAndAgainClosesIt()
    {
        using var t = new TabsGame();
        for (var i = 0; i < TabKeys.Length; i++)
        {
            Press(t, TabKeys[i]);
            Assert.Equal(i, t.Tabs.SelectedTab);
            Assert.Equal("sfx:tab_open", t.Audio.Events[^1]);
        }

        // The loop left tab 4 open, so the same key now closes it.
        Press(t, Key.Five);
        Assert.Equal(-1, t.Tabs.SelectedTab);
        Assert.Equal("sfx:tab_close", t.Audio.Events[^1]);
    }

    [Fact]
    public void ANumberKeyDoesNothingInEditModeOrUnderAPopup()
    {
        using var t = new TabsGame();
        Assert.True(t.Game.Game.SetConstruction(t.Game.Kind(BuildingID.IMMIGRATION)));
        t.Game.Step();
        Press(t, Key.Two);
        Assert.Equal(-1, t.Tabs.SelectedTab);
        t.Game.Game.CancelEditing();
        t.Game.Step();

        MessagePopup.ShowPopup("hello");
        t.Game.Step();
        Press(t, Key.Two);
        Assert.Equal(-1, t.Tabs.SelectedTab);
    }

    [Fact]
    public void MTurnsMusicAndSoundsOffTogetherAndOnAgainWithTheMusic()
    {
        using var t = new TabsGame();
        // With sounds already saved as 0, the first press must leave both at 0, not flip sounds to
        // 1.
        PreferenceManager.SavePreference(Pref.SFX, 0);

        Press(t, Key.M);
        // Each default passed in is the opposite of the expected value, so a preference that was
        // never saved fails.
        Assert.Equal((0, 0), (PreferenceManager.LoadPreference(Pref.BGM, 1), PreferenceManager.LoadPreference(Pref.SFX, 1)));
        Assert.Null(t.Audio.CurrentMusic);

        Press(t, Key.M);
        Assert.Equal((1, 1), (PreferenceManager.LoadPreference(Pref.BGM, 0), PreferenceManager.LoadPreference(Pref.SFX, 0)));
        Assert.Equal(nameof(SoundBGM.Main), t.Audio.CurrentMusic);
    }

    private static void Press(TabsGame t, Key key)
    {
        t.Driver.Input.TapKey(key);
        t.Game.Step();
    }
}
