/*
 * Keeps its texts as public static strings in a public nested class, the shape that AllTexts
 * collects by reflection.
 */
namespace Zorbani.Game.Screens;

// The texts of the slot bar and the guide-mission banner.
public static partial class StringValues
{
    public static class SlotBar
    {
        /// <summary>
        /// FOLD and UNFOLD are single angle quotation marks, not ASCII signs, so the font needs
        /// glyphs for them.
        /// </summary>
        public static readonly string FOLD = "‹";
        public static readonly string UNFOLD = "›";
        public static readonly string FREE = "비어 있음";
        public static readonly string ADD_MARK = "+";
        public static readonly string ADD = "슬롯 추가";
        public static readonly string GUIDE_CLAIM = "보상을 획득하세요.";
        public static readonly string GUIDE_TITLE = "가이드";
        public static readonly string GUIDE_MOVE = "이동 ›";
        public static readonly string GUIDE_GET = "받기";
    }
}
