using Zorbani.Engine.Services;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.Support;

// What the popup flows do: open a run with the providers a test scripts, open and wait for popups, read them.
internal static partial class GameSteps
{
    /// <summary>
    /// Opens a run in the main scene as the player does; <paramref name="configure"/> runs on the new host before any
    /// manager starts, so it can put scripted providers in place.
    /// </summary>
    public static GameFixture OpenMain(this FlowWorld world, Action? configure = null, UserData? save = null)
    {
        if (save is not null)
        {
            world.StoreSave(save);
        }

        var game = world.Open();
        configure?.Invoke();
        game.Launch().WaitForStartButton();
        game.TapStart();
        game.PumpUntilWorld();
        return game;
    }

    /// <summary>Opens a popup through its entry point and waits until it has shown, so that it takes clicks.</summary>
    public static T Show<T>(this GameFixture game, Func<T> open)
        where T : UEPopup
    {
        var pop = open();
        game.Driver.StepUntil(() => pop.CompleteShow, typeof(T).Name + " to show");
        return pop;
    }

    /// <summary>Lets show and hide animations run out.</summary>
    public static void Settle(this GameFixture game) => game.Driver.StepFor(0.5f);

    public static bool IsGone(this UEPopup pop) => pop.IsDestroyed || pop.CompleteHide;

    public static string? Toast => ToastPop.Current?.messageText?.Text;

    /// <summary>The message box on screen, if any.</summary>
    public static MessagePopup? MessageBox(this GameFixture game) =>
        game.Host.FindComponent<MessagePopup>() is { Showing: true } box ? box : null;

    public static void SetReachable(this GameFixture game, bool reachable) =>
        ((FixedNetworkStatus)game.Host.Network).Reachability =
            reachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
}
