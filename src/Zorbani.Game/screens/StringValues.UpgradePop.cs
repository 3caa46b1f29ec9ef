/*
 * Supplies whole labels and also fragments that only make sense when joined around numbers. The
 * fragments carry their own spaces and colour tags, so a caller adds just the figures, and an
 * opening piece needs its matching closing piece after it. As public static strings of a public
 * nested class, they are all picked up by AllTexts.
 */
namespace Zorbani.Game.Screens;

// The texts of the building upgrade popup.
public static partial class StringValues
{
    public static class UpgradePop
    {
        /// <summary>
        /// The trailing space parts the word from the number: LEVEL, 3, SLASH, 10 reads "레벨 3/10".
        /// </summary>
        public static readonly string LEVEL = "레벨 ";
        public static readonly string SLASH = "/";
        public static readonly string SPACE = " ";
        /// <summary>
        /// Pairs with COLOR_CLOSE: 100, this, 20 and the close read "100 + 20", the gain in green.
        /// </summary>
        public static readonly string PLUS_OPEN = "<color=#03BD77> + ";
        public static readonly string COLOR_CLOSE = "</color>";
        /// <summary>
        /// Pairs with PERCENT_CLOSE, which brings the second percent sign: 10 and 5 read "10% +
        /// 5%".
        /// </summary>
        public static readonly string PERCENT_PLUS_OPEN = "%<color=#03BD77> + ";
        public static readonly string PERCENT_CLOSE = "%</color>";
        public static readonly string MAX_LEVEL = "MAX";
        public static readonly string ROW_POPULATION = "인구";
        public static readonly string ROW_CAPACITY = "최대 인구";
        public static readonly string ROW_POP_PROD = "일일 인구 증가";
        public static readonly string ROW_COIN_PROD = "일일 코인 생산";
        public static readonly string ROW_RES_PROD = "일일 자원 생산";
        public static readonly string ROW_DURATION = "소요 시간";
        public static readonly string BTN_UPGRADE = "강화";
        public static readonly string BTN_LOCKED = "잠김";
        public static readonly string BTN_COLLECT = "강화 완료";
        public static readonly string BTN_FREE_FINISH = "무료 완료";
        public static readonly string BTN_AD = "광고 보기";
        public static readonly string FULL = "최고 레벨 달성";
        public static readonly string LOCK_TITLE = "강화 조건";
        public static readonly string CUT_5_MIN = "-5분";
        public static readonly string CUT_10_MIN = "-10분";
        public static readonly string CUT_1_HOUR = "-1시간";
        public static readonly string CUT_3_HOURS = "-3시간";
        public static readonly string CUT_8_HOURS = "-8시간";
        public static readonly string CUT_24_HOURS = "-24시간";
        public static readonly string CLOSE = "×";
        public static readonly string ARROW = "→";
        public static readonly string STAR = "★";
    }
}
