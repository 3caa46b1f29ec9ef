using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Layouts;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.Rules;

/// <summary>
/// A headless host on a manual clock with the three managers on one object. By default the clock is marked
/// synchronised and the frames run until the data manager has loaded (a new player unless a record is given).
/// </summary>
public sealed class RulesHost : IDisposable
{
    public const float Frame = 1f / 45f;

    /// <summary>2023-11-14T22:13:20Z: the clock's start, in Unix milliseconds.</summary>
    public const long StartMs = ManualClock.DefaultStartMs;

    private readonly HeadlessHost headless;

    public RulesHost(SpecData? spec = null, string? record = null, bool load = true, string? dataFolder = null, TimeZoneInfo? zone = null)
    {
        Clock = new ManualClock(StartMs, zone);
        var builder = HeadlessHost.Create("zorbani-rules").WithClock(Clock).WithFrame(Frame).With(static host => RegisterLayouts(host.Layouts));
        if (dataFolder is not null)
        {
            builder.InFolder(dataFolder);
        }

        headless = builder.Build();
        if (record is not null)
        {
            PreferenceManager.SavePreference(Pref.DATA_USER, record);
        }

        var managers = Host.CreateObject("Managers");
        Network = managers.AddComponent<NetworkManager>();

        // These tests set the clock ready by hand; a live time sync would raise the loading indicator at random frames.
        Network.Enabled = false;
        Data = managers.AddComponent(new DataManager { specData = spec ?? SpecFixture.Create() });
        Game = managers.AddComponent<GameManager>();
        if (load)
        {
            Load();
        }
    }

    public GameHost Host => headless.Host;

    public HostDriver Driver => headless.Driver;

    public string DataFolder => headless.DataFolder;

    public ManualClock Clock { get; }

    public LogCapture LogLines => headless.LogLines;

    public NetworkManager Network { get; }

    public DataManager Data { get; }

    public GameManager Game { get; }

    public UserData User => Data.UserData ?? throw new InvalidOperationException("The data has not loaded.");

    public SpecData Spec => Data.SpecData;

    public string SavedRecord => PreferenceManager.LoadPreference(Pref.DATA_USER, "");

    public void Load()
    {
        Network.IsNetworkReady = true;
        for (var i = 0; i < 5 && !Data.IsDataLoaded; i++)
        {
            Step();
        }

        Assert.True(Data.IsDataLoaded);
    }

    public void Step(int frames = 1) => Host.StepFrames(frames, Frame);

    /// <summary>A building record of the kind at a level, bound and appended to the player's buildings.</summary>
    public BuildingData AddBuilding(BuildingID kind, int lv, long population = 0)
    {
        var construct = User.buildingConstructDatas.Find(c => c.id == kind)!;
        var data = Data.CreateNewBuildingData(construct);
        data.curLv = lv;
        data.upgradingLv = lv;
        data.curPopulation = population;
        data.UpdateMetaData();
        User.buildingDatas.Add(data);
        return data;
    }

    public UserResearch Research(ResearchID id) => User.userResearchList.Find(r => r.id == id)!;

    public UserMission Mission(MissionID id) => User.uMissionList.Find(m => m.id == id)!;

    public UserGuideMission Guide(int seq) => User.userGuideMissionList.Find(g => g.missionData?.seq == seq)!;

    public BuildingUpgradeMetaData Row(BuildingID kind, int lv) => Spec.GetBuildingUpgradeMetaData(kind, lv)!;

    public void Dispose() => headless.Dispose();

    // Stand-ins for layout assets that are authored elsewhere, used only where the real ones are missing.
    private static void RegisterLayouts(LayoutRegistry layouts)
    {
        LayoutCatalog.RegisterAll(layouts);
        if (!layouts.Contains(GetRewardPop.LayoutPath))
        {
            layouts.Register(GetRewardPop.LayoutPath, static () =>
            {
                var root = new SceneObject("GetRewardPop");
                root.AddComponent(new GetRewardPop());
                return root;
            });
        }

        Register(layouts, "FX/FX_Confetti", static () => new SceneObject("FX_Confetti"));
        Register(layouts, "Planets/PL_EARTH", static () =>
        {
            var root = new SceneObject("PL_EARTH");
            var body = root.AddChild(new SceneObject("Body"));
            root.AddComponent(new Planet { planetBody = body.Transform });
            return root;
        });
        foreach (var kind in SpecFixture.Kinds)
        {
            Register(layouts, "Buildings/BD_" + kind, () =>
            {
                var root = new SceneObject("BD_" + kind) { Tag = "Building" };
                root.AddComponent(new Building());
                return root;
            });
        }
    }

    private static void Register(LayoutRegistry layouts, string path, Func<SceneObject> build)
    {
        if (!layouts.Contains(path))
        {
            layouts.Register(path, build);
        }
    }
}
