using Zorbani.Engine.Core;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.Support;

// The rule managers on one object, as the intro scene has them, on a manual clock marked synchronised by hand: a
// live time sync would raise the loading indicator at random frames.
internal sealed partial class GameFixture
{
    /// <summary>Local time of the platform tests: UTC+9.</summary>
    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("UTC+9", TimeSpan.FromHours(9), "UTC+9", "UTC+9");

    private NetworkManager? network;
    private DataManager? data;
    private GameManager? game;
    private SceneObject? managers;

    public SceneObject Managers => managers ?? throw new InvalidOperationException("This fixture has no manager object.");

    public NetworkManager Network => network ?? NetworkManager.Instance ?? throw new InvalidOperationException("No network manager.");

    public DataManager Data => data ?? DataManager.Instance ?? throw new InvalidOperationException("No data manager.");

    public GameManager Game => game ?? GameManager.Instance ?? throw new InvalidOperationException("No game manager.");

    public UserData User => Data.UserData ?? throw new InvalidOperationException("The data has not loaded.");

    public SpecData Spec => Data.SpecData;

    public string SavedRecord => PreferenceManager.LoadPreference(Pref.DATA_USER, "");

    /// <summary>
    /// The managers over the layouts alone (stand-ins where the real ones are missing), without the game's providers;
    /// the data is loaded (a new player unless a record is given) unless asked otherwise.
    /// </summary>
    public static GameFixture Rules(SpecData? spec = null, string? record = null, bool load = true, string? dataFolder = null, TimeZoneInfo? zone = null)
    {
        var builder = HeadlessHost.Create("zorbani-rules").With(static host => RegisterLayouts(host.Layouts));
        if (dataFolder is not null)
        {
            builder.InFolder(dataFolder);
        }

        var fixture = new GameFixture(builder, new ManualClock(StartMs, zone));
        if (record is not null)
        {
            PreferenceManager.SavePreference(Pref.DATA_USER, record);
        }

        fixture.AddManagers(spec ?? SpecFixture.Create());
        if (load)
        {
            fixture.Load();
        }

        return fixture;
    }

    /// <summary>The managers with the game's offline providers, without a network, local time UTC+9.</summary>
    public static GameFixture Platform(bool loadData = true, SpecData? spec = null)
    {
        var builder = HeadlessHost.Create("zorbani-platform")
            .WithHttp(new OfflineTransport())
            .With(static host => ZorbaniGame.Install(host, GameServices.Offline(host)));
        var fixture = new GameFixture(builder, new ManualClock(StartMs, Zone));
        fixture.Host.CreateObject("FrameTasks").AddComponent<FrameTaskHost>();
        fixture.AddManagers(spec ?? PlatformSpec.Create());
        if (loadData)
        {
            fixture.Load();
        }

        return fixture;
    }

    /// <summary>The managers the popups call (ads and sound too), with a new player loaded from the small tables.</summary>
    public static GameFixture Popups(IAdsProvider? ads = null)
    {
        var builder = HeadlessHost.Create("zorbani-popups")
            .With(host => ZorbaniGame.Install(host, GameServices.Offline(host) with { Ads = ads ?? new NoAds() }));
        var fixture = new GameFixture(builder, new ManualClock(StartMs));
        fixture.Host.CreateObject("Tasks").AddComponent<FrameTaskHost>();
        fixture.AddManagers(SpecFixture.Create(), networkOffFromStart: true);
        fixture.Add<AdmobManager>();
        fixture.Add<SoundManager>();
        fixture.Load();
        return fixture;
    }

    public T Add<T>()
        where T : Component, new() => Managers.AddComponent<T>();

    /// <summary>Marks the clock synchronised and steps until the data manager has loaded.</summary>
    public void Load()
    {
        Network.IsNetworkReady = true;
        for (var i = 0; i < 5 && !Data.IsDataLoaded; i++)
        {
            Step();
        }

        Assert.True(Data.IsDataLoaded);
    }

    /// <summary>Steps until the popup's show animation has reported its end.</summary>
    public void StepUntilShown(UEPopup popup)
    {
        for (var i = 0; i < 60 && !popup.CompleteShow; i++)
        {
            Step();
        }

        Assert.True(popup.CompleteShow);
    }

    // The popups' network manager is added switched off; the others are switched off once awake.
    private void AddManagers(SpecData spec, bool networkOffFromStart = false)
    {
        managers = Host.CreateObject("Managers");
        network = networkOffFromStart ? managers.AddComponent(new NetworkManager { Enabled = false }) : managers.AddComponent<NetworkManager>();
        network.Enabled = false;
        data = managers.AddComponent(new DataManager { specData = spec });
        game = managers.AddComponent<GameManager>();
    }
}
