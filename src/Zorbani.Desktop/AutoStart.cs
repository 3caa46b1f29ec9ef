using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.Screens;

namespace Zorbani.Desktop;

/// <summary>
/// Taps the intro's start button in the first frame it shows and responds (after the clock sync and the saved
/// state). An intro without its screen falls back to the request that button makes, once the state is loaded.
/// It lives in the intro scene and goes with it.
/// </summary>
internal sealed class AutoStart : Component
{
    public const string ObjectName = "AutoStart";

    public static void Attach(GameHost host) => host.Instantiate(new SceneObject(ObjectName)).AddComponent<AutoStart>();

    protected override void Update()
    {
        if (Host.CurrentScene != nameof(Scene.Intro))
        {
            SceneObject.Destroy();
            return;
        }

        if (Host.FindComponent<IntroUI>() is { } intro)
        {
            TapStartWhenShown(intro);
            return;
        }

        if (DataManager.Instance is { IsDataLoaded: true } && GameManager.Instance is { } game)
        {
            Log.Info("Auto start: the intro shows no start button; the game starts as that button would start it");
            game.RequestStartGame();
            SceneObject.Destroy();
        }
    }

    private void TapStartWhenShown(IntroUI intro)
    {
        if (intro.IsStarted)
        {
            SceneObject.Destroy();
            return;
        }

        if (intro.btnLayout is not { ActiveInHierarchy: true } layout ||
            layout.GetComponentInChildren<Button>() is not { IsActiveAndEnabled: true } button || !button.IsInteractable())
        {
            return;
        }

        Log.Info("Auto start: pressing the start button");
        Tap(button);
        SceneObject.Destroy();
    }

    // What the event system sends for a tap on the button: down, up, click.
    private static void Tap(Button button)
    {
        var tap = new PointerEventData { PointerPress = button.SceneObject, PointerCurrent = button.SceneObject };
        button.OnPointerDown(tap);
        button.OnPointerUp(tap);
        button.OnPointerClick(tap);
    }
}
