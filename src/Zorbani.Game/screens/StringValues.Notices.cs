namespace Zorbani.Game.Screens;

public static partial class StringValues
{
    /// <summary>The device notifications scheduled while the game is in the background, and their channels.</summary>
    public static partial class Notices
    {
        // A title is the design row's name, then these parts around the stored level: "사령부 레벨2 강화 완료!".
        public static readonly LocalText LEVEL = new(" 레벨", " Lv. ");
        public static readonly LocalText UPGRADE_DONE = new(" 강화 완료!", " upgrade done!");
        public static readonly LocalText RESEARCH_DONE = new(" 연구 완료!", " research done!");
        public static readonly LocalText CHECK_NOW = new("지금 바로 확인해 보세요!", "Check it out now!");
        public static readonly LocalText DAY_TITLE = new("오늘도 행성은 성장하고 있습니다.", "Your planet keeps growing today.");
        public static readonly LocalText DAY_TEXT = new("당신의 도움이 필요해요!", "It needs your help!");
        public static readonly LocalText REST_TITLE = new("휴식가능시간이 모두 지났어요.", "Your rest time is all used up.");
        public static readonly LocalText REST_TEXT = new("이제 돌아올 시간입니다.", "Time to come back.");
        public static readonly LocalText CHANNEL_DONE = new("완료 알림", "Completion alerts");
        public static readonly LocalText CHANNEL_UPGRADE_ABOUT = new("Zorbani 건물 강화 완료 알림", "Alerts when a Zorbani building upgrade is done");
        public static readonly LocalText CHANNEL_RESEARCH_ABOUT = new("Zorbani 연구 완료 알림", "Alerts when Zorbani research is done");
        public static readonly LocalText CHANNEL_COMMON = new("공통", "General");
        public static readonly LocalText CHANNEL_COMMON_ABOUT = new("Zorbani 공통 알림", "General Zorbani alerts");
    }
}
