/*
 * Checks that the setting switches, the stored preferences and the running game agree with one
 * another. Clicking a switch stores its value at once, and the sound and screen settings take
 * effect straight away. In the other direction, a preference changed elsewhere moves the switch of
 * an open popup without counting as a click. Reopening the game in the same FlowWorld stands for a
 * restart that keeps the preferences.
 */
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows.Popups;

public sealed class SettingFlowTests
{
    private const string Click = "sfx:button_click";

    /// <summary>
    /// Keep-screen-on is the one setting here that starts off, so its click turns it on while the
    /// others turn off.
    /// </summary>
    [Theory]
    [InlineData("Bgm", Pref.BGM, true)]
    [InlineData("Sfx", Pref.SFX, true)]
    [InlineData("KeepScreenOn", Pref.KEEP_SCREEN_ON, false)]
    [InlineData("UpgradePush", Pref.UPGRADE_PUSH, true)]
    [InlineData("ResearchPush", Pref.RESEARCH_PUSH, true)]
    public void ASwitchedSettingIsStoredAtOnceAndFoundSoAfterARestart(string row, Pref pref, bool defaultOn)
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        var pop = game.Show(SettingPop.ShowPopup);
        Assert.Equal(defaultOn, Switch(pop, pref)!.IsOn);

        game.Driver.Click("SettingPop/Body/" + row + "/Card/Switch");

        // The default passed in is the opposite of the expected value, so an entry that was never
        // stored would fail this check.
        Assert.Equal(!defaultOn, PreferenceManager.LoadPreference(pref, defaultOn));
        var again = world.OpenMain();
        // Clears what was logged before the popup reopens, so a click found afterwards would come
        // from setting the switches to their stored values.
        again.Audio.ClearEvents();
        var reopened = again.Show(SettingPop.ShowPopup);
        Assert.Equal(!defaultOn, Switch(reopened, pref)!.IsOn);
        Assert.DoesNotContain(Click, again.Audio.Events);
    }

    [Fact]
    public void SoundEffectsClickOnlyWhenSwitchedOnAndMusicFollowsItsSwitch()
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        game.Show(SettingPop.ShowPopup);
        var audio = game.Audio;

        audio.ClearEvents();
        game.Driver.Click("SettingPop/Body/Sfx/Card/Switch");
        // The new value must apply before the click sound is decided: switching off is silent, and
        // switching back on gives exactly one click.
        Assert.DoesNotContain(Click, audio.Events);
        game.Driver.Click("SettingPop/Body/Sfx/Card/Switch");
        Assert.Equal([Click], audio.Events);

        game.Driver.Click("SettingPop/Body/Bgm/Card/Switch");
        Assert.Null(audio.CurrentMusic);
        game.Driver.Click("SettingPop/Body/Bgm/Card/Switch");
        Assert.Equal(nameof(SoundBGM.Main), audio.CurrentMusic);

        game.Driver.Click("SettingPop/Body/KeepScreenOn/Card/Switch");
        Assert.True(game.Host.Device.KeepScreenOn);
    }

    [Fact]
    public void TheOpenPopupsSwitchesFollowTheMKeyAndAnyOtherChangeOfTheirEntries()
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        var pop = game.Show(SettingPop.ShowPopup);
        Assert.Equal((true, true), (pop.bgmToggle!.IsOn, pop.sfxToggle!.IsOn));

        // One key press flips music and effects together, and the open popup follows after a
        // single step.
        game.Driver.Input.TapKey(Engine.Input.Key.M);
        game.Step();
        Assert.Equal((false, false), (pop.bgmToggle.IsOn, pop.sfxToggle.IsOn));

        game.Driver.Input.TapKey(Engine.Input.Key.M);
        game.Step();
        Assert.Equal((true, true), (pop.bgmToggle.IsOn, pop.sfxToggle.IsOn));

        // Following the store raises no change event: nothing is stored again, no click sounds.
        game.Audio.ClearEvents();
        PreferenceManager.SavePreference(Pref.RESEARCH_PUSH, false);
        game.Step();
        Assert.False(pop.researchPushToggle!.IsOn);
        Assert.DoesNotContain(Click, game.Audio.Events);
    }

    /// <summary>
    /// Unlisted preferences fall through to the research switch, so a new theory row needs an arm
    /// of its own.
    /// </summary>
    private static Engine.UI.Toggle? Switch(SettingPop pop, Pref pref) => pref switch
    {
        Pref.BGM => pop.bgmToggle,
        Pref.SFX => pop.sfxToggle,
        Pref.KEEP_SCREEN_ON => pop.keepScreenOnToggle,
        Pref.UPGRADE_PUSH => pop.upgradePushToggle,
        _ => pop.researchPushToggle,
    };
}
