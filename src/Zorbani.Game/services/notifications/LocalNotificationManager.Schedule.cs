using Zorbani.Engine.Logging;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Services.Notifications;

// The four kinds of notification. Fire times are the device's local clock plus the delay.
public sealed partial class LocalNotificationManager
{
    /// <summary>Upgrades and researches closer to their end than this are not announced.</summary>
    public const long MinLeftMilliseconds = 10_000;

    public const string CheckNowText = "지금 바로 확인해 보세요!";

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
        var title = DesignTexts.Name(data.metaData) + " 레벨" + data.upgradingLv + " 강화 완료!";
        Schedule(UpgradeChannelId, new LocalNotification(title, CheckNowText, FireTime(left))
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

        var title = DesignTexts.Name(data.researchData) + " 레벨" + data.upgradingLv + " 연구 완료!";
        Schedule(ResearchChannelId, new LocalNotification(title, CheckNowText, FireTime(left))
        {
            LargeIcon = "re_" + (int)data.id,
            SmallIcon = "icon_research",
        });
    }

    public void AddDayNoti() =>
        Schedule(CommonChannelId, new LocalNotification(
            "오늘도 행성은 성장하고 있습니다.", "당신의 도움이 필요해요!", FireTime((long)TimeSpan.FromDays(1).TotalMilliseconds)));

    public void AddMaxRest() =>
        Schedule(CommonChannelId, new LocalNotification(
            "휴식가능시간이 모두 지났어요.", "이제 돌아올 시간입니다.", FireTime(GetCanRestTimeSec() * 1000L)));

    private static void Schedule(string channelId, LocalNotification notification)
    {
        var service = Provider;
        var id = service.SendNotification(notification, channelId);
        Log.Info("Notification status = " + service.CheckScheduledNotificationStatus(id));
    }

    private DateTime FireTime(long delayMilliseconds) => Host.Clock.GetLocalNow().DateTime.AddMilliseconds(delayMilliseconds);
}
