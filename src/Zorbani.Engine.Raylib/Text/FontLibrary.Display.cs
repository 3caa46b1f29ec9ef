namespace Zorbani.Engine.Raylib.Text;

/// <summary>
/// Text drawn well above the large atlas's size (a title) would be that bitmap scaled up, soft at the edges. Such
/// sizes get faces of their own, rasterised at the size (in steps of a few pixels) with only the codepoints drawn
/// at it. They are built between frames; until then the large atlas stands in.
/// </summary>
public sealed partial class FontLibrary
{
    private const float DisplayFrom = LargeSize * 1.2f;
    private const int DisplayStep = 8;
    private const int MaxDisplayFaces = 8;

    private readonly Dictionary<int, DisplayFace> display = [];
    private readonly HashSet<int> displayPending = [];

    /// <summary>The bitmap size a display face for <paramref name="pixelSize"/> has; 0 when the large atlas serves.</summary>
    public static int DisplaySize(float pixelSize) =>
        pixelSize > DisplayFrom && float.IsFinite(pixelSize) ? (int)MathF.Ceiling(pixelSize / DisplayStep) * DisplayStep : 0;

    /// <summary>The face to draw <paramref name="codepoint"/> with; overstrike when bold has no face of its own.</summary>
    internal FontFace Face(int codepoint, float pixelSize, bool bold, out bool overstrike)
    {
        var size = DisplaySize(pixelSize);
        if (size > 0 && large is not null && large.Measures(codepoint))
        {
            var key = (size * 2) + (bold ? 1 : 0);
            if (!display.TryGetValue(key, out var d))
            {
                if (display.Count >= MaxDisplayFaces)
                {
                    DisposeDisplayFaces();
                }

                d = new DisplayFace();
                display[key] = d;
            }

            if (d.Face is { } face && face.Contains(codepoint))
            {
                overstrike = bold && !d.OwnBold;
                return face;
            }

            if (d.Wanted.Add(codepoint))
            {
                displayPending.Add(key);
            }

            return Face(pixelSize, bold, out overstrike);
        }

        var chosen = Face(pixelSize, bold, out overstrike);
        if ((chosen == large || chosen == largeBold) && large is not null && !chosen.Contains(codepoint))
        {
            WantDrawnLarge(codepoint);
        }

        return chosen;
    }

    private void BuildPendingDisplayFaces()
    {
        if (displayPending.Count == 0 || Choice is null)
        {
            displayPending.Clear();
            return;
        }

        foreach (var key in displayPending)
        {
            var d = display[key];
            var bold = (key & 1) == 1 && Choice.Bold is not null;
            if (ReadFont(bold ? Choice.Bold! : Choice.Regular) is not { } data)
            {
                continue;
            }

            d.Face?.Dispose();
            d.Face = FontFace.Load(data, key / 2, [.. d.Wanted.Order()]);
            d.OwnBold = bold;
        }

        displayPending.Clear();
    }

    private void DisposeDisplayFaces()
    {
        foreach (var d in display.Values)
        {
            d.Face?.Dispose();
        }

        display.Clear();
        displayPending.Clear();
    }

    private sealed class DisplayFace
    {
        public HashSet<int> Wanted { get; } = [];

        public FontFace? Face { get; set; }

        public bool OwnBold { get; set; }
    }
}
