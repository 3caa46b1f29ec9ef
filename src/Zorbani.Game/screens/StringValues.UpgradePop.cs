/*
 * Holds the building upgrade popup's wording, partly whole labels and partly fragments to be
 * joined around numbers. The fragments carry their own spaces and colour tags, so the order of
 * joining matters and an opening part needs its matching closing part. StringValues.All picks up
 * each field by reflection.
 */
namespace Zorbani.Game.Screens;

// The texts of the building upgrade popup.
public static partial class StringValues
{
    public static class UpgradePop
    {
        /// <summary>
        /// The trailing space separates the word from the number that follows: "Lv. " and 3 give
        /// "Lv. 3".
        /// </summary>
        public static readonly LocalText LEVEL = new("레벨 ", "Lv. ");
        public static readonly LocalText SLASH = new("/", "/");
        public static readonly LocalText SPACE = new(" ", " ");
        /// <summary>
        /// Opens a colour tag that COLOR_CLOSE has to end: 120, this, 15 and COLOR_CLOSE show "120
        /// + 15" with " + 15" in green.
        /// </summary>
        public static readonly LocalText PLUS_OPEN = new("<color=#03BD77> + ", "<color=#03BD77> + ");
        public static readonly LocalText COLOR_CLOSE = new("</color>", "</color>");
        /// <summary>
        /// The first percent sign belongs to the value before it and stays uncoloured; with
        /// PERCENT_CLOSE, 10 and 2 show "10% + 2%".
        /// </summary>
        public static readonly LocalText PERCENT_PLUS_OPEN = new("%<color=#03BD77> + ", "%<color=#03BD77> + ");
        public static readonly LocalText PERCENT_CLOSE = new("%</color>", "%</color>");
        public static readonly LocalText MAX_LEVEL = new("MAX", "MAX");
        public static readonly LocalText ROW_POPULATION = new("인구", "Population");
        public static readonly LocalText ROW_CAPACITY = new("최대 인구", "Max Population");
        public static readonly LocalText ROW_POP_PROD = new("일일 인구 증가", "Daily Growth");
        public static readonly LocalText ROW_COIN_PROD = new("일일 코인 생산", "Daily Coins");
        public static readonly LocalText ROW_RES_PROD = new("일일 자원 생산", "Daily Resources");
        public static readonly LocalText ROW_DURATION = new("소요 시간", "Time");
        public static readonly LocalText BTN_UPGRADE = new("강화", "Upgrade");
        public static readonly LocalText BTN_LOCKED = new("잠김", "Locked");
        public static readonly LocalText BTN_COLLECT = new("강화 완료", "Finish Upgrade");
        public static readonly LocalText BTN_FREE_FINISH = new("무료 완료", "Finish Free");
        public static readonly LocalText BTN_AD = new("광고 보기", "Watch Ad");
        public static readonly LocalText FULL = new("최고 레벨 달성", "Max Level Reached");
        public static readonly LocalText LOCK_TITLE = new("강화 조건", "To Upgrade");
        /// <summary>
        /// The cut labels are fixed texts and do not follow the time actually taken off.
        /// </summary>
        public static readonly LocalText CUT_5_MIN = new("-5분", "-5 min");
        public static readonly LocalText CUT_10_MIN = new("-10분", "-10 min");
        public static readonly LocalText CUT_1_HOUR = new("-1시간", "-1 hr");
        public static readonly LocalText CUT_3_HOURS = new("-3시간", "-3 hrs");
        public static readonly LocalText CUT_8_HOURS = new("-8시간", "-8 hrs");
        public static readonly LocalText CUT_24_HOURS = new("-24시간", "-24 hrs");
        public static readonly LocalText CLOSE = new("×", "×");
        public static readonly LocalText ARROW = new("→", "→");
        public static readonly LocalText STAR = new("★", "★");
    }
}
