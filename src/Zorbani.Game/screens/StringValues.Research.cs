namespace Zorbani.Game.Screens;

public static partial class StringValues
{
    /// <summary>The parts the research and mission tabs compose their labels from.</summary>
    public static class Research
    {
        public static readonly LocalText LEVEL = new("레벨 ", "Lv. ");
        public static readonly LocalText RESEARCHING = new(" 연구중..", " researching..");
        public static readonly LocalText SLASH = new("/", "/");
        public static readonly LocalText BTN_START = new("연구", "Research");
        public static readonly LocalText BTN_FINISH = new("연구 완료", "Finish");
        public static readonly LocalText TOP = new("최고 레벨", "Max Lv.");
        public static readonly LocalText BTN_GET = new("받기", "Claim");

        // Around the laboratory's name from the design tables on the locked research page.
        public static readonly LocalText LOCKED_PREFIX = new("", "Build the ");
        public static readonly LocalText LOCKED = new(" 건설 후 연구할 수 있습니다.", " to unlock Research.");
    }
}
