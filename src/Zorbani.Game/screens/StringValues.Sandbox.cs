namespace Zorbani.Game.Screens;

// The confirm sheet of the sandbox store: it says plainly that nothing is charged.
public static partial class StringValues
{
    public static partial class Sandbox
    {
        public static readonly LocalText TITLE = new("테스트 구매", "Test Purchase");
        public static readonly LocalText MESSAGE = new("테스트용 구매입니다.\n실제 요금은 청구되지 않습니다.", "This is a test purchase.\nYou will not be charged.");
        public static readonly LocalText PRODUCT = new("{0}\n{1} (테스트 가격)", "{0}\n{1} (test price)");
        public static readonly LocalText BTN_BUY = new("구매 (테스트)", "Buy (Test)");

        /// <summary>A product the game does not sell by name; the sheet never shows a store identifier.</summary>
        public static readonly LocalText UNKNOWN_PRODUCT = new("상품", "Item");
    }
}
