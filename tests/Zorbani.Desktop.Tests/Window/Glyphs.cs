namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// The ink of a line of text cut into pieces at empty columns, to tell drawn glyphs from the missing-glyph box
/// (the same hollow rectangle for every character) and from nothing at all.
/// </summary>
public static class Glyphs
{
    /// <summary>Pieces of at least <paramref name="minInk"/> ink pixels between empty columns of the box.</summary>
    public static IReadOnlyList<bool[,]> Pieces(PngImage picture, Box box, Func<(byte R, byte G, byte B, byte A), bool> ink, int minInk = 12)
    {
        var pieces = new List<bool[,]>();
        var start = -1;
        for (var x = box.X; x <= box.Right; x++)
        {
            var inked = x < box.Right && ColumnHasInk(picture, box, x, ink);
            if (inked && start < 0)
            {
                start = x;
            }
            else if (!inked && start >= 0)
            {
                if (Cut(picture, new Box(start, box.Y, x - start, box.Height), ink) is { } piece && Count(piece) >= minInk)
                {
                    pieces.Add(piece);
                }

                start = -1;
            }
        }

        return pieces;
    }

    /// <summary>
    /// The pieces of every line of text in the box, the lines cut at empty rows first, so the columns of a text set
    /// on two lines do not run together into one piece.
    /// </summary>
    public static IReadOnlyList<bool[,]> LinePieces(PngImage picture, Box box, Func<(byte R, byte G, byte B, byte A), bool> ink, int minInk = 12)
    {
        var pieces = new List<bool[,]>();
        var start = -1;
        for (var y = box.Y; y <= box.Bottom; y++)
        {
            var inked = y < box.Bottom && RowHasInk(picture, box, y, ink);
            if (inked && start < 0)
            {
                start = y;
            }
            else if (!inked && start >= 0)
            {
                pieces.AddRange(Pieces(picture, new Box(box.X, start, box.Width, y - start), ink, minInk));
                start = -1;
            }
        }

        return pieces;
    }

    /// <summary>True when the piece's ink lies on the border of its bounds with the middle empty: a tofu box.</summary>
    public static bool IsHollowBox(bool[,] piece)
    {
        int w = piece.GetLength(0), h = piece.GetLength(1);
        if (w < 5 || h < 5)
        {
            return false;
        }

        int border = 0, inner = 0, ink = 0;
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                if (!piece[x, y])
                {
                    continue;
                }

                ink++;
                var edge = Math.Min(Math.Min(x, w - 1 - x), Math.Min(y, h - 1 - y));
                border += edge <= 1 ? 1 : 0;
                inner += edge >= Math.Min(w, h) / 4 ? 1 : 0;
            }
        }

        // A box has four straight sides and square corners; the round letters (o, D, 0) of Latin text have ink on
        // their border and none inside too, but not in their corners.
        return border >= ink * 0.85 && inner == 0 && StraightSides(piece);
    }

    /// <summary>The piece's shape for comparing: its size in steps of 4 px and its ink on an 8 × 8 grid.</summary>
    public static string Shape(bool[,] piece)
    {
        int w = piece.GetLength(0), h = piece.GetLength(1);
        var cells = new char[64];
        for (var cy = 0; cy < 8; cy++)
        {
            for (var cx = 0; cx < 8; cx++)
            {
                var inked = false;
                for (var x = cx * w / 8; x < Math.Max((cx + 1) * w / 8, (cx * w / 8) + 1) && !inked; x++)
                {
                    for (var y = cy * h / 8; y < Math.Max((cy + 1) * h / 8, (cy * h / 8) + 1) && !inked; y++)
                    {
                        inked = piece[Math.Min(x, w - 1), Math.Min(y, h - 1)];
                    }
                }

                cells[(cy * 8) + cx] = inked ? '#' : '.';
            }
        }

        return w / 4 + "x" + h / 4 + ":" + new string(cells);
    }

    /// <summary>How many different shapes the pieces have, each shrunk to an 8 × 8 grid of inked cells.</summary>
    public static int DistinctShapes(IReadOnlyList<bool[,]> pieces) => pieces.Select(Shape).Distinct(StringComparer.Ordinal).Count();

    private static bool RowHasInk(PngImage picture, Box box, int y, Func<(byte R, byte G, byte B, byte A), bool> ink)
    {
        for (var x = box.X; x < box.Right; x++)
        {
            if (ink(picture[x, y]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool ColumnHasInk(PngImage picture, Box box, int x, Func<(byte R, byte G, byte B, byte A), bool> ink)
    {
        for (var y = box.Y; y < box.Bottom; y++)
        {
            if (ink(picture[x, y]))
            {
                return true;
            }
        }

        return false;
    }

    // The piece trimmed to the rows that hold ink.
    private static bool[,]? Cut(PngImage picture, Box box, Func<(byte R, byte G, byte B, byte A), bool> ink)
    {
        int top = int.MaxValue, bottom = -1;
        for (var y = box.Y; y < box.Bottom; y++)
        {
            for (var x = box.X; x < box.Right; x++)
            {
                if (ink(picture[x, y]))
                {
                    (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
                }
            }
        }

        if (bottom < 0)
        {
            return null;
        }

        var piece = new bool[box.Width, bottom - top + 1];
        for (var x = 0; x < box.Width; x++)
        {
            for (var y = top; y <= bottom; y++)
            {
                piece[x, y - top] = ink(picture[box.X + x, y]);
            }
        }

        return piece;
    }

    // Each side inked along at least four fifths of its length in its outer two lines, and every corner inked.
    private static bool StraightSides(bool[,] piece)
    {
        int w = piece.GetLength(0), h = piece.GetLength(1);
        int top = 0, bottom = 0, left = 0, right = 0;
        for (var x = 0; x < w; x++)
        {
            top += piece[x, 0] || piece[x, 1] ? 1 : 0;
            bottom += piece[x, h - 1] || piece[x, h - 2] ? 1 : 0;
        }

        for (var y = 0; y < h; y++)
        {
            left += piece[0, y] || piece[1, y] ? 1 : 0;
            right += piece[w - 1, y] || piece[w - 2, y] ? 1 : 0;
        }

        return Math.Min(top, bottom) >= 0.8 * w && Math.Min(left, right) >= 0.8 * h &&
            piece[0, 0] && piece[w - 1, 0] && piece[0, h - 1] && piece[w - 1, h - 1];
    }

    private static int Count(bool[,] piece)
    {
        var n = 0;
        foreach (var inked in piece)
        {
            n += inked ? 1 : 0;
        }

        return n;
    }
}
