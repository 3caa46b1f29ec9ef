using Zorbani.Engine.UI;
using Zorbani.Game.Layouts;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Flows;

namespace Zorbani.Game.Tests.Intro;

/// <summary>What the player sees and does on the title screen of a flow run.</summary>
internal static class IntroSteps
{
    public const string StartButtonPath = IntroUILayout.Name + "/BtnLayout/StartButton";

    public static IntroUI Intro(this FlowHost game) =>
        game.Host.FindComponent<IntroUI>() ?? throw new InvalidOperationException("No title screen.");

    public static float TitleAlpha(this FlowHost game) => game.Intro().SceneObject.GetComponent<AlphaGroup>()!.Alpha;

    /// <summary>Until the start button shows and the clock's loading indicator, which takes every touch, has gone.</summary>
    public static FlowHost WaitForStartButton(this FlowHost game)
    {
        game.Pump(() => game.Intro().btnLayout.ActiveInHierarchy && game.Host.FindComponent<LoadingPop>() is null, "the start button");
        return game;
    }

    /// <summary>A tap on the start button through the pointer, as a finger does it (two frames).</summary>
    public static void TapStart(this FlowHost game) => game.Driver.Click(StartButtonPath);

    /// <summary>Frames until <paramref name="seconds"/> more have passed.</summary>
    public static void StepFor(this FlowHost game, float seconds) =>
        game.Step((int)MathF.Ceiling(seconds / FlowHost.Frame));
}
