using Zorbani.Engine.Core;
using Zorbani.Engine.Input;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Testing;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Layouts;
using Zorbani.Game.Services;
using Zorbani.Game.Tests.Rules;
using Zorbani.Game.UIKit;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Popups;

/// <summary>
/// A headless host for the popups: scripted input, a manual clock, the frame-task host and the managers the popups
/// call, with a new player loaded from the small design tables.
/// </summary>
public sealed class PopupsHost : IDisposable
{
    public const float Frame = 1f / 60f;

    public PopupsHost(IAdsProvider? ads = null)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "zorbani-popups-" + Guid.NewGuid().ToString("N"));
        Clock = new ManualClock(DateTimeOffset.FromUnixTimeMilliseconds(RulesHost.StartMs));
        Host = new GameHost(new HostOptions { DataFolder = DataFolder, Clock = Clock, InputSource = Input, LogSink = LogLines.Add });
        LayoutCatalog.RegisterAll(Host.Layouts);
        Driver = new HostDriver(Host, Input) { Frame = Frame };
        if (ads is not null)
        {
            AdmobManager.Provider = ads;
        }

        Host.CreateObject("Tasks").AddComponent<FrameTaskHost>();
        var managers = Host.CreateObject("Managers");
        // Disabled, so that it never asks the time endpoint (and raises no loading indicator); the clock counts as synchronised.
        var network = managers.AddComponent(new NetworkManager { Enabled = false });
        Data = managers.AddComponent(new DataManager { specData = SpecFixture.Create() });
        Game = managers.AddComponent<GameManager>();
        managers.AddComponent<AdmobManager>();
        managers.AddComponent<SoundManager>();
        network.IsNetworkReady = true;
        for (var i = 0; i < 5 && !Data.IsDataLoaded; i++)
        {
            Step();
        }

        Assert.True(Data.IsDataLoaded);
    }

    public GameHost Host { get; }

    public HostDriver Driver { get; }

    public HeadlessInput Input { get; } = new();

    public ManualClock Clock { get; }

    public LogCapture LogLines { get; } = new();

    public string DataFolder { get; }

    public DataManager Data { get; }

    public GameManager Game { get; }

    public UserData User => Data.UserData!;

    public void Step() => Host.Step(Frame);

    public void StepFor(float seconds) => Driver.StepFor(seconds);

    /// <summary>Steps until the popup's show animation has reported its end.</summary>
    public void StepUntilShown(UEPopup popup)
    {
        for (var i = 0; i < 60 && !popup.CompleteShow; i++)
        {
            Step();
        }

        Assert.True(popup.CompleteShow);
    }

    /// <summary>A started building of the kind at a level (idle), appended to the player's buildings.</summary>
    public BuildingData AddBuilding(BuildingID kind, int lv)
    {
        var data = NewBuilding(kind);
        data.curLv = lv;
        data.upgradingLv = lv;
        data.UpdateMetaData();
        User.buildingDatas.Add(data);
        return data;
    }

    /// <summary>A building record that was never started (upgradingLv 0), appended to the player's buildings.</summary>
    public BuildingData AddUnstartedBuilding(BuildingID kind)
    {
        var data = NewBuilding(kind);
        data.UpdateMetaData();
        User.buildingDatas.Add(data);
        return data;
    }

    public UserResearch Research(ResearchID id) => User.userResearchList.Find(r => r.id == id)!;

    public void Dispose()
    {
        Host.Dispose();
        Log.SetSink(null);
        TestFolder.Delete(DataFolder);
    }

    private BuildingData NewBuilding(BuildingID kind) =>
        Data.CreateNewBuildingData(User.buildingConstructDatas.Find(c => c.id == kind)!);
}
