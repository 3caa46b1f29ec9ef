/*
 * Follows the title screen from waking until the start button shows: it waits for a server time,
 * applies the stored music and screen sleep settings, and is also where loading the main scene
 * directly ends up.
 */
using Zorbani.Engine.Backend;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens;

public sealed class TitleScreenTests
{
    [Fact]
    public void WithoutAServerTimeTheStartButtonNeverShowsAndAppearsOnceTheClockIsSynced()
    {
        using var world = new FlowWorld();
        // Makes the time requests fail until Fail(0) below lifts it.
        world.Endpoint.Fail(int.MaxValue);
        var game = world.Open();

        game.Pump(() => game.Host.FindComponent<MessagePopup>() is not null, "the network message box");
        // Ninety more frames give the button a chance to appear wrongly before it is checked.
        game.Step(90);

        var intro = game.Intro();
        Assert.False(intro.btnLayout.ActiveSelf);
        Assert.True(intro.waitLayout!.ActiveSelf);
        Assert.False(FacebookManager.Provider.IsInitialized);
        Assert.False(GameSocialManager.Instance!.IsLoginFinished);

        // The endpoint has to answer again before the box's second button is pressed, because that
        // press is the retry.
        world.Endpoint.Fail(0);
        game.Host.FindComponent<MessagePopup>()!.OnClickButton2();
        game.WaitForStartButton();

        Assert.True(game.Data.IsDataLoaded);
        Assert.False(intro.waitLayout.ActiveSelf);
        Assert.True(FacebookManager.Provider.IsInitialized);
        Assert.True(GameSocialManager.Instance.IsLoginFinished);
        Assert.True(game.Logged("LoginToSocial authenticated"));
        Assert.Equal(1f, game.TitleAlpha());
    }

    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    public void WakingSets45FramesPerSecondTheMusicAndTheScreenSleepFromTheSettings(
        int? bgm, int? keepScreenOn, bool music, bool screenOn)
    {
        using var world = new FlowWorld();
        // Preferences are saved between two openings, so the second one wakes the title with them.
        // Null skips the saving and shows the defaults: music on, screen allowed to sleep.
        world.Open();
        if (bgm is { } b)
        {
            PreferenceManager.SavePreference(Pref.BGM, b);
        }

        if (keepScreenOn is { } k)
        {
            PreferenceManager.SavePreference(Pref.KEEP_SCREEN_ON, k);
        }

        var game = world.Open();
        var audio = (HeadlessAudio)game.Host.Audio;

        Assert.Equal(45, game.Host.Device.TargetFrameRate);
        Assert.Equal(screenOn, game.Host.Device.KeepScreenOn);
        // Comparing the whole list also catches music that was started twice.
        Assert.Equal(music ? ["music:Main"] : [], audio.Events.Where(e => e.StartsWith("music:", StringComparison.Ordinal)));
    }

    [Fact]
    public void OpeningTheMainSceneDirectlyLandsOnTheTitleWhichStillGetsReady()
    {
        using var world = new FlowWorld();
        var game = world.Open();
        game.Host.LoadScene(nameof(Scene.Main));

        Assert.Equal("Intro", game.Scene);
        Assert.False(game.Intro().btnLayout.ActiveSelf);
        game.WaitForStartButton();
        // A title built twice on the way back would leave two roots of this name.
        Assert.Single(game.Host.Roots, r => r.Name == GameSteps.StartButtonPath.Split('/')[0]);
    }
}
