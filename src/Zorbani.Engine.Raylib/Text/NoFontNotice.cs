using Raylib_cs;
using Zorbani.Engine.Raylib.Window;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.Text;

/// <summary>
/// A band across the top of the canvas saying, in English and raylib's built-in font, that no Korean font was found:
/// without one the game's Korean texts are blank, and a line on the console is seen by nobody who started it from a menu.
/// </summary>
public static class NoFontNotice
{
    public static readonly Color Band = new(150, 24, 24, 235);

    public static void Draw(Letterbox area)
    {
        var size = Math.Max(10, (int)(area.Width / 720f * 24f));
        var lines = FontLibrary.NoFontNotice;
        var gap = size / 2;
        RL.DrawRectangle(area.X, area.Y, area.Width, (lines.Length * (size + gap)) + gap, Band);
        for (var i = 0; i < lines.Length; i++)
        {
            RL.DrawText(lines[i], area.X + gap, area.Y + gap + (i * (size + gap)), size, Color.White);
        }
    }
}
