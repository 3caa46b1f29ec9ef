namespace Zorbani.Engine.Raylib.Text;

/// <summary>
/// Packs glyph boxes on shelves into an atlas as small as it needs to be: raylib's own atlas rounds up to a power
/// of two in both directions, which for the Hangul set at the large size wastes most of a 4096² texture.
/// </summary>
internal static class FontAtlasPacker
{
    public const int MaxWidth = 4096;

    /// <summary>
    /// Places each box (with <paramref name="padding"/> free pixels on every side) and returns the atlas size;
    /// <paramref name="positions"/> gets the top-left corner of each box's pixels. Empty boxes get (0, 0).
    /// </summary>
    public static (int Width, int Height) Pack(ReadOnlySpan<(int W, int H)> boxes, int padding, Span<(int X, int Y)> positions)
    {
        long area = 0;
        var widest = 0;
        var order = new int[boxes.Length];
        for (var i = 0; i < boxes.Length; i++)
        {
            order[i] = i;
            if (boxes[i].W > 0 && boxes[i].H > 0)
            {
                area += (long)(boxes[i].W + (2 * padding)) * (boxes[i].H + (2 * padding));
                widest = Math.Max(widest, boxes[i].W + (2 * padding));
            }
        }

        var width = 64;
        while (width < MaxWidth && ((long)width * width < area || width < widest))
        {
            width *= 2;
        }

        var copy = boxes.ToArray();
        Array.Sort(order, (a, b) => copy[b].H != copy[a].H ? copy[b].H.CompareTo(copy[a].H) : a.CompareTo(b));

        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = boxes[i];
            if (w <= 0 || h <= 0)
            {
                positions[i] = (0, 0);
                continue;
            }

            var pw = w + (2 * padding);
            var ph = h + (2 * padding);
            if (x + pw > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }

            positions[i] = (x + padding, y + padding);
            x += pw;
            shelf = Math.Max(shelf, ph);
        }

        return (width, (y + shelf + 3) & ~3);
    }
}
