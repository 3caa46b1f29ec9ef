namespace Zorbani.Desktop.Tests.Window;

/// <summary>Sizes of the pieces of ink of a line of drawn text (see <see cref="Glyphs"/>).</summary>
public static class Lettering
{
    /// <summary>
    /// True for a thin upright stroke (l, i, 1, a vowel bar of a Hangul syllable) beside syllables of
    /// <paramref name="syllableHeight"/>: these look alike in every script.
    /// </summary>
    public static bool IsStroke(bool[,] piece, int syllableHeight) => piece.GetLength(0) < 0.3 * syllableHeight;

    public static int Height(bool[,] piece) => piece.GetLength(1);

    public static int Width(bool[,] piece) => piece.GetLength(0);
}
