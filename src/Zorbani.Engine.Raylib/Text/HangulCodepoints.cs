using System.Text;

namespace Zorbani.Engine.Raylib.Text;

/// <summary>
/// The codepoints every font atlas holds, whatever the texts: printable ASCII, the common symbols of Korean and
/// Latin typography, and the common Hangul syllables. A codepoint outside them costs a rebuild of every atlas.
/// </summary>
public static class HangulCodepoints
{
    public const int CommonSyllableCount = 2350;

    /// <summary>The 2,350 syllables of KS X 1001 (EUC-KR rows 0xB0–0xC8, cells 0xA1–0xFE), in that order.</summary>
    public static IReadOnlyList<int> CommonSyllables { get; } = BuildCommonSyllables();

    public static IEnumerable<int> PrintableAscii()
    {
        for (var c = 0x20; c <= 0x7E; c++)
        {
            yield return c;
        }
    }

    /// <summary>Latin-1 signs and letters, dashes, quotes, the ellipsis, currency signs, arrows and a few marks.</summary>
    public static IEnumerable<int> CommonSymbols()
    {
        for (var c = 0xA1; c <= 0xFF; c++)
        {
            yield return c;
        }

        for (var c = 0x2010; c <= 0x2027; c++)
        {
            yield return c;
        }

        int[] marks = [0x2030, 0x2032, 0x2033, 0x2039, 0x203A, 0x20A9, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193,
            0x25B2, 0x25BC, 0x25CB, 0x25CF, 0x2605, 0x2606, 0x3001, 0x3002, 0x300C, 0x300D, 0x300E, 0x300F, 0xFF5E];
        foreach (var c in marks)
        {
            yield return c;
        }
    }

    public static bool IsHangulSyllable(int codepoint) => codepoint is >= 0xAC00 and <= 0xD7A3;

    private static int[] BuildCommonSyllables()
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var eucKr = Encoding.GetEncoding(51949);
        var result = new int[CommonSyllableCount];
        var pair = new byte[2];
        var n = 0;
        for (var row = 0xB0; row <= 0xC8; row++)
        {
            for (var cell = 0xA1; cell <= 0xFE; cell++)
            {
                pair[0] = (byte)row;
                pair[1] = (byte)cell;
                result[n++] = char.ConvertToUtf32(eucKr.GetString(pair), 0);
            }
        }

        return result;
    }
}
