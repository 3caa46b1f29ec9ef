namespace Zorbani.Desktop.Tests.Window;

/// <summary>The colours the window tests look for, loose enough for lighting, gradients and antialiasing.</summary>
public static class Palette
{
    /// <summary>The letterbox bars around the canvas.</summary>
    public static bool IsBar((byte R, byte G, byte B, byte A) p) => Near(p, 8, 10, 16, 2);

    /// <summary>The orange face of the start button.</summary>
    public static bool IsStartOrange((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G is > 110 and < 195 && p.B < 110;

    /// <summary>"Zor" of the title.</summary>
    public static bool IsTitleGold((byte R, byte G, byte B, byte A) p) => p.R > 210 && p.G is > 175 and < 235 && p.B < 150;

    /// <summary>Gold text, its thin strokes' softened edges too.</summary>
    public static bool IsGoldInk((byte R, byte G, byte B, byte A) p) => p.R > 150 && p.G > 110 && p.R > p.B + 70;

    /// <summary>"bani" of the title.</summary>
    public static bool IsTitleBlue((byte R, byte G, byte B, byte A) p) => p.B > 210 && p.G > 180 && p.R is > 100 and < 190;

    /// <summary>Light text (the subtitle and the button label).</summary>
    public static bool IsLightInk((byte R, byte G, byte B, byte A) p) => p.R > 170 && p.G > 170 && p.B > 170;

    /// <summary>The grey-blue of secondary texts (row captions, "Go"), and anything lighter.</summary>
    public static bool IsGreyInk((byte R, byte G, byte B, byte A) p) => p.R > 95 && p.G > 110 && p.B > 140;

    /// <summary>The dim text of a tab that is not open yet, over the dark tab strip.</summary>
    public static bool IsMutedInk((byte R, byte G, byte B, byte A) p) => p.R > 75 && p.G > 85 && p.B > 110;

    /// <summary>Dark text on a gold badge.</summary>
    public static bool IsBadgeInk((byte R, byte G, byte B, byte A) p) => p.R < 110 && p.G < 110 && p.B < 130;

    /// <summary>Anything lit: the planet (its night side too) and what stands on it, not the space behind.</summary>
    public static bool IsLit((byte R, byte G, byte B, byte A) p) => p.R + p.G + p.B > 75;

    /// <summary>The business buildings' orchid (kerbs, roofs, signs), which nothing on the planet's surface has.</summary>
    public static bool IsBusinessOrchid((byte R, byte G, byte B, byte A) p) => p.R > 140 && p.B > 110 && p.R > p.G + 45 && p.B > p.G + 25;

    /// <summary>The residences' vermilion kerbs and roofs.</summary>
    public static bool IsRoofRed((byte R, byte G, byte B, byte A) p) => p.R > 130 && p.R > p.G + 70 && p.R > p.B + 70;

    /// <summary>A cloud over the planet: white or grey, the ground only faintly tinting it (bare grey rock too).</summary>
    public static bool IsCloud((byte R, byte G, byte B, byte A) p)
    {
        var max = Math.Max(p.R, Math.Max(p.G, p.B));
        var min = Math.Min(p.R, Math.Min(p.G, p.B));
        return max - min < max * 0.3;
    }

    /// <summary>Land on the planet by day: green or brown, where the sea is blue, in sun or cloud shadow; moonlight turns both blue.</summary>
    public static bool IsLand((byte R, byte G, byte B, byte A) p) => p.R > p.B || p.G > p.B + 10;

    private static bool Near((byte R, byte G, byte B, byte A) p, int r, int g, int b, int by) =>
        Math.Abs(p.R - r) <= by && Math.Abs(p.G - g) <= by && Math.Abs(p.B - b) <= by;
}
