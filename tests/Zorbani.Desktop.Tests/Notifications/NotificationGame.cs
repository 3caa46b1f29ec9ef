using Zorbani.Desktop.Notifications;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Data;

namespace Zorbani.Desktop.Tests.Notifications;

/// <summary>
/// A headless game with the shipped design tables and a new player, whose notifications go to the desktop provider
/// on the given bus. Its clock stands still until moved, and the provider's timers follow it.
/// </summary>
internal sealed class NotificationGame : IDisposable
{
    private readonly HeadlessHost headless;

    public NotificationGame(string busAddress)
    {
        headless = HeadlessHost.Create("zorbani-notifications").WithClock(Clock).Build();
        Provider = new FreedesktopNotifications(Clock, new NotificationBus(busAddress), new SystemdTimers(new RecordedRuns(), null, null, null, false));
        LocalNotificationManager.Provider = Provider;
        headless.Host.CreateObject("Tasks").AddComponent<FrameTaskHost>();
        var managers = headless.Host.CreateObject("Managers");
        var network = managers.AddComponent(new NetworkManager { Enabled = false });
        Data = managers.AddComponent(new DataManager { specData = DesignTables.Load() });
        managers.AddComponent<GameManager>();
        managers.AddComponent<LocalNotificationManager>();
        network.IsNetworkReady = true;
        for (var i = 0; i < 5 && !Data.IsDataLoaded; i++)
        {
            headless.Step();
        }

        Assert.True(Data.IsDataLoaded);
    }

    public ManualClock Clock { get; } = new() { TimersFollowClock = true };

    public FreedesktopNotifications Provider { get; }

    public DataManager Data { get; }

    public GameHost Host => headless.Host;

    public LogCapture LogLines => headless.LogLines;

    /// <summary>A building of the kind at level 1 whose step to level 2 ends after <paramref name="left"/>.</summary>
    public BuildingData Upgrading(BuildingID kind, TimeSpan left)
    {
        var user = Data.UserData!;
        var data = Data.CreateNewBuildingData(user.buildingConstructDatas.Find(c => c.id == kind)!);
        data.curLv = 1;
        data.upgradingLv = 2;
        data.upgradeFinishTime = NetworkManager.NowMilliseconds + (long)left.TotalMilliseconds;
        data.UpdateMetaData();
        user.buildingDatas.Add(data);
        return data;
    }

    public void Dispose()
    {
        Provider.Dispose();
        headless.Dispose();
    }
}
