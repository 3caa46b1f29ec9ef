/*
 * Groups the texts by screen area in nested classes and lets AllTexts list them by reflection, so
 * a new field needs no registration. The search takes public nested classes, one level deep, and
 * in them public static fields of type string. A property, an array, a non-public field or a class
 * nested deeper is passed over, and its characters are then absent from the list. Values come back
 * raw, with placeholders and colour tags still in them.
 */
namespace Zorbani.Game.Screens;

/// <summary>
/// The fixed Korean texts of the screens. Every text a screen composes has its parts here, so the font atlases can
/// hold their glyphs from the start (<see cref="AllTexts"/>).
/// </summary>
public static partial class StringValues
{
    public static partial class Common
    {
        public static readonly string TITLE_NOTICE = "안내";
        public static readonly string BTN_OKAY = "확인";
        public static readonly string BTN_CANCEL = "취소";
        public static readonly string BTN_LOAD = "불러오기";
        public static readonly string YEAR = "년";
        /// <summary>
        /// CounterLabel.ShowPerDay appends this last, after the slash, into LabelText's
        /// 64-character buffer, so it has to stay short.
        /// </summary>
        public static readonly string DAY = "일";
        public static readonly string DONE = "완료";
        public static readonly string UPGRADING = " 강화 중..";
        public static readonly string CONSTRUCTING = " 건설 중..";
    }

    public static partial class Message
    {
        public static readonly string GUIDE_CHECKING_VERSION = "버전 확인 중...";
        public static readonly string NOT_ENOUGH_SLOT = "건설 대열이 부족합니다.";
        public static readonly string NOT_ENOUGH_SLOT_TIME = "건설 대열에 남은 시간이 부족합니다.";
        public static readonly string NOT_ENOUGH_JEWEL = "보석이 부족합니다.";
        public static readonly string NOT_ENOUGH_COIN = "코인이 부족합니다.";
        public static readonly string NOT_ENOUGH_RES = "자원이 부족합니다.";
        public static readonly string CHECK_NETWORK_CONNECTION = "네트워크 연결을 확인해 주세요.";
        /// <summary>
        /// {0} takes the day the stored data has reached: 12 reads "총 12일까지". The text must be
        /// formatted before it is shown.
        /// </summary>
        public static readonly string ASK_LOAD_CLOUD_DATA = "총 {0}일까지 진행한 데이터가 있습니다. 불러오시겠습니까?\n 불러오면 기존 데이터는 삭제 됩니다.";
        public static readonly string SUCCESS_SAVE_CLOUD = "저장에 성공했습니다.";
        public static readonly string FAIL_SAVE_CLOUD = "저장에 실패 했습니다. 다시 시도해 주세요.";
        public static readonly string FAIL_LOAD_CLOUD = "불러오기에 실패 했습니다. 다시 시도해 주세요.";
        public static readonly string SAVE_REPAIRED = "손상된 저장 데이터를 복구했습니다.";
        public static readonly string SAVE_UNREADABLE = "저장 데이터를 읽을 수 없어 새로 시작합니다.";
    }

    /// <summary>Every text of the nested classes, in whichever file of them.</summary>
    public static IEnumerable<string> AllTexts() =>
        typeof(StringValues).GetNestedTypes()
            .SelectMany(static t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            .Where(static f => f.FieldType == typeof(string))
            .Select(static f => (string)f.GetValue(null)!);
}
