/*
 * Runs the game from its arguments to its exit code. Run deals with requests that need no window
 * first, then takes the data folder's lock, checks for a display, opens the log and hands over to
 * Play. Play builds the backend, the game host and the services, starts the game and stays in the
 * backend's loop until it ends. The order of the using declarations matters in both methods: they
 * are released in reverse, so what is declared later may depend on what came before.
 */
using Zorbani.Desktop.Art;
using Zorbani.Desktop.Folders;
using Zorbani.Desktop.LifeCycle;
using Zorbani.Desktop.Logging;
using Zorbani.Desktop.Measuring;
using Zorbani.Desktop.Notifications;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Raylib;
using Zorbani.Engine.Raylib.Caching;
using Zorbani.Engine.Raylib.Memory;
using Zorbani.Engine.Raylib.Window;
using Zorbani.Engine.Services;
using Zorbani.Game.Core;
using Zorbani.Game.Data;
using Zorbani.Game.Screens;

namespace Zorbani.Desktop;

/// <summary>
/// The composition root: the data folder, the game-services server, the window backend and the game host, wired as the
/// command line asks. User mistakes end with a sentence on stderr and exit code 2, never a stack trace; an error
/// nothing caught ends with a crash report beside the log and exit code 1.
/// </summary>
internal static class DesktopApp
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    /// <summary>
    /// Handed to AskToRaise as its limit when another process seems to hold the folder.
    /// </summary>
    private static readonly TimeSpan RaiseTimeout = TimeSpan.FromSeconds(3);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        using var startup = StartupReport.Begin();
        var parsed = CommandLine.Parse(args);
        if (parsed.HelpRequested)
        {
            output.Write(CommandLine.Usage);
            return ExitOk;
        }

        if (parsed.VersionRequested)
        {
            output.WriteLine($"Zorbani {GameVersion.Text}");
            return ExitOk;
        }

        if (parsed.Options is not { } options)
        {
            errors.WriteLine($"zorbani: {parsed.Error}");
            errors.WriteLine("Run with --help to see the options.");
            return ExitUsage;
        }

        // Judged before any work is done, so a bad language in the environment also stops
        // --render-icon and --export-save, though not --help or --version.
        if (!RunLanguage.TryChoose(options.Language, Environment.GetEnvironmentVariable(RunLanguage.EnvironmentVariable), out var runLanguage, out var languageProblem))
        {
            errors.WriteLine($"zorbani: {languageProblem}");
            errors.WriteLine("Run with --help to see the options.");
            return ExitUsage;
        }

        if (options.RenderIcon is { } icon)
        {
            // This path returns before the display check further down, so it needs its own.
            if (DisplayCheck.Problem() is { } noScreen)
            {
                errors.WriteLine($"zorbani: {noScreen}");
                return ExitFailed;
            }

            return GameIcon.Write(icon, output, errors);
        }

        UserFolders folders;
        try
        {
            folders = UserFolders.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"zorbani: the data folder cannot be used: {e.Message}");
            return ExitUsage;
        }

        var dataFolder = folders.Data;
        // Returns before the lock is asked for, so a save can be exported while a game window
        // holds the folder.
        if (options.ExportSave is { } exportPath)
        {
            return Export(dataFolder, exportPath, output, errors);
        }

        string? imported = null;
        // The file is only read here, so a bad one ends the run before anything starts. Play
        // stores the record once a host exists. The sentence adds its own full stop, hence the
        // TrimEnd.
        if (options.ImportSave is { } importPath && !SaveImport.TryRead(importPath, out imported, out var importError))
        {
            errors.WriteLine($"zorbani: the save was not imported: {importError.TrimEnd('.')}. The current save is unchanged.");
            return ExitUsage;
        }

        // Held until the process ends, so two windows never write the same save.
        // A second start on the folder brings the first one's window forward instead.
        using var folderLock = DataFolderLock.TryTake(dataFolder, out var lockProblem);
        // Null also covers a folder that refuses access, not just a running game. If nobody
        // answers the request to raise, lockProblem says which it was.
        if (folderLock is null)
        {
            if (RaiseChannel.AskToRaise(folders.Runtime, dataFolder, RaiseTimeout))
            {
                output.WriteLine("Zorbani is already running: its window is brought to the front.");
                return ExitOk;
            }

            errors.WriteLine($"zorbani: {lockProblem}");
            return ExitFailed;
        }

        // Listens only once the lock is held, so a start that was turned away never answers for
        // the folder. The result may be null, and Play connects it to the window once there is
        // one.
        using var raising = RaiseChannel.Listen(folders.Runtime, dataFolder);

        // Checked before anything starts: raylib ends the process when it finds no display.
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            errors.WriteLine($"zorbani: {noDisplay}");
            return ExitFailed;
        }

        // Opened after the lock, so a second start on the folder does not touch the running game's
        // log. Being declared later, it also closes before the lock is let go.
        using var log = DesktopLog.Start(folders.Logs, errors);
        output.WriteLine(log.FilePath is { } logPath ? $"Zorbani {GameVersion.Text}; its log is {logPath}" : $"Zorbani {GameVersion.Text}");
        try
        {
            // MoveIn is evaluated inside the try and under the lock, so a failure there is
            // reported as a crash too.
            return Play(options with { Language = runLanguage }, OldLocations.MoveIn(folders), imported, startup, log, raising);
        }
        catch (Exception e)
        {
            // By now Play's using declarations have been disposed, so the host and the backend are
            // gone before the report is written.
            log.ReportCrash(e);
            return ExitFailed;
        }
    }

    private static int Play(DesktopOptions options, UserFolders folders, string? importedRecord, StartupReport? startup, DesktopLog log, RaiseChannel? raising)
    {
        using var signals = QuitSignals.Watch();
        var dataFolder = folders.Data;
        var settings = ServiceSettings.Load(folders.Config);
        var cacheFolder = folders.Cache;
        // Testing the width is enough, because --window sets both sides together. A size asked for
        // on the command line neither reads the remembered placement nor overwrites it at the end.
        var explicitSize = options.WindowWidth is not null;

        // The game-services server and the kept pictures are made ready while the window opens.
        var serving = Task.Run(() => GameServerSource.Choose(options.ServerUrl, options.TimeUrl, settings, dataFolder));
        var keptPictures = Task.Run(() => GamePictures.ReadCached(new ContentCache(cacheFolder)));
        // Nothing waits for this task or looks at its failure; it only saves time later.
        _ = Task.Run(WarmUpDesignTables);
        // Declared before the backend, so a server already started is stopped even if the window
        // fails to open. The first use of Value, where the services are composed, waits for the
        // task.
        using var servers = new Deferred<GameServerSource>(serving);
        using var backend = new RaylibHost(new RaylibHostOptions
        {
            WindowWidth = options.WindowWidth,
            WindowHeight = options.WindowHeight,
            Placement = explicitSize ? null : WindowPlacementFile.Read(folders.Config),
            FontPath = options.FontPath,
            ShippedFont = ShippedFont.Choice,
            Texts = GameTexts.Load(),
            Sprites = GameContent.SpriteDrawings(),
            Surfaces = GameContent.Surfaces,
            Sounds = GameContent.Sounds(),
            Actions = options.Actions,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfter = options.ScreenshotAfter,
            Screenshots = options.Screenshots,
            Uncapped = FrameReport.UncappedRequested,
            StartupStep = StartupReport.Step,
            CacheFolder = cacheFolder,
        });
        log.WindowShown = true;
        // Signals are watched from the top of Play, but can only be passed on once there is a
        // window to close.
        signals.Forward(backend.RequestClose);
        raising?.Forward(backend.RequestRaise);
        startup?.Watch(backend);
        using var report = FrameReport.Attach(backend);
        // Waits for the cache to be read. A null result, meaning the pictures were drawn at once,
        // is fine for using.
        using var deferredPictures = RegisterPictures(backend, keptPictures.GetAwaiter().GetResult());
        // Uses the backend's screen, input, audio and fonts, so it is declared after it and
        // disposed first.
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
            LogSink = log.Sink,
        });

        // Composed before an import: the store reads how it left its receipts against the save as it was.
        var services = GameServices.Online(host, settings with { TimeUrl = servers.Value.TimeUrl, ServerUrl = servers.Value.ServerUrl });
        // Stored before the game starts below, so that the game begins from the imported record.
        if (importedRecord is not null)
        {
            SaveImport.Store(importedRecord);
            Log.Info($"Imported the save record from {options.ImportSave}");
        }

        var notifications = DesktopNotifications.Create(host.Clock);
        // Null when this kind of notifications has nothing to dispose; using then does nothing.
        using var pendingAtQuit = notifications as IDisposable;
        var ads = new HouseAds();
        // Watches the same ads object that Install hands to the game below, so the ad points
        // follow the ads the player sees.
        using var points = ReadyPoints.Watch(backend, ads.RewardedVideo);
        var systemLanguage = SystemLocale.Read();
        ZorbaniGame.Install(host, services with
        {
            Ads = ads,
            Notifications = notifications,
            SystemLanguage = systemLanguage,
            LanguageOverride = options.Language,
        });
        Log.Info($"Texts in {GameLanguage.Code(GameLanguage.Current)} (the system's: {GameLanguage.Code(systemLanguage)}, this run's: {(options.Language is { } run ? GameLanguage.Code(run) : "none")})");
        ZorbaniGame.Start(host);
        StartupReport.Step("game started");
        // Attached only after Start, because AutoStart removes itself in any frame whose current
        // scene is not the intro.
        if (options.AutoStart)
        {
            AutoStart.Attach(host);
        }

        // Blocks until the backend's loop ends. An exception skips the lines below, so a crash
        // leaves the remembered placement as it was.
        var code = backend.Run(host);
        if (!explicitSize && backend.Placement is { } placement)
        {
            WindowPlacementFile.Write(folders.Config, placement);
        }

        return code;
    }

    // The title reads the design tables on the window's thread; read once here first, on a worker thread while the
    // window opens, that reading runs compiled code.
    private static void WarmUpDesignTables()
    {
        using var stream = typeof(DesignTables).Assembly.GetManifestResourceStream(DesignTables.ResourceName);
        // Without the resource there is nothing to warm up, and the method ends quietly.
        if (stream is not null)
        {
            using var reader = new StreamReader(stream);
            _ = DesignTables.Validate(DesignTables.Parse(reader.ReadToEnd())).Count;
        }
    }

    // Kept pictures go up a few a frame once the title shows; made anew, they are drawn here, before the first frame.
    private static PictureRegistration? RegisterPictures(RaylibHost backend, List<(string Sprite, byte[] Pixels)>? kept)
    {
        // Kept pictures are used only when the contact sheet variable is unset or empty; setting
        // it forces a fresh drawing even with a full cache.
        if (kept is not null && Environment.GetEnvironmentVariable(GamePictures.ContactSheetVariable) is not { Length: > 0 })
        {
            return PictureRegistration.Defer(backend, kept);
        }

        GamePictures.Render(backend);
        StartupReport.Step("building pictures");

        // The photographs' buffers and the shader compiles behind them would otherwise stay until the title is up.
        MemoryRelease.AfterLoading();
        return null;
    }

    private static int Export(string dataFolder, string path, TextWriter output, TextWriter errors)
    {
        // Only the data folder is given, so no window is opened. Write is not handed the host,
        // which just has to exist while it runs.
        using var host = new GameHost(new HostOptions { DataFolder = dataFolder });
        switch (SaveExport.Write(path, out var message, out var damaged))
        {
            // Has to come before the plain Written case, which would otherwise take damaged saves
            // as well. The file is written, but the exit code still tells a script that something
            // is wrong.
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
