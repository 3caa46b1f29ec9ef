using Zorbani.Engine.Logging;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;
using Notices = Zorbani.Game.Screens.StringValues.Notices;

namespace Zorbani.Game.Services.Notifications;

// The four kinds of notification, worded in the language of the moment they are scheduled. Fire times are the
// device's local clock plus the delay.
public sealed partial class LocalNotificationManager
{
    /// <summary>Upgrades and researches closer to their end than this are not announced.</summary>
    public const long MinLeftMilliseconds = 10_000;

    /// <summary>Announces the end of a building's upgrade, when the upgrade switch is on.</summary>
    public void AddBuildingUpgrade(BuildingData data)
    {
        if (data is null || !PreferenceManager.LoadPreference(Pref.UPGRADE_PUSH, true))
        {
            return;
        }

        var left = data.upgradeFinishTime - NetworkManager.NowMilliseconds;
        if (left < MinLeftMilliseconds)
        {
            return;
        }

        // The stored level of the running step, as it is: no +1 here.
        var title = DesignTexts.Name(data.metaData) + Notices.LEVEL + data.upgradingLv + Notices.UPGRADE_DONE;
        Schedule(UpgradeChannelId, new LocalNotification(title, Notices.CHECK_NOW, FireTime(left))
        {
            LargeIcon = "bd_" + (int)data.id,
            SmallIcon = "icon_upgrade",
        });
    }

    /// <summary>Announces the end of a research level, when the research switch is on.</summary>
    public void AddResearch(UserResearch data)
    {
        if (data is null || !PreferenceManager.LoadPreference(Pref.RESEARCH_PUSH, true))
        {
            return;
        }

        var left = data.upgradeFinishTime - NetworkManager.NowMilliseconds;
        if (left < MinLeftMilliseconds)
        {
            return;
        }

        var title = DesignTexts.Name(data.researchData) + Notices.LEVEL + data.upgradingLv + Notices.RESEARCH_DONE;
        Schedule(ResearchChannelId, new LocalNotification(title, Notices.CHECK_NOW, FireTime(left))
        {
            LargeIcon = "re_" + (int)data.id,
            SmallIcon = "icon_research",
        });
    }

    public void AddDayNoti() =>
        Schedule(CommonChannelId, new LocalNotification(
            Notices.DAY_TITLE, Notices.DAY_TEXT, FireTime((long)TimeSpan.FromDays(1).TotalMilliseconds)));

    public void AddMaxRest() =>
        Schedule(CommonChannelId, new LocalNotification(
            Notices.REST_TITLE, Notices.REST_TEXT, FireTime(GetCanRestTimeSec() * 1000L)));

    private static void Schedule(string channelId, LocalNotification notification)
    {
        var service = Provider;
        var id = service.SendNotification(notification, channelId);
        Log.Info("Notification status = " + service.CheckScheduledNotificationStatus(id));
    }

    private DateTime FireTime(long delayMilliseconds) => Host.Clock.GetLocalNow().DateTime.AddMilliseconds(delayMilliseconds);
}
