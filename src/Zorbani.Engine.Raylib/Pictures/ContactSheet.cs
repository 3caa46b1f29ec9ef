/*
 * Lays the pictures out row by row in a six-column grid on one CPU image, writes each name in a
 * strip below its picture, then exports the image. The sheet is native memory held for the whole
 * call and released on every way out.
 */
using Raylib_cs;
using Zorbani.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.Pictures;

/// <summary>Square pictures side by side in one PNG, each named under it, for judging models together.</summary>
public static unsafe class ContactSheet
{
    private const int Columns = 6;
    private const int LabelHeight = 30;
    private const int FontSize = 20;

    private static readonly Color Ground = new(54, 62, 80, 255);
    private static readonly Color Cell = new(66, 76, 98, 255);
    private static readonly Color Ink = new(225, 230, 240, 255);

    /// <summary>Writes the straight-alpha RGBA pictures of <paramref name="size"/> pixels; false when raylib cannot.</summary>
    public static bool Write(string path, IReadOnlyList<(string Name, byte[] Pixels)> pictures, int size)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        // Rounds up so a part-filled last row still gets its height: 7 pictures give (7 + 5) / 6 =
        // 2 rows.
        var rows = (pictures.Count + Columns - 1) / Columns;
        var sheet = RL.GenImageColor(Columns * size, rows * (size + LabelHeight), Ground);
        try
        {
            for (var i = 0; i < pictures.Count; i++)
            {
                // With size 256, index 7 lands in column 1, row 1, at (256, 286).
                var (x, y) = ((i % Columns) * size, (i / Columns) * (size + LabelHeight));
                RL.ImageDrawRectangle(ref sheet, x + 3, y + 3, size - 6, size + LabelHeight - 6, Cell);
                fixed (byte* data = pictures[i].Pixels)
                {
                    // Borrows the pinned array, so it is valid only inside this block and must not
                    // be unloaded; the array must hold size × size × 4 bytes.
                    var picture = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    RL.ImageDraw(ref sheet, picture, new Rectangle(0, 0, size, size), new Rectangle(x, y, size, size), Color.White);
                }

                RL.ImageDrawText(ref sheet, pictures[i].Name, x + 12, y + size + 4, FontSize, Ink);
            }

            var written = RL.ExportImage(sheet, path);
            Log.Info(written ? $"Contact sheet written to {path}" : $"The contact sheet could not be written to {path}");
            return written;
        }
        finally
        {
            RL.UnloadImage(sheet);
        }
    }
}
