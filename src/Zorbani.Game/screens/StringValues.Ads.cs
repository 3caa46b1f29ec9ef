/*
 * Keeps the Korean wording in a nested class of read-only fields, where each promoted subject has
 * a headline and a two-line body that belong together.
 */
namespace Zorbani.Game.Screens;

// The texts of the house advertisements: the full-screen card, the banner strip and what they promote.
public static partial class StringValues
{
    public static class Ads
    {
        public static readonly string BADGE = "광고";
        /// <summary>
        /// A composite format string: {0} takes the seconds left, so 5 gives "5초 후 보상"; without
        /// string.Format the braces themselves would show.
        /// </summary>
        public static readonly string REWARD_IN = "{0}초 후 보상";
        public static readonly string REWARD_EARNED = "보상 획득!";
        public static readonly string CLOSE_IN = "{0}초 후 닫을 수 있어요";
        public static readonly string EARLY_CLOSE_WARNING = "지금 닫으면 보상을 받을 수 없어요";
        public static readonly string BTN_CLOSE = "닫기";
        public static readonly string CLOSE_MARK = "×";
        public static readonly string SKYSCRAPER_HEADLINE = "하늘을 찌르는 마천루";
        /// <summary>
        /// The \n fixes where the line breaks, so a reworded body should keep both halves short.
        /// </summary>
        public static readonly string SKYSCRAPER_BODY = "주거 건물을 강화하면\n더 많은 인구가 모여듭니다";
        public static readonly string SPACE_STATION_HEADLINE = "우주 정거장을 세워 보세요";
        public static readonly string SPACE_STATION_BODY = "행성의 다음 시대가\n당신을 기다립니다";
        public static readonly string LAB_HEADLINE = "연구로 더 빠르게";
        public static readonly string LAB_BODY = "연구소에서 생산량과\n건설 속도를 높여 보세요";
        public static readonly string POWER_PLANT_HEADLINE = "자원이 부족할 땐 발전소";
        public static readonly string POWER_PLANT_BODY = "자원 건물이 매일\n자원을 모아 줍니다";
    }
}
