namespace Zorbani.Game.Screens;

public static partial class StringValues
{
    /// <summary>The texts of the shop, slot package, save, settings and leaderboard popups.</summary>
    public static partial class Popups
    {
        public static readonly string FAIL_PURCHASE = "구매에 실패 했습니다.";

        /// <summary>The price of a product until the store has told it.</summary>
        public static readonly string PRICE_UNKNOWN = "...";
        public static readonly string CLOSE = "×";

        public static readonly string SHOP_TITLE = "상점";
        public static readonly string SHOP_PACKAGES = "스페셜 패키지";
        public static readonly string SHOP_COINS = "코인 구매";
        public static readonly string SHOP_RESOURCES = "자원 구매";
        public static readonly string PACK_1 = "스페셜 패키지 1";
        public static readonly string PACK_2 = "스페셜 패키지 2";
        public static readonly string PACK_3 = "스페셜 패키지 3";

        public static readonly string EARTH_PACK_1 = "지구 패키지 1";
        public static readonly string EARTH_PACK_2 = "지구 패키지 2";
        public static readonly string EARTH_PACK_3 = "지구 패키지 3";
        public static readonly string EARTH_JEWEL_1 = "+3000";
        public static readonly string EARTH_JEWEL_2 = "+5000";
        public static readonly string EARTH_JEWEL_3 = "+10000";
        public static readonly string SLOT_OPEN = "건설 대열 1개 영구 추가";
        public static readonly string SLOT_AD = "광고 보고 30분 사용";
        public static readonly string SLOT_OR = "또는";

        public static readonly string SAVE_TITLE = "클라우드 저장";
        public static readonly string SAVE_HINT = "진행 상황을 클라우드에 저장하고\n다른 기기에서 불러올 수 있습니다.";
        public static readonly string SAVE_GUIDE = "최근 저장 : <color=#FF0000>{0}일 전</color>";
        public static readonly string BTN_SAVE = "저장하기";

        public static readonly string SETTING_TITLE = "설정";
        public static readonly string SETTING_BGM = "배경 음악";
        public static readonly string SETTING_SFX = "효과음";
        public static readonly string SETTING_KEEP_SCREEN_ON = "화면 켜짐 유지";
        public static readonly string SETTING_UPGRADE_PUSH = "건설 완료 알림";
        public static readonly string SETTING_RESEARCH_PUSH = "연구 완료 알림";
        public static readonly string SETTING_SOUND = "사운드";
        public static readonly string SETTING_NOTICE = "화면과 알림";

        public static readonly string RANK_TITLE = "인구 랭킹";
        public static readonly string RANK_MINE = "나의 순위";
        public static readonly string RANK_NONE = "아직 기록이 없습니다.";
        public static readonly string RANK_LOADING = "불러오는 중...";
    }
}
