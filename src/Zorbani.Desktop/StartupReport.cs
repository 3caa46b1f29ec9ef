using System.Diagnostics;
using System.Globalization;
using System.Text;
using Zorbani.Engine.Core;
using Zorbani.Engine.Raylib;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;

namespace Zorbani.Desktop;

/// <summary>
/// For measuring start-up: with ZORBANI_STARTUP_REPORT=FILE each start-up step's time since the process started
/// is written to FILE, once the start button is usable and again when the window closes (with the steps that came
/// later). ZORBANI_STARTUP_QUIT=1 closes the window as soon as the start button is usable, so a whole-process
/// timing measures the start-up alone.
/// </summary>
internal sealed class StartupReport : IDisposable
{
    public const string FileVariable = "ZORBANI_STARTUP_REPORT";
    public const string QuitVariable = "ZORBANI_STARTUP_QUIT";

    public const string FirstTitleFrame = "first title frame";
    public const string StartUsable = "start button usable";
    public const string PlanetTexture = "planet texture";

    private static StartupReport? current;

    private readonly string path;
    private readonly bool quit;
    private readonly TimeSpan atMain;
    private readonly long mainTimestamp = Stopwatch.GetTimestamp();
    private readonly List<(string Step, TimeSpan At)> steps = [];
    private RaylibHost? backend;

    private StartupReport(string path, bool quit)
    {
        this.path = path;
        this.quit = quit;

        // The process's start is known to the kernel's clock tick (10 ms); everything after it to the stopwatch's.
        atMain = DateTime.Now - Process.GetCurrentProcess().StartTime;
        steps.Add(("runtime start", atMain));
    }

    /// <summary>Begins the report when ZORBANI_STARTUP_REPORT asks for one; null otherwise.</summary>
    public static StartupReport? Begin()
    {
        if (Environment.GetEnvironmentVariable(FileVariable) is not { Length: > 0 } file)
        {
            return null;
        }

        current = new StartupReport(file, Environment.GetEnvironmentVariable(QuitVariable) == "1");
        return current;
    }

    /// <summary>Notes that a step has finished; nothing when no report runs.</summary>
    public static void Step(string name) => current?.Add(name);

    /// <summary>Watches the frames for the title's first picture, the planet's texture and the usable start button.</summary>
    public void Watch(RaylibHost host)
    {
        backend = host;
        host.Drawn += OnDrawn;
    }

    public void Dispose()
    {
        if (backend is not null)
        {
            backend.Drawn -= OnDrawn;
        }

        Write();
        current = null;
    }

    private bool Has(string step) => steps.Exists(s => s.Step == step);

    private void Add(string step)
    {
        if (!Has(step))
        {
            steps.Add((step, atMain + Stopwatch.GetElapsedTime(mainTimestamp)));
        }
    }

    private void OnDrawn(GameHost host)
    {
        if (host.CurrentScene == nameof(Scene.Intro))
        {
            Add(FirstTitleFrame);
        }

        if (!Has(PlanetTexture) && backend!.World.SurfacesReady)
        {
            Add(PlanetTexture);
        }

        if (!Has(StartUsable) && StartButtonUsable(host))
        {
            Add(StartUsable);
            Write();
            if (quit)
            {
                backend!.RequestClose();
            }
        }
    }

    // The same test as a player's eye: the button is shown and takes a tap.
    private static bool StartButtonUsable(GameHost host) =>
        host.FindComponent<IntroUI>() is { btnLayout: { ActiveInHierarchy: true } layout } &&
        layout.GetComponentInChildren<Button>() is { IsActiveAndEnabled: true } button && button.IsInteractable();

    private void Write()
    {
        var text = new StringBuilder();
        foreach (var (step, at) in steps)
        {
            text.Append(CultureInfo.InvariantCulture, $"{step}: {at.TotalSeconds:F3} s\n");
        }

        try
        {
            File.WriteAllText(path, text.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"zorbani: the start-up report could not be written to {path}: {e.Message}");
        }
    }
}
