using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Raylib;

namespace Zorbani.Desktop;

/// <summary>
/// Uploads pictures kept from an earlier run a few a frame once the title has drawn its first frame, since only the
/// main scene shows them; whatever is left when another scene comes is uploaded before that scene's first frame.
/// </summary>
internal sealed class PictureRegistration : IDisposable
{
    private const int PerFrame = 4;

    private readonly RaylibHost backend;
    private readonly List<(string Sprite, byte[] Pixels)> pictures;
    private int next;
    private bool titleDrawn;

    private PictureRegistration(RaylibHost backend, List<(string, byte[])> pictures)
    {
        this.backend = backend;
        this.pictures = pictures;
        backend.FrameStarting += OnFrameStarting;
        backend.Drawn += OnDrawn;
    }

    public static PictureRegistration Defer(RaylibHost backend, List<(string, byte[])> pictures)
    {
        GameIcon.SetOnWindow(pictures);
        return new(backend, pictures);
    }

    public void Dispose() => Stop();

    private void OnDrawn(GameHost host) => titleDrawn = true;

    private void OnFrameStarting(GameHost host)
    {
        // Before the title's first frame (its scene may not even be loaded yet) nothing goes up.
        var onTitle = host.CurrentScene is null or nameof(Scene.Intro);
        var count = onTitle ? (titleDrawn ? PerFrame : 0) : pictures.Count;
        var registered = 0;
        for (; next < pictures.Count && registered < count; next++, registered++)
        {
            var (sprite, pixels) = pictures[next];
            if (!backend.Ui.Pictures.Register(sprite, GamePictures.Size, GamePictures.Size, pixels))
            {
                Log.Warning($"Picture {sprite} could not be drawn");
            }

            pictures[next] = (sprite, []);
        }

        if (next >= pictures.Count)
        {
            Log.Info($"Pictures drawn: {pictures.Count} (kept from an earlier run)");
            StartupReport.Step("building pictures");
            Stop();
        }
    }

    private void Stop()
    {
        backend.FrameStarting -= OnFrameStarting;
        backend.Drawn -= OnDrawn;
    }
}
