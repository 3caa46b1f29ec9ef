using Zorbani.Engine.Backend;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Tests.Rules;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.Popups;

/// <summary>
/// A headless host for the popups: scripted input, a manual clock, the frame-task host and the managers the popups
/// call, with a new player loaded from the small design tables.
/// </summary>
public sealed class PopupsHost : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly HeadlessHost headless;

    public PopupsHost(IAdsProvider? ads = null)
    {
        Clock = new ManualClock(RulesHost.StartMs);
        headless = HeadlessHost.Create("zorbani-popups")
            .WithClock(Clock)
            .WithFrame(Frame)
            .With(host => ZorbaniGame.Install(host, GameServices.Offline(host) with { Ads = ads ?? new NoAds() }))
            .Build();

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

    public GameHost Host => headless.Host;

    public HostDriver Driver => headless.Driver;

    public HeadlessInput Input => headless.Input;

    public ManualClock Clock { get; }

    public LogCapture LogLines => headless.LogLines;

    public string DataFolder => headless.DataFolder;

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

    public void Dispose() => headless.Dispose();

    private BuildingData NewBuilding(BuildingID kind) =>
        Data.CreateNewBuildingData(User.buildingConstructDatas.Find(c => c.id == kind)!);
}
