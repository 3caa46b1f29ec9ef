using Raylib_cs;
using Zorbani.Engine.Backend;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Raylib.Audio;
using Zorbani.Engine.Raylib.Caching;
using Zorbani.Engine.Raylib.Capture;
using Zorbani.Engine.Raylib.Gl;
using Zorbani.Engine.Raylib.Input;
using Zorbani.Engine.Raylib.Memory;
using Zorbani.Engine.Raylib.Pacing;
using Zorbani.Engine.Raylib.Scripting;
using Zorbani.Engine.Raylib.Text;
using Zorbani.Engine.Raylib.UI;
using Zorbani.Engine.Raylib.Window;
using Zorbani.Engine.Raylib.World3D;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib;

/// <summary>
/// The desktop backend put together: the window, the letterboxed screen, input (scripted when asked), audio,
/// fonts, the 3D and UI drawing, and the loop that steps a <see cref="GameHost"/> with real frame times. Build
/// the host with <see cref="Screen"/>, <see cref="Input"/>, <see cref="Audio"/> and <see cref="Fonts"/> as its
/// seams, then <see cref="Run"/> it.
/// </summary>
public sealed partial class RaylibHost : IDisposable
{
    private static readonly Color Bars = new(8, 10, 16, 255);

    private readonly RaylibHostOptions options;
    private readonly FrameClock clock = new(RL.GetTime);
    private readonly ResidentMemory resident = new();
    private readonly NativeHeapWatch nativeHeap;
    private readonly FramePacer pacer = new(RL.GetTime, RL.WaitTime);
    private readonly RaylibWindow window;
    private readonly MultisampleTarget? worldTarget;
    private readonly List<Rectangle> occluders = [];
    private readonly RaylibInput keyboard;

    // ZORBANI_OCCLUDE=0 shades the world under the opaque panels too, for comparisons.
    private readonly bool occlude = Environment.GetEnvironmentVariable("ZORBANI_OCCLUDE") != "0";
    private string? pendingScreenshot;
    private string? drawnScene;
    private readonly List<ScheduledCapture> shots;
    private volatile bool closeRequested;
    private volatile bool raiseRequested;
    private bool screenshotFailed;

    public RaylibHost(RaylibHostOptions? options = null)
    {
        this.options = options ?? new RaylibHostOptions();
        nativeHeap = new NativeHeapWatch(resident.CurrentKb, MemoryRelease.FreeNativePages);
        Cache = new ContentCache(this.options.CacheFolder);
        var step = this.options.StartupStep ?? (static _ => { });

        // What needs no window runs on worker threads while it opens: the fonts, the sprite atlas, the planet's maps.
        var fonts = FontLibrary.Prepare(this.options.FontPath, this.options.Texts, Cache, this.options.ShippedFont);
        var atlas = SpriteAtlas.Prepare(this.options.Sprites, Cache);
        World = new WorldRenderer(this.options.Surfaces, Cache);
        window = RaylibWindow.Open(this.options.Title, this.options.WindowWidth, this.options.WindowHeight, this.options.Placement);
        worldTarget = MultisampleTarget.Choose(this.options.Multisample);
        step("window open");
        Screen = new RaylibScreen();
        Screen.Update(window.Width, window.Height);
        var mouse = new RaylibInput(Screen);
        keyboard = mouse;
        ScriptClock = new ScriptClock(() => clock.Elapsed);
        Script = this.options.Actions.Count > 0 ? new ScriptedInput(mouse, Screen, ScriptClock, this.options.Actions) : null;
        Input = Script ?? (IInputSource)mouse;
        Audio = new RaylibAudio(this.options.Sounds, this.options.Audio);
        step("audio");
        Fonts = FontLibrary.Finish(fonts);
        step("font atlases");
        Ui = new UiRenderer(Fonts, this.options.Sprites, atlas);
        step("sprite atlas");

        // The window's first shader compiles left their compiler's code resident (tens of megabytes on a software
        // renderer); dropping it costs no collection, and the next compiles map back only what they use.
        MemoryRelease.ShaderCompilerCode();
        shots = Schedule(this.options);
    }

    /// <summary>Raised at the start of each frame, before the host is stepped (uploads that must not land mid-frame).</summary>
    public event Action<GameHost>? FrameStarting;

    /// <summary>Raised after the UI is drawn each frame, still inside the frame (captures of the finished picture).</summary>
    public event Action<GameHost>? Drawn;

    public RaylibScreen Screen { get; }

    /// <summary>Start-up work kept between runs, keyed by what it is made from.</summary>
    public ContentCache Cache { get; }

    public IInputSource Input { get; }

    public ScriptedInput? Script { get; }

    /// <summary>What the scripted input and the screenshots are timed by; the game marks its points on it.</summary>
    public ScriptClock ScriptClock { get; }

    public RaylibAudio Audio { get; }

    public FontLibrary Fonts { get; }

    public UiRenderer Ui { get; }

    public WorldRenderer World { get; }

    /// <summary>Real seconds since the loop started.</summary>
    public double Elapsed => clock.Elapsed;

    /// <summary>Writes a PNG of the window at the end of the next frame's drawing.</summary>
    public void RequestScreenshot(string path) => pendingScreenshot = path;

    /// <summary>
    /// Ends the loop after this frame, through the same pause-then-quit path as the close button. Safe from any
    /// thread (a signal handler): the loop does the work.
    /// </summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>Raises and focuses the window at the next frame; safe from any thread.</summary>
    public void RequestRaise() => raiseRequested = true;

    /// <summary>Where the window is, for the next start to open it there; null while minimised (no place to keep).</summary>
    public WindowPlacement? Placement => window.Minimized ? null : window.Placement;

    public void Dispose()
    {
        World.Dispose();
        worldTarget?.Dispose();
        resident.Dispose();
        Ui.Dispose();
        Fonts.Dispose();
        Audio.Dispose();
        window.Dispose();
    }

    // Every screenshot asked for; when all are timed in real seconds, earliest first (shots of one time keep their order).
    private static List<ScheduledCapture> Schedule(RaylibHostOptions options)
    {
        var all = new List<ScheduledCapture>(options.Screenshots);
        if (options.ScreenshotPath is { } path)
        {
            all.Add(new ScheduledCapture(path, options.ScreenshotAfter));
        }

        return [.. ScriptTime.InOrder(all, static s => s.At)];
    }

    private void DrawFrame(GameHost host)
    {
        var area = Screen.Area;
        var multisampled = worldTarget?.Begin(RL.GetRenderWidth(), RL.GetRenderHeight(), Bars) == true;
        var viewport = new Rectangle(area.X, area.Y, area.Width, area.Height);
        if (occlude)
        {
            Ui.CollectOccluders(host, area, occluders);
            World.Draw(host, viewport, occluders);
        }
        else
        {
            World.Draw(host, viewport);
        }

        if (multisampled)
        {
            worldTarget!.Resolve(area);
        }

        Ui.Draw(host, area);
        if (!Fonts.HasKoreanFont)
        {
            NoFontNotice.Draw(area);
        }

        Drawn?.Invoke(host);
        if (pendingScreenshot is { } path)
        {
            pendingScreenshot = null;
            if (PngCapture.SaveWindow(path))
            {
                Log.Info($"Screenshot written to {path}");
            }
            else
            {
                screenshotFailed = true;
            }
        }
    }
}
