/*
 * Pairs the Korean and English wording of the shop, slot package, cloud save, settings and
 * leaderboard popups as constant data, Korean first in each pair. Texts with {0} are formats that
 * the caller must fill; the others are shown as they stand. AllTexts finds the fields by
 * reflection and sees just public static LocalText fields of public types nested directly in
 * StringValues. A text declared private, or as a plain string, would still compile but drop out of
 * the list that feeds the font atlases.
 */
namespace Zorbani.Game.Screens;

public static partial class StringValues
{
    /// <summary>The texts of the shop, slot package, save, settings and leaderboard popups.</summary>
    public static partial class Popups
    {
        public static readonly LocalText FAIL_PURCHASE = new("구매에 실패 했습니다.", "Purchase failed.");

        /// <summary>The price of a product until the store has told it.</summary>
        public static readonly LocalText PRICE_UNKNOWN = new("...", "...");
        public static readonly LocalText CLOSE = new("×", "×");

        public static readonly LocalText SHOP_TITLE = new("상점", "Shop");
        public static readonly LocalText SHOP_PACKAGES = new("스페셜 패키지", "Special Packs");
        public static readonly LocalText SHOP_COINS = new("코인 구매", "Buy Coins");
        public static readonly LocalText SHOP_RESOURCES = new("자원 구매", "Buy Resources");
        /// <summary>
        /// The number is part of the name, not a placeholder, so a further pack needs a field of
        /// its own.
        /// </summary>
        public static readonly LocalText PACK_1 = new("스페셜 패키지 1", "Special Pack 1");
        public static readonly LocalText PACK_2 = new("스페셜 패키지 2", "Special Pack 2");
        public static readonly LocalText PACK_3 = new("스페셜 패키지 3", "Special Pack 3");

        public static readonly LocalText EARTH_PACK_1 = new("지구 패키지 1", "Earth Pack 1");
        public static readonly LocalText EARTH_PACK_2 = new("지구 패키지 2", "Earth Pack 2");
        public static readonly LocalText EARTH_PACK_3 = new("지구 패키지 3", "Earth Pack 3");
        /// <summary>
        /// The amount is fixed text, the same in both languages and not read from any product data
        /// here, so a changed amount has to be edited in this string too.
        /// </summary>
        public static readonly LocalText EARTH_JEWEL_1 = new("+3000", "+3000");
        public static readonly LocalText EARTH_JEWEL_2 = new("+5000", "+5000");
        public static readonly LocalText EARTH_JEWEL_3 = new("+10000", "+10000");
        public static readonly LocalText SLOT_OPEN = new("건설 대열 1개 영구 추가", "+1 build slot, for good");
        /// <summary>
        /// The 30 minutes are written into both languages; change them together, and with the time
        /// that is really granted.
        /// </summary>
        public static readonly LocalText SLOT_AD = new("광고 보고 30분 사용", "Watch Ad for 30 Min");
        public static readonly LocalText SLOT_OR = new("또는", "or");

        public static readonly LocalText SAVE_TITLE = new("클라우드 저장", "Cloud Save");
        /// <summary>
        /// The line break is placed by hand in each language, so a reworded hint has to be split
        /// again to stay on two lines.
        /// </summary>
        public static readonly LocalText SAVE_HINT = new(
            "진행 상황을 클라우드에 저장하고\n다른 기기에서 불러올 수 있습니다.",
            "Save your progress to the cloud\nand load it on another device.");
        /// <summary>
        /// The placeholder sits inside the colour tag, so the count and the words after it turn red
        /// together: 3 gives "Last saved: 3 days ago" with "3 days ago" in red. Keep {0} and the
        /// closing tag in both languages.
        /// </summary>
        public static readonly LocalText SAVE_GUIDE = new("최근 저장 : <color=#FF0000>{0}일 전</color>", "Last saved: <color=#FF0000>{0} days ago</color>");

        /// <summary>The reminder for exactly one day: English says "day", Korean has one form for every count.</summary>
        public static readonly LocalText SAVE_GUIDE_ONE_DAY = new("최근 저장 : <color=#FF0000>{0}일 전</color>", "Last saved: <color=#FF0000>{0} day ago</color>");
        public static readonly LocalText BTN_SAVE = new("저장하기", "Save");

        public static readonly LocalText SETTING_TITLE = new("설정", "Settings");
        public static readonly LocalText SETTING_BGM = new("배경 음악", "Music");
        public static readonly LocalText SETTING_SFX = new("효과음", "Sound Effects");
        public static readonly LocalText SETTING_KEEP_SCREEN_ON = new("화면 켜짐 유지", "Keep Screen On");
        public static readonly LocalText SETTING_UPGRADE_PUSH = new("건설 완료 알림", "Build Done Alerts");
        public static readonly LocalText SETTING_RESEARCH_PUSH = new("연구 완료 알림", "Research Done Alerts");
        public static readonly LocalText SETTING_SOUND = new("사운드", "Sound");
        public static readonly LocalText SETTING_NOTICE = new("화면과 알림", "Screen & Alerts");

        public static readonly LocalText RANK_TITLE = new("인구 랭킹", "Population Ranking");
        public static readonly LocalText RANK_MINE = new("나의 순위", "My Rank");
        /// <summary>
        /// Kept apart from the loading text below, so an empty board does not read as one still
        /// being fetched.
        /// </summary>
        public static readonly LocalText RANK_NONE = new("아직 기록이 없습니다.", "No scores yet.");
        public static readonly LocalText RANK_LOADING = new("불러오는 중...", "Loading...");

        /// <summary>A rank on the board: "3위" in Korean, "#3" in English.</summary>
        public static readonly LocalText RANK_ROW = new("{0}위", "#{0}");
    }
}
