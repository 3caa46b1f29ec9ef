using Zorbani.Engine.Core;
using Zorbani.Engine.Raylib;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;

namespace Zorbani.Desktop;

/// <summary>
/// The points of a run a script can wait for ("--click X,Y@main+20"), marked on the backend's script clock as the
/// game reaches them, each once, with a line on the log: the title's start button taking a tap, the main scene's
/// first frame drawn, a rewarded ad's card shown, and its countdown run out.
/// </summary>
internal sealed class ReadyPoints : IDisposable
{
    public const string Title = "title";
    public const string Main = "main";
    public const string Ad = "ad";
    public const string Rewarded = "rewarded";

    public static readonly IReadOnlyList<string> Names = [Title, Main, Ad, Rewarded];

    private readonly RaylibHost backend;
    private readonly IRewardedVideoAd video;

    private ReadyPoints(RaylibHost backend, IRewardedVideoAd video)
    {
        this.backend = backend;
        this.video = video;
        backend.Drawn += OnDrawn;
        video.Started += OnAdStarted;
        video.Rewarded += OnRewarded;
    }

    public static ReadyPoints Watch(RaylibHost backend, IRewardedVideoAd video) => new(backend, video);

    public void Dispose()
    {
        backend.Drawn -= OnDrawn;
        video.Started -= OnAdStarted;
        video.Rewarded -= OnRewarded;
    }

    // Until the main scene has drawn; then nothing more is looked at in a frame.
    private void OnDrawn(GameHost host)
    {
        if (host.CurrentScene == nameof(Scene.Main))
        {
            backend.ScriptClock.Mark(Main);
            backend.Drawn -= OnDrawn;
        }
        else if (!backend.ScriptClock.Reached(Title) && StartButtonTakesATap(host))
        {
            backend.ScriptClock.Mark(Title);
        }
    }

    // Shown, taking taps, and what a tap on its middle reaches: a popup over the title in its first frames covers it.
    private static bool StartButtonTakesATap(GameHost host) =>
        host.FindComponent<IntroUI>() is { btnLayout: { ActiveInHierarchy: true } layout } &&
        layout.GetComponentInChildren<Button>() is { IsActiveAndEnabled: true } button && button.IsInteractable() &&
        button.SceneObject.RectTransform is { } rect &&
        host.EventSystem.Raycast(rect.GetScreenRect().Center) is { } hit && hit.Transform.IsChildOf(button.Transform);

    private void OnAdStarted() => backend.ScriptClock.Mark(Ad);

    private void OnRewarded(AdReward reward) => backend.ScriptClock.Mark(Rewarded);
}
