using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Notices = Zorbani.Game.Screens.StringValues.Notices;

namespace Zorbani.Game.Services.Notifications;

/// <summary>
/// Schedules device notifications while the game is in the background (every running upgrade and research, a
/// daily reminder, the end of the rest cap) and cancels all of them when it comes back. Each pause schedules a
/// fresh set from the player's state of that moment.
/// </summary>
public sealed partial class LocalNotificationManager : SceneSingleton<LocalNotificationManager>
{
    public const string UpgradeChannelId = "upgrade";
    public const string ResearchChannelId = "research";
    public const string CommonChannelId = "common";

    private static INotificationProvider? provider;

    internal static void ResetStatics() => provider = null;

    /// <summary>The device's notification service; the composition root sets it, otherwise one that only records.</summary>
    public static INotificationProvider Provider
    {
        get => provider ??= new RecordedNotifications();
        set => provider = value;
    }

    /// <summary>The rest cap in whole seconds, without the advertisement bonus of the rest popup.</summary>
    public static int GetCanRestTimeSec()
    {
        var sec = (int)Constant.Value.BASE_REALTIME_REST_SEC;
        var user = DataManager.Instance?.UserData;
        if (user is null)
        {
            return sec;
        }

        foreach (var research in user.userResearchList)
        {
            if (research.researchData is { id: ResearchID.REST_UP } row)
            {
                return sec + (int)(row.inc_value * research.curLv);
            }
        }

        return sec;
    }

    protected override void Start()
    {
        var service = Provider;
        service.Initialize();
        service.RegisterChannel(new NotificationChannel(
            UpgradeChannelId, Notices.CHANNEL_DONE, NotificationImportance.High, Notices.CHANNEL_UPGRADE_ABOUT));
        service.RegisterChannel(new NotificationChannel(
            ResearchChannelId, Notices.CHANNEL_DONE, NotificationImportance.High, Notices.CHANNEL_RESEARCH_ABOUT));
        service.RegisterChannel(new NotificationChannel(
            CommonChannelId, Notices.CHANNEL_COMMON, NotificationImportance.High, Notices.CHANNEL_COMMON_ABOUT));
        service.CancelAllNotifications();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (DataManager.Instance is not { IsDataLoaded: true, UserData: { } user })
        {
            return;
        }

        if (!paused)
        {
            Provider.CancelAllNotifications();
            return;
        }

        foreach (var building in user.buildingDatas)
        {
            if (building.IsUpgrading)
            {
                AddBuildingUpgrade(building);
            }
        }

        foreach (var research in user.userResearchList)
        {
            if (research.IsUpgrading)
            {
                AddResearch(research);
            }
        }

        AddDayNoti();
        AddMaxRest();
    }
}
