using System.Globalization;
using Zorbani.Engine.Numerics;

namespace Zorbani.Game.UIKit;

/// <summary>Coloured rich text.</summary>
public static class UETool
{
    public static string ConvertToColorRichText(string color, string str) =>
        string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", color, str);

    /// <summary>The colour as "#RRGGBB" (channels × 255 truncated; alpha ignored), then wrapped as above.</summary>
    public static string ConvertToColorRichText(Color color, string str)
    {
        var hex = string.Format(
            CultureInfo.InvariantCulture,
            "#{0:X2}{1:X2}{2:X2}",
            Channel(color.r),
            Channel(color.g),
            Channel(color.b));
        return ConvertToColorRichText(hex, str);
    }

    // Truncated like the 0…1 range asks; out-of-range channels are held to two hex digits.
    private static int Channel(float v) => Math.Clamp((int)(v * 255f), 0, 255);
}
