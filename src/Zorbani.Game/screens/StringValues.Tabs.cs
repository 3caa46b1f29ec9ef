namespace Zorbani.Game.Screens;

public static partial class StringValues
{
    /// <summary>The parts the tab lists compose their labels from.</summary>
    public static class Tabs
    {
        public static readonly string LEVEL_PREFIX = "레벨 ";
        public static readonly string COUNT_SEPARATOR = "/";

        // Marks of the upgrade button and of a building at its top level; symbols every Korean font holds.
        public static readonly string UPGRADE_MARK = "▲";
        public static readonly string TOP_MARK = "★";

        // The search tab has nothing in it yet: its button and page say so.
        public static readonly string SEARCH_SOON = "준비 중";
        public static readonly string SEARCH_TITLE = "검색";
        public static readonly string SEARCH_GUIDE = "건물 검색은 준비 중입니다.\n곧 열립니다.";
    }

    /// <summary>The parts of the condition that locks a level (<see cref="StringUtil.GetLockGuide"/>).</summary>
    public static class Lock
    {
        public static readonly string LEVEL = " 레벨 ";
        public static readonly string REACHED = " 달성";
        public static readonly string BUILT = " 건설 시";
        public static readonly string POPULATION = "인구 ";
        public static readonly string ABOVE = " 이상";
    }
}
