namespace Zorbani.Game.Screens;

// The confirm sheet of the sandbox store: it says plainly that nothing is charged.
public static partial class StringValues
{
    public static partial class Sandbox
    {
        public static readonly string TITLE = "테스트 구매";
        public static readonly string MESSAGE = "테스트용 구매입니다.\n실제 요금은 청구되지 않습니다.";
        public static readonly string PRODUCT = "{0}\n{1} (테스트 가격)";
        public static readonly string BTN_BUY = "구매 (테스트)";

        /// <summary>A product the game does not sell by name; the sheet never shows a store identifier.</summary>
        public static readonly string UNKNOWN_PRODUCT = "상품";
    }
}
