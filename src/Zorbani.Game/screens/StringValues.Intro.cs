namespace Zorbani.Game.Screens;

// The title screen's texts, and the box it shows when the server time cannot be had.
public static partial class StringValues
{
    public static partial class Intro
    {
        public static readonly LocalText GAME_NAME = new("Zorbani", "Zorbani");

        /// <summary>The game's name in its two colours, over <see cref="GAME_NAME"/> as its shadow.</summary>
        public static readonly LocalText TITLE = new("<color=#FFD76A>Zor</color><color=#8FDCFF>bani</color>", "<color=#FFD76A>Zor</color><color=#8FDCFF>bani</color>");
        public static readonly LocalText SUBTITLE = new("나만의 행성을 키워보세요", "Grow a planet of your own");
        public static readonly LocalText WAIT_SERVER_TIME = new("서버 시간 확인 중...", "Checking the server time...");
        public static readonly LocalText BTN_START = new("시작하기", "Start");
        public static readonly LocalText FOOTER = new("© Zorbani", "© Zorbani");

        public static readonly LocalText NETWORK_CHECK = new("네트워크 연결을 확인해주세요.", "Please check your network connection.");
        public static readonly LocalText BTN_QUIT = new("나가기", "Quit");
    }
}
