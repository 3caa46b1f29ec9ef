/*
 * Holds advertisement wordings as static Korean and English pairs. Each pair picks its wording
 * when it is converted to a string, so a string kept from before a language change stays in the
 * old language until it is composed again.
 */
namespace Zorbani.Game.Screens;

// The texts of the house advertisements: the full-screen card, the banner strip and what they promote.
public static partial class StringValues
{
    /// <summary>
    /// The Korean wording comes first in each pair; both arguments are plain strings, so a swapped
    /// pair still compiles and shows the wrong language.
    /// </summary>
    public static class Ads
    {
        public static readonly LocalText BADGE = new("광고", "Ad");
        /// <summary>
        /// A format, not a finished text: filled with 5 it reads "Reward in 5s", and both wordings
        /// need the {0}.
        /// </summary>
        public static readonly LocalText REWARD_IN = new("{0}초 후 보상", "Reward in {0}s");
        public static readonly LocalText REWARD_EARNED = new("보상 획득!", "Reward earned!");
        public static readonly LocalText CLOSE_IN = new("{0}초 후 닫을 수 있어요", "You can close in {0}s");
        public static readonly LocalText EARLY_CLOSE_WARNING = new("지금 닫으면 보상을 받을 수 없어요", "Close now and you get no reward");
        public static readonly LocalText BTN_CLOSE = new("닫기", "Close");
        public static readonly LocalText CLOSE_MARK = new("×", "×");
        public static readonly LocalText SKYSCRAPER_HEADLINE = new("하늘을 찌르는 마천루", "Sky-High Skyscrapers");
        /// <summary>
        /// The line break is part of each wording, so a reworded text has to place its own.
        /// </summary>
        public static readonly LocalText SKYSCRAPER_BODY = new("주거 건물을 강화하면\n더 많은 인구가 모여듭니다", "Upgrade your residences\nand more people move in");
        public static readonly LocalText SPACE_STATION_HEADLINE = new("우주 정거장을 세워 보세요", "Build a Space Station");
        public static readonly LocalText SPACE_STATION_BODY = new("행성의 다음 시대가\n당신을 기다립니다", "Your planet's next age\nis waiting for you");
        public static readonly LocalText LAB_HEADLINE = new("연구로 더 빠르게", "Faster with Research");
        public static readonly LocalText LAB_BODY = new("연구소에서 생산량과\n건설 속도를 높여 보세요", "Raise output and build speed\nin the Lab");
        public static readonly LocalText POWER_PLANT_HEADLINE = new("자원이 부족할 땐 발전소", "Low on Resources? Power Plant");
        public static readonly LocalText POWER_PLANT_BODY = new("자원 건물이 매일\n자원을 모아 줍니다", "Resource buildings gather\nresources every day");
    }
}
