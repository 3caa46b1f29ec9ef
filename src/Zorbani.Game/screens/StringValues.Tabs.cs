namespace Zorbani.Game.Screens;

public static partial class StringValues
{
    /// <summary>The parts the tab lists compose their labels from.</summary>
    public static class Tabs
    {
        public static readonly LocalText LEVEL_PREFIX = new("레벨 ", "Lv. ");
        public static readonly LocalText COUNT_SEPARATOR = new("/", "/");

        // Marks of the upgrade button and of a building at its top level; symbols every Korean font holds.
        public static readonly LocalText UPGRADE_MARK = new("▲", "▲");
        public static readonly LocalText TOP_MARK = new("★", "★");

        // The search tab has nothing in it yet: its button and page say so.
        public static readonly LocalText SEARCH_SOON = new("준비 중", "Coming soon");
        public static readonly LocalText SEARCH_TITLE = new("검색", "Search");
        public static readonly LocalText SEARCH_GUIDE = new("건물 검색은 준비 중입니다.\n곧 열립니다.", "Building search is coming soon.\nCheck back later.");
    }

    /// <summary>
    /// The parts of the condition that locks a level (<see cref="StringUtil.GetLockGuide"/>). Korean words the
    /// condition after the building ("사령부 레벨 3 달성"), English as an ask before it ("Reach Command Center Lv. 3"),
    /// so each language leaves empty the parts the other one needs.
    /// </summary>
    public static class Lock
    {
        public static readonly LocalText REACH = new("", "Reach ");
        public static readonly LocalText LEVEL = new(" 레벨 ", " Lv. ");
        public static readonly LocalText REACHED = new(" 달성", "");
        public static readonly LocalText BUILD = new("", "Build ");
        public static readonly LocalText BUILT = new(" 건설 시", "");
        public static readonly LocalText POPULATION = new("인구 ", "Population ");
        public static readonly LocalText ABOVE = new(" 이상", "+");
    }
}
