using Zorbani.Engine.Raylib.Audio;
using Zorbani.Engine.Raylib.Capture;
using Zorbani.Engine.Raylib.Gl;
using Zorbani.Engine.Raylib.Scripting;
using Zorbani.Engine.Raylib.Text;
using Zorbani.Engine.Raylib.UI;
using Zorbani.Engine.Raylib.Window;
using Zorbani.Engine.Rendering;

namespace Zorbani.Engine.Raylib;

/// <summary>How the desktop backend starts: window, font, the content it draws, scripted input, the timed screenshot, audio.</summary>
public sealed class RaylibHostOptions
{
    public string Title { get; init; } = "Zorbani";

    /// <summary>The window's size; both or neither (then it fits the monitor).</summary>
    public int? WindowWidth { get; init; }

    public int? WindowHeight { get; init; }

    /// <summary>Where the window was last time; used when no size is given, fitted to the monitor.</summary>
    public WindowPlacement? Placement { get; init; }

    /// <summary>Lets the world be drawn 4× multisampled where the renderer is a graphics card (see <see cref="WorldAntialiasing"/>).</summary>
    public bool Multisample { get; init; } = true;

    /// <summary>A font file from the settings; it wins over ZORBANI_FONT and the system fonts.</summary>
    public string? FontPath { get; init; }

    /// <summary>The font shipped with the game, drawn with when the machine has no Korean font of its own.</summary>
    public FontChoice? ShippedFont { get; init; }

    /// <summary>The texts the game can show (its own and its design data), so their glyphs are in the atlases at once.</summary>
    public IReadOnlyCollection<string> Texts { get; init; } = [];

    /// <summary>The interface sprites images name, their drawings and icons; the backend has none of its own.</summary>
    public SpriteRegistry Sprites { get; init; } = new(string.Empty);

    /// <summary>The procedural textures solids name (a planet's surface); the backend has none of its own.</summary>
    public IReadOnlyList<SurfaceTexture> Surfaces { get; init; } = [];

    /// <summary>Clicks, drags and keys to play over the real input, timed by <see cref="RaylibHost.ScriptClock"/>.</summary>
    public IReadOnlyList<ScriptedAction> Actions { get; init; } = [];

    /// <summary>Writes a PNG of the window here once <see cref="ScreenshotAfter"/> is due, then quits.</summary>
    public string? ScreenshotPath { get; init; }

    public ScriptTime ScreenshotAfter { get; init; }

    /// <summary>More pictures of one run, each at its time; the run quits once all its screenshots are written.</summary>
    public IReadOnlyList<ScheduledCapture> Screenshots { get; init; } = [];

    /// <summary>Draws as fast as it can whatever frame rate the game asks for, so a frame's time is its work (measurements).</summary>
    public bool Uncapped { get; init; }

    /// <summary>The interface sounds and the music, synthesised in code; the backend has none of its own.</summary>
    public SoundRegistry Sounds { get; init; } = new();

    /// <summary>False keeps the audio device closed (the calls still behave).</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Where start-up work (font atlases, the planet's maps) is kept between runs; null makes it anew every time.</summary>
    public string? CacheFolder { get; init; }

    /// <summary>Told the name of each start-up step as it finishes (window, fonts, sprite atlas), for a start-up report.</summary>
    public Action<string>? StartupStep { get; init; }
}
