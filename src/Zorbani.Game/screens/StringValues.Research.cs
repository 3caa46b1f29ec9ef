namespace Zorbani.Game.Screens;

public static partial class StringValues
{
    /// <summary>The parts the research and mission tabs compose their labels from.</summary>
    public static class Research
    {
        public static readonly string LEVEL = "레벨 ";
        public static readonly string RESEARCHING = " 연구중..";
        public static readonly string SLASH = "/";
        public static readonly string BTN_START = "연구";
        public static readonly string BTN_FINISH = "연구 완료";
        public static readonly string TOP = "최고 레벨";
        public static readonly string BTN_GET = "받기";

        // Follows the laboratory's name from the design tables on the locked research page.
        public static readonly string LOCKED = " 건설 후 연구할 수 있습니다.";
    }
}
