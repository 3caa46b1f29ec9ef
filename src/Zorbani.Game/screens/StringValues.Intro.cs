namespace Zorbani.Game.Screens;

// The title screen's texts, and the box it shows when the server time cannot be had.
public static partial class StringValues
{
    public static partial class Intro
    {
        public static readonly string GAME_NAME = "Zorbani";

        /// <summary>The game's name in its two colours, over <see cref="GAME_NAME"/> as its shadow.</summary>
        public static readonly string TITLE = "<color=#FFD76A>Zor</color><color=#8FDCFF>bani</color>";
        public static readonly string SUBTITLE = "나만의 행성을 키워보세요";
        public static readonly string WAIT_SERVER_TIME = "서버 시간 확인 중...";
        public static readonly string BTN_START = "시작하기";
        public static readonly string FOOTER = "© Zorbani";

        public static readonly string NETWORK_CHECK = "네트워크 연결을 확인해주세요.";
        public static readonly string BTN_QUIT = "나가기";
    }
}
