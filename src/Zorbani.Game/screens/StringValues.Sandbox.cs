namespace Zorbani.Game.Screens;

// The confirm sheet of the sandbox store: it says plainly that nothing is charged.
public static partial class StringValues
{
    public static partial class Sandbox
    {
        public static readonly string TITLE = "Test purchase";
        public static readonly string MESSAGE = "This is a sandbox test purchase.\nNo real money is charged.";
        public static readonly string PRODUCT = "{0}\n{1} (test price)";
        public static readonly string BTN_BUY = "Buy (test)";
    }
}
