/*
 * Follows a tap on the title screen through its fade to the main scene. When the fade ends, the
 * time away is logged; a long absence then opens the rest popup, and the game starts only after
 * its claim, while a short one starts the game directly.
 */
using Zorbani.Engine.Backend;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens;

public sealed class StartButtonTests
{
    [Fact]
    public void ATapFadesTheTitleThenStartsAndASecondTapDuringTheFadeDoesNothing()
    {
        using var world = new FlowWorld();
        var game = world.Open().WaitForStartButton();
        var intro = game.Intro();
        var audio = (HeadlessAudio)game.Host.Audio;

        game.TapStart();
        Assert.True(intro.IsStarted);
        var fading = game.TitleAlpha();
        // Just below 1: the fade has begun but is far from done, which leaves room for a second
        // tap.
        Assert.InRange(fading, 0.8f, 0.99f);

        // An accepted second tap would sound another click, and a restarted fade would lift the
        // alpha again.
        game.TapStart();
        Assert.True(game.TitleAlpha() < fading);
        Assert.Single(audio.Events, e => e == "sfx:button_click");
        Assert.False(game.Game.IsGameStarted);

        game.StepFor(intro.tweenAlpha.Duration);
        Assert.True(game.Game.IsGameStarted);
        game.PumpUntilWorld();
        Assert.Equal("Main", game.Scene);
    }

    [Theory]
    [InlineData(600, true)]
    [InlineData(120, false)]
    public void AfterTheFadeALongAbsenceOpensTheRestPopupFirstAndAShortOneGoesStraightToTheMainScene(
        int secondsAway, bool restPopup)
    {
        using var world = new FlowWorld();
        world.Open().Launch().StartGame().PauseAndClose();
        // The absence runs from the close above, so the clock moves while no game is open.
        world.Clock.AdvanceSeconds(secondsAway);
        var game = world.Open().WaitForStartButton();
        var restLine = "Total rest time (s) " + secondsAway;

        game.TapStart();
        Assert.False(game.Logged(restLine));

        game.StepFor(game.Intro().tweenAlpha.Duration);
        game.Step();
        Assert.True(game.Logged(restLine));
        Assert.Equal(restPopup, RestPop.Instance is not null);
        if (restPopup)
        {
            Assert.Equal("Intro", game.Scene);
            Assert.False(game.Game.IsGameStarted);
            // The game waits in the Intro scene until this claim lets it go on.
            RestPop.Instance!.OnClickGet();
        }

        game.PumpUntilWorld();
        Assert.True(game.Game.IsGameStarted);
        Assert.Equal("Main", game.Scene);
    }
}
