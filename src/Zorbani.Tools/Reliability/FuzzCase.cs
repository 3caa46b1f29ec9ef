using System.Diagnostics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Game.Core;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.World;
using Zorbani.Tools.Balance;

namespace Zorbani.Tools.Reliability;

internal enum FuzzOutcome
{
    Ok,
    Stalled,
    Threw,
    Hung,
    Nonsense,
    NoMainScene,
}

/// <summary>
/// One damaged record through the real start-up path: stored in a fresh data folder, the game installed and started
/// as the desktop does, the time synced, the record loaded, the start button's request, the rest popup claimed when
/// it comes, and the main scene with its planet.
/// </summary>
internal static class FuzzCase
{
    // Real time for each wait (the sync and the load, then the main scene); a sound launch takes milliseconds.
    private static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(30);

    public static (FuzzOutcome Outcome, string Detail) Run(string record, string dataFolder)
    {
        var errors = new List<string>();
        var loaded = "sound";
        var clock = new SimulatedClock(HeadlessGame.StartMs + 3_600_000);
        var watch = Stopwatch.StartNew();
        using var host = new GameHost(new HostOptions
        {
            DataFolder = dataFolder,
            Clock = clock,
            HttpTransport = new TimeServerTransport(clock),
            LogSink = e =>
            {
                if (e.Level == LogLevel.Error)
                {
                    errors.Add(e.Message);
                }
                else if (e.Message.StartsWith("The save record was repaired", StringComparison.Ordinal))
                {
                    loaded = "repaired";
                }
                else if (e.Message.StartsWith("The save record could not be read", StringComparison.Ordinal))
                {
                    loaded = "unreadable";
                }
            },
        });
        try
        {
            PreferenceManager.SavePreference(Pref.DATA_USER, record);
            ZorbaniGame.Install(host, GameServices.Offline(host));
            ZorbaniGame.Start(host);
            if (!Pump(host, watch, () => DataManager.Instance?.IsDataLoaded == true))
            {
                return watch.Elapsed > HangLimit ? (FuzzOutcome.Hung, "loading") : (FuzzOutcome.Stalled, "the data never loaded");
            }

            GameManager.Instance!.RequestStartGame();
            if (!Pump(host, watch, () => InMainScene(host) || ClaimRest()))
            {
                return watch.Elapsed > HangLimit ? (FuzzOutcome.Hung, "starting") : (FuzzOutcome.NoMainScene, "scene " + host.CurrentScene);
            }

            if (!Pump(host, watch, () => InMainScene(host)))
            {
                return (FuzzOutcome.NoMainScene, "after the rest popup, scene " + host.CurrentScene);
            }

            if (errors.Count > 0)
            {
                return (FuzzOutcome.Threw, errors[0]);
            }

            var data = DataManager.Instance!;
            return Nonsense.Find(data.UserData!, data.SpecData, NetworkManager.NowMilliseconds) is { } wrong
                ? (FuzzOutcome.Nonsense, wrong)
                : (FuzzOutcome.Ok, loaded);
        }
        catch (Exception e)
        {
            return (FuzzOutcome.Threw, e.GetType().Name + ": " + e.Message);
        }
        finally
        {
            Log.SetSink(null);
        }
    }

    private static bool InMainScene(GameHost host) =>
        host.CurrentScene == nameof(Scene.Main) && ThemeManager.Instance?.Planet?.Data is not null && GameManager.Instance?.IsGameStarted == true;

    // The player claims whatever the rest popup offers; the main scene follows when it has hidden.
    private static bool ClaimRest()
    {
        RestPop.Instance?.OnClickGet();
        return false;
    }

    private static bool Pump(GameHost host, Stopwatch watch, Func<bool> done)
    {
        var waited = Stopwatch.StartNew();
        for (var i = 0; waited.Elapsed < StallLimit; i++)
        {
            if (done())
            {
                return true;
            }

            if (watch.Elapsed > HangLimit)
            {
                return false;
            }

            host.Step(i % 10 == 0 ? 0.05f : 0f);

            // Web answers come back on the thread pool; give it the processor once the quick frames are done.
            if (i > 20)
            {
                Thread.Sleep(1);
            }
        }

        return done();
    }
}
