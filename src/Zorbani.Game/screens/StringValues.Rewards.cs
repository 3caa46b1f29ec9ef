namespace Zorbani.Game.Screens;

// The rest popup, which credits the time away, and the reward popup, which shows what was credited.
public static partial class StringValues
{
    public static partial class Rest
    {
        public static readonly LocalText TITLE = new("휴식 보상", "Rest Reward");
        public static readonly LocalText APPLIED = new("휴식적용시간\n{0:n0}분", "Rest Applied\n{0:n0} min");
        public static readonly LocalText RESTED = new("휴식한 시간\n{0:n0}분", "Time Away\n{0:n0} min");
        public static readonly LocalText BTN_AD = new("광고 보고 +60분", "Watch Ad +60 Min");
        public static readonly LocalText BTN_GET = new("받기", "Claim");
    }

    public static partial class Reward
    {
        public static readonly LocalText TITLE = new("보상 획득", "Reward Received");
    }
}
