namespace Zorbani.Game.Screens;

// The texts of the main HUD, the building selector and the edit bar.
public static partial class StringValues
{
    public static partial class Common
    {
        public static readonly string LEVEL = "레벨 ";
        public static readonly string PLUS = "+";
        public static readonly string SLASH = "/";
        public static readonly string RANK = "위";
        public static readonly string BTN_UPGRADE = "강화";
        public static readonly string BTN_FINISH = "완료하기";
        public static readonly string BTN_MOVE = "이동";
        public static readonly string BTN_SETTING = "설정";
        public static readonly string BTN_SHOP = "상점";
        public static readonly string BTN_SAVE = "저장";
        public static readonly string BTN_RANKING = "랭킹";
        public static readonly string BTN_HIDE = "X";
        // The toggle between the balances and what a game day produces.
        public static readonly string PER_DAY = "하루\n생산";
        public static readonly string POPULATION = "인구";
        public static readonly string UP_MARK = "▲";
        public static readonly string EDIT_GUIDE = "행성을 돌려 자리를 정하세요";
        public static readonly string EDIT_BLOCKED = "다른 건물과 겹칩니다";
    }
}
