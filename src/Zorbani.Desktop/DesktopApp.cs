using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Raylib;
using Zorbani.Engine.Services;
using Zorbani.Game.Core;
using Zorbani.Game.Services;

namespace Zorbani.Desktop;

/// <summary>
/// The composition root: the data folder, the time endpoint, the window backend and the game host, wired as the
/// command line asks. User mistakes end with a sentence on stderr and exit code 2, never a stack trace.
/// </summary>
internal static class DesktopApp
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        using var startup = StartupReport.Begin();
        var parsed = CommandLine.Parse(args);
        if (parsed.HelpRequested)
        {
            output.Write(CommandLine.Usage);
            return ExitOk;
        }

        if (parsed.Options is not { } options)
        {
            errors.WriteLine($"zorbani: {parsed.Error}");
            errors.WriteLine("Run with --help to see the options.");
            return ExitUsage;
        }

        string dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"zorbani: the data folder cannot be used: {e.Message}");
            return ExitUsage;
        }

        if (options.ExportSave is { } exportPath)
        {
            return Export(dataFolder, exportPath, output, errors);
        }

        string? imported = null;
        if (options.ImportSave is { } importPath && !SaveImport.TryRead(importPath, out imported, out var importError))
        {
            errors.WriteLine($"zorbani: the save was not imported: {importError.TrimEnd('.')}. The current save is unchanged.");
            return ExitUsage;
        }

        // Checked before anything starts: raylib ends the process when it finds no display.
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            errors.WriteLine($"zorbani: {noDisplay}");
            return ExitFailed;
        }

        return Play(options, dataFolder, imported, startup);
    }

    private static int Play(DesktopOptions options, string dataFolder, string? importedRecord, StartupReport? startup)
    {
        var settings = ServiceSettings.Load(dataFolder);
        using var time = TimeSource.Choose(options.TimeUrl, settings, dataFolder);
        using var backend = new RaylibHost(new RaylibHostOptions
        {
            WindowWidth = options.WindowWidth,
            WindowHeight = options.WindowHeight,
            FontPath = options.FontPath,
            Texts = GameTexts.Load(),
            Actions = options.Actions,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfter = options.ScreenshotAfter,
            Uncapped = FrameReport.UncappedRequested,
            StartupStep = StartupReport.Step,
            CacheFolder = Path.Combine(dataFolder, "cache"),
        });
        startup?.Watch(backend);
        using var report = FrameReport.Attach(backend);
        GamePictures.Render(backend);
        StartupReport.Step("building pictures");
        using var host = new GameHost(new HostOptions
        {
            DataFolder = dataFolder,
            Screen = backend.Screen,
            InputSource = backend.Input,
            Audio = backend.Audio,
            TextMeasurer = backend.Fonts,
            Network = new SystemNetworkStatus(),
            Capture = backend.GameCapture,
            WatchClock = true,
        });

        // The host has just reset the game's statics: the settings go in now, before any manager reads them.
        ServiceSettings.Current = settings with { TimeUrl = time.Url };
        if (importedRecord is not null)
        {
            SaveImport.Store(importedRecord);
            Log.Info($"Imported the save record from {options.ImportSave}");
        }

        ZorbaniGame.Install(host);
        ZorbaniGame.Start(host);
        if (options.AutoStart)
        {
            AutoStart.Attach(host);
        }

        return backend.Run(host);
    }

    private static int Export(string dataFolder, string path, TextWriter output, TextWriter errors)
    {
        using var host = new GameHost(new HostOptions { DataFolder = dataFolder });
        switch (SaveExport.Write(path, out var message, out var damaged))
        {
            case SaveExport.Outcome.Written when damaged:
                errors.WriteLine($"zorbani: {message}");
                return ExitFailed;
            case SaveExport.Outcome.Written:
                output.WriteLine(message);
                return ExitOk;
            case SaveExport.Outcome.NoSave:
                errors.WriteLine($"zorbani: {message} (data folder {dataFolder})");
                return ExitFailed;
            default:
                errors.WriteLine($"zorbani: {message}");
                return ExitFailed;
        }
    }
}
