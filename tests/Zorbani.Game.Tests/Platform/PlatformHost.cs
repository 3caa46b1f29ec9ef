using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Layouts;
using Zorbani.Game.Services;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Platform;

/// <summary>
/// A headless host on a manual clock (local time UTC+9) without a network, with the rule managers on one object as
/// the intro scene has them. The player's data is loaded (a new player) unless asked otherwise.
/// </summary>
public sealed class PlatformHost : IDisposable
{
    public const float Frame = 1f / 45f;

    /// <summary>2023-11-14T22:13:20Z.</summary>
    public const long StartMs = 1_700_000_000_000;

    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("UTC+9", TimeSpan.FromHours(9), "UTC+9", "UTC+9");

    public PlatformHost(bool loadData = true, SpecData? spec = null)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "zorbani-platform-" + Guid.NewGuid().ToString("N"));
        Clock = new ManualClock(DateTimeOffset.FromUnixTimeMilliseconds(StartMs), Zone);
        Host = new GameHost(new HostOptions { DataFolder = DataFolder, Clock = Clock, LogSink = LogLines.Add, HttpTransport = new OfflineTransport() });
        LayoutCatalog.RegisterAll(Host.Layouts);
        Host.CreateObject("FrameTasks").AddComponent<FrameTaskHost>();
        Managers = Host.CreateObject("Managers");
        Network = Managers.AddComponent<NetworkManager>();

        // The clock counts as synchronised by hand: no time request, and no loading indicator of its own.
        Network.Enabled = false;
        Data = Managers.AddComponent(new DataManager { specData = spec ?? PlatformSpec.Create() });
        Game = Managers.AddComponent<GameManager>();
        if (loadData)
        {
            LoadData();
        }
    }

    public GameHost Host { get; }

    public string DataFolder { get; }

    public ManualClock Clock { get; }

    public LogCapture LogLines { get; } = new();

    public SceneObject Managers { get; }

    public NetworkManager Network { get; }

    public DataManager Data { get; }

    public GameManager Game { get; }

    public UserData User => Data.UserData ?? throw new InvalidOperationException("The data has not loaded.");

    public string SavedRecord => PreferenceManager.LoadPreference(Pref.DATA_USER, "");

    /// <summary>Info lines of the log, in order.</summary>
    public List<string> Lines
    {
        get
        {
            var lines = new List<string>();
            foreach (var e in LogLines.Entries)
            {
                lines.Add(e.Message);
            }

            return lines;
        }
    }

    public T Add<T>()
        where T : Component, new() => Managers.AddComponent<T>();

    public void LoadData()
    {
        Network.IsNetworkReady = true;
        for (var i = 0; i < 5 && !Data.IsDataLoaded; i++)
        {
            Step();
        }

        Assert.True(Data.IsDataLoaded);
    }

    public void Step(int frames = 1) => Host.StepFrames(frames, Frame);

    /// <summary>Moves the device clock and steps whole frames covering <paramref name="seconds"/>.</summary>
    public void StepFor(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            Host.Step(Frame);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.SetSink(null);
        TestFolder.Delete(DataFolder);
    }
}
