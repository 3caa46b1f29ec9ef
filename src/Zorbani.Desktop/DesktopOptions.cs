using Zorbani.Engine.Raylib.Capture;
using Zorbani.Engine.Raylib.Scripting;
using Zorbani.Game.Screens;

namespace Zorbani.Desktop;

/// <summary>What the command line asked for; every field left out keeps the game's own default.</summary>
internal sealed record DesktopOptions
{
    public const double DefaultScreenshotAfter = 3d;

    public string? DataDir { get; init; }

    public int? WindowWidth { get; init; }

    public int? WindowHeight { get; init; }

    public string? TimeUrl { get; init; }

    /// <summary>The game-services server's address; null for the in-process one.</summary>
    public string? ServerUrl { get; init; }

    public string? FontPath { get; init; }

    /// <summary>The language this run is held to ("--lang", or ZORBANI_LANG once read); null leaves it to the game.</summary>
    public Language? Language { get; init; }

    public string? ImportSave { get; init; }

    public string? ExportSave { get; init; }

    public bool AutoStart { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Writes the icon here and exits instead of playing.</summary>
    public string? RenderIcon { get; init; }

    public ScriptTime ScreenshotAfter { get; init; } = ScriptTime.At(DefaultScreenshotAfter);

    /// <summary>Pictures at their own times ("--screenshot PATH@WHEN"), in the order given.</summary>
    public IReadOnlyList<ScheduledCapture> Screenshots { get; init; } = [];

    /// <summary>Clicks, drags and keys in the order given.</summary>
    public IReadOnlyList<ScriptedAction> Actions { get; init; } = [];
}
