namespace Zorbani.Game.Screens;

/// <summary>
/// The fixed texts of the screens, each in Korean (the design's words) and English. Every text a screen composes
/// has its parts here, so the font atlases can hold their glyphs from the start (<see cref="AllTexts"/>).
/// </summary>
public static partial class StringValues
{
    public static partial class Common
    {
        public static readonly LocalText TITLE_NOTICE = new("안내", "Notice");
        public static readonly LocalText BTN_OKAY = new("확인", "OK");
        public static readonly LocalText BTN_CANCEL = new("취소", "Cancel");
        public static readonly LocalText BTN_LOAD = new("불러오기", "Load");
        public static readonly LocalText YEAR = new("년", "Year ");
        public static readonly LocalText DAY = new("일", "Day ");
        public static readonly LocalText DONE = new("완료", "Done");
        public static readonly LocalText UPGRADING = new(" 강화 중..", " upgrading..");
        public static readonly LocalText CONSTRUCTING = new(" 건설 중..", " building..");
    }

    public static partial class Message
    {
        public static readonly LocalText GUIDE_CHECKING_VERSION = new("버전 확인 중...", "Checking the version...");
        public static readonly LocalText NOT_ENOUGH_SLOT = new("건설 대열이 부족합니다.", "No free build slot.");
        public static readonly LocalText NOT_ENOUGH_SLOT_TIME = new("건설 대열에 남은 시간이 부족합니다.", "Not enough time left on the build slot.");
        public static readonly LocalText NOT_ENOUGH_JEWEL = new("보석이 부족합니다.", "Not enough gems.");
        public static readonly LocalText NOT_ENOUGH_COIN = new("코인이 부족합니다.", "Not enough coins.");
        public static readonly LocalText NOT_ENOUGH_RES = new("자원이 부족합니다.", "Not enough resources.");
        public static readonly LocalText CHECK_NETWORK_CONNECTION = new("네트워크 연결을 확인해 주세요.", "Please check your network connection.");
        public static readonly LocalText ASK_LOAD_CLOUD_DATA = new(
            "총 {0}일까지 진행한 데이터가 있습니다. 불러오시겠습니까?\n 불러오면 기존 데이터는 삭제 됩니다.",
            "There is a saved game that reached day {0}. Load it?\nLoading replaces your current game.");
        public static readonly LocalText SUCCESS_SAVE_CLOUD = new("저장에 성공했습니다.", "Game saved.");
        public static readonly LocalText FAIL_SAVE_CLOUD = new("저장에 실패 했습니다. 다시 시도해 주세요.", "Saving failed. Please try again.");
        public static readonly LocalText FAIL_LOAD_CLOUD = new("불러오기에 실패 했습니다. 다시 시도해 주세요.", "Loading failed. Please try again.");
        public static readonly LocalText SAVE_REPAIRED = new("손상된 저장 데이터를 복구했습니다.", "Your damaged save was repaired.");
        public static readonly LocalText SAVE_UNREADABLE = new("저장 데이터를 읽을 수 없어 새로 시작합니다.", "Your save could not be read, so a new game starts.");
    }

    /// <summary>Every text of the nested classes, in whichever file of them, in every language.</summary>
    public static IEnumerable<string> AllTexts() => All().SelectMany(static t => new[] { t.Korean, t.English });

    /// <summary>Every text of the nested classes with both its languages, for the checks that each reads in both.</summary>
    public static IEnumerable<LocalText> All() =>
        typeof(StringValues).GetNestedTypes()
            .SelectMany(static t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            .Where(static f => f.FieldType == typeof(LocalText))
            .Select(static f => (LocalText)f.GetValue(null)!);
}
