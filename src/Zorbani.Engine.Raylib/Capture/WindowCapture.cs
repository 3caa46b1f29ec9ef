using Raylib_cs;
using Zorbani.Engine.Backend;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Rendering;

namespace Zorbani.Engine.Raylib.Capture;

/// <summary>
/// The game's captures in the window. A request made once this frame's picture is drawn (the game asks from
/// end-of-frame tasks) is taken at once, before the frame ends; one made earlier in the frame, or between frames,
/// waits for the end of the next drawing, so a picture is never of a half-drawn frame.
/// </summary>
public sealed class WindowCapture : ICapture
{
    private readonly RaylibHost backend;
    private readonly List<(string Path, bool Transparent)> pending = [];
    private readonly List<bool> cameraFlags = [];
    private GameHost? drawnHost;
    private int drawnFrame = -1;

    public WindowCapture(RaylibHost backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        this.backend = backend;
        backend.Drawn += OnDrawn;
    }

    /// <summary>Requests waiting for the end of a frame's drawing.</summary>
    public int PendingCount => pending.Count;

    public bool CaptureScreen(string pngPath) => Request(pngPath, transparent: false);

    public bool CaptureTransparent(string pngPath) => Request(pngPath, transparent: true);

    private bool Request(string path, bool transparent)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return false;
        }

        if (backend.IsDrawing && drawnHost is { } host && host.Time.FrameCount == drawnFrame)
        {
            return Take(host, path, transparent);
        }

        pending.Add((path, transparent));
        return true;
    }

    private void OnDrawn(GameHost host)
    {
        drawnHost = host;
        drawnFrame = host.Time.FrameCount;
        if (pending.Count == 0)
        {
            return;
        }

        // Taken in order; a capture asked for by a capture's log line waits for the next frame.
        var due = pending.ToArray();
        pending.Clear();
        foreach (var (path, transparent) in due)
        {
            Take(host, path, transparent);
        }
    }

    private bool Take(GameHost host, string path, bool transparent)
    {
        var written = transparent ? SaveScene(host, path) : PngCapture.SaveWindow(path);
        if (written)
        {
            Log.Info($"Capture written to {path}");
        }

        return written;
    }

    // The 3D scene alone at the canvas area's size: every camera clears to transparent for the one picture.
    private bool SaveScene(GameHost host, string path)
    {
        var area = backend.Screen.Area;
        var cameras = Camera.AllActive(host);
        cameraFlags.Clear();
        for (var i = 0; i < cameras.Count; i++)
        {
            cameraFlags.Add(cameras[i].BackgroundTransparent);
            cameras[i].BackgroundTransparent = true;
        }

        try
        {
            return PngCapture.SaveTransparent(path, area.Width, area.Height,
                () => backend.World.Draw(host, new Rectangle(0, 0, area.Width, area.Height), area.Width, area.Height));
        }
        finally
        {
            for (var i = 0; i < cameraFlags.Count && i < cameras.Count; i++)
            {
                cameras[i].BackgroundTransparent = cameraFlags[i];
            }
        }
    }
}
