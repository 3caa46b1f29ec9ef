namespace Zorbani.Game.Screens;

// The texts of the main HUD, the building selector and the edit bar.
public static partial class StringValues
{
    public static partial class Common
    {
        public static readonly LocalText LEVEL = new("레벨 ", "Lv. ");
        public static readonly LocalText PLUS = new("+", "+");
        public static readonly LocalText SLASH = new("/", "/");

        // A rank reads "3위" in Korean and "#3" in English: a mark before the number and a word after it.
        public static readonly LocalText RANK_MARK = new("", "#");
        public static readonly LocalText RANK = new("위", "");

        // The day of a remaining time ("1일01:01:01", "1d 01:01:01") and of a per-day amount ("+1.5K/일", "+1.5K/day").
        public static readonly LocalText DAYS_LEFT = new("일", "d ");
        public static readonly LocalText PER_DAY_UNIT = new("일", "day");
        public static readonly LocalText BTN_UPGRADE = new("강화", "Upgrade");
        public static readonly LocalText BTN_FINISH = new("완료하기", "Finish");
        public static readonly LocalText BTN_MOVE = new("이동", "Move");
        public static readonly LocalText BTN_SETTING = new("설정", "Settings");
        public static readonly LocalText BTN_SHOP = new("상점", "Shop");
        public static readonly LocalText BTN_SAVE = new("저장", "Save");
        public static readonly LocalText BTN_RANKING = new("랭킹", "Ranking");
        public static readonly LocalText BTN_HIDE = new("X", "X");

        // The toggle between the balances and what a game day produces.
        public static readonly LocalText PER_DAY = new("하루\n생산", "Per\nDay");
        public static readonly LocalText POPULATION = new("인구", "Population");
        public static readonly LocalText UP_MARK = new("▲", "▲");
        public static readonly LocalText EDIT_GUIDE = new("행성을 돌려 자리를 정하세요", "Turn the planet to pick a spot");
        public static readonly LocalText EDIT_BLOCKED = new("다른 건물과 겹칩니다", "It overlaps another building");
    }
}
