namespace Zorbani.Game.Screens;

// The rest popup, which credits the time away, and the reward popup, which shows what was credited.
public static partial class StringValues
{
    public static partial class Rest
    {
        public static readonly string TITLE = "휴식 보상";
        public static readonly string APPLIED = "휴식적용시간\n{0:n0}분";
        public static readonly string RESTED = "휴식한 시간\n{0:n0}분";
        public static readonly string BTN_AD = "광고 보고 +60분";
        public static readonly string BTN_GET = "받기";
    }

    public static partial class Reward
    {
        public static readonly string TITLE = "보상 획득";
    }
}
