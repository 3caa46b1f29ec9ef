namespace Zorbani.Game.Screens;

public static partial class StringValues
{
    /// <summary>The keyboard line of the desktop game (<see cref="KeyShortcuts"/>).</summary>
    public static partial class Keys
    {
        public static readonly LocalText LEGEND = new(
            "1~5 탭 · M 소리 · 휠 확대 · 방향키 회전 · F11 전체 화면 · Esc 뒤로",
            "1–5 Tabs · M Sound · Wheel Zoom · Arrows Turn · F11 Full Screen · Esc Back");
    }
}
