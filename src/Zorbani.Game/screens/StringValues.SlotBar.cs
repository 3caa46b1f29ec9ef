/*
 * Supplies the slot bar's and guide banner's wording as Korean and English pairs, which the
 * reflection in StringValues.All also collects as long as the class and its fields stay public.
 */
namespace Zorbani.Game.Screens;

// The texts of the slot bar and the guide-mission banner.
public static partial class StringValues
{
    public static class SlotBar
    {
        public static readonly LocalText FOLD = new("‹", "‹");
        public static readonly LocalText UNFOLD = new("›", "›");
        public static readonly LocalText FREE = new("비어 있음", "Empty");
        public static readonly LocalText ADD_MARK = new("+", "+");
        public static readonly LocalText ADD = new("슬롯 추가", "Add Slot");
        public static readonly LocalText GUIDE_CLAIM = new("보상을 획득하세요.", "Claim your reward.");
        public static readonly LocalText GUIDE_TITLE = new("가이드", "Guide");
        /// <summary>
        /// The arrow is part of the text, so a label showing this needs no separate arrow.
        /// </summary>
        public static readonly LocalText GUIDE_MOVE = new("이동 ›", "Go ›");
        public static readonly LocalText GUIDE_GET = new("받기", "Claim");
    }
}
