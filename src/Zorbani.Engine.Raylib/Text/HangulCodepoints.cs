using System.Text;

namespace Zorbani.Engine.Raylib.Text;

/// <summary>The codepoints every font atlas holds, whatever the texts: printable ASCII and the common Hangul syllables.</summary>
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
