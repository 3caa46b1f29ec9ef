using Zorbani.Engine.UI;
using Zorbani.Game.Layouts;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Tests.Support;

// What the player sees and does on the title screen of a flow run.
internal static partial class GameSteps
{
    public const string StartButtonPath = IntroUILayout.Name + "/BtnLayout/StartButton";

    public static IntroUI Intro(this GameFixture game) =>
        game.Host.FindComponent<IntroUI>() ?? throw new InvalidOperationException("No title screen.");

    public static float TitleAlpha(this GameFixture game) => game.Intro().SceneObject.GetComponent<AlphaGroup>()!.Alpha;

    /// <summary>Until the start button shows and the clock's loading indicator, which takes every touch, has gone.</summary>
    public static GameFixture WaitForStartButton(this GameFixture game)
    {
        game.Pump(() => game.Intro().btnLayout.ActiveInHierarchy && game.Host.FindComponent<LoadingPop>() is null, "the start button");
        return game;
    }

    /// <summary>A tap on the start button through the pointer, as a finger does it (two frames).</summary>
    public static void TapStart(this GameFixture game) => game.Driver.Click(StartButtonPath);
}
