/*
 * Covers how text gets its font: the Hangul set, the size of a large face, the search for a font
 * file, fontconfig's answers, fonts inside a collection and glyph packing. The search touches no
 * disk, because FontLocator.Find takes its matcher and its file check as delegates, here local
 * functions and sets of paths. The collection is built byte by byte by Collection(), which also
 * hands back the plain font that extraction should give.
 */
using System.Text;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Raylib.Text;

namespace Zorbani.Engine.Raylib.Tests.Text;

public class FontTests
{
    [Fact]
    public void TheCommonHangulSetIsThe2350SyllablesOfKsX1001()
    {
        var set = HangulCodepoints.CommonSyllables;

        Assert.Equal(2350, set.Count);
        // A repeated syllable could keep the count right while another was missing.
        Assert.Equal(2350, set.Distinct().Count());
        Assert.All(set, cp => Assert.True(HangulCodepoints.IsHangulSyllable(cp), $"U+{cp:X4}"));
        Assert.Equal('가', set[0]);
        Assert.Equal('힝', set[^1]);
        Assert.True(set.SequenceEqual(set.Order()), "KS X 1001 keeps Unicode order");
        foreach (var rune in "건설 대열이 부족합니다 휴식 보상 받기 광고 보고".EnumerateRunes())
        {
            Assert.True(rune.Value == ' ' || set.Contains(rune.Value), rune.ToString());
        }
    }

    /// <summary>
    /// Up to 1.2 times LargeSize the answer is 0, no face of its own. Above that, sizes round up to
    /// a multiple of 8: 68 gives 72, 112 stays and 112.5 gives 120. NaN and infinity also give 0.
    /// </summary>
    [Theory]
    [InlineData(24f, 0)]
    [InlineData(FontLibrary.LargeSize * 1.2f, 0)]
    [InlineData(68f, 72)]
    [InlineData(112f, 112)]
    [InlineData(112.5f, 120)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    public void TextWellAboveTheLargeAtlasGetsAFaceOfItsOwnSize(float pixelSize, int faceSize) =>
        Assert.Equal(faceSize, FontLibrary.DisplaySize(pixelSize));

    [Fact]
    public void PrintableAsciiIsAlwaysThere() =>
        Assert.Equal(Enumerable.Range(0x20, 95), HangulCodepoints.PrintableAscii());

    [Fact]
    public void ASettingWinsAndOneThatNamesAMissingFileIsReported()
    {
        var files = new HashSet<string> { "/fonts/Mine.ttf", "/fonts/Mine-Bold.ttf", "/env/Other.ttf" };
        var log = new LogCapture();
        Log.SetSink(log.Add);
        try
        {
            Assert.Equal(new FontChoice("/fonts/Mine.ttf", "/fonts/Mine-Bold.ttf"), FontLocator.Find("/fonts/Mine.ttf", "/env/Other.ttf", NoMatch, files.Contains));
            // The missing setting falls through to the second path, which has no -Bold neighbour,
            // so Bold is null.
            Assert.Equal(new FontChoice("/env/Other.ttf", null), FontLocator.Find("/gone.ttf", "/env/Other.ttf", NoMatch, files.Contains));
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("/gone.ttf"));
        }
        finally
        {
            Log.SetSink(null);
        }
    }

    [Fact]
    public void FontconfigIsAskedForAKoreanFontAndItsBoldFace()
    {
        var files = new HashSet<string> { "/nanum/NanumGothic.ttf", "/nanum/NanumGothicBold.ttf" };
        // Answers two exact patterns: first any Korean font, then the bold weight of the family
        // just returned. A changed pattern gets null and fails the test.
        FontConfig.Result? Match(string pattern) => pattern switch
        {
            ":lang=ko" => new("/nanum/NanumGothic.ttf", "NanumGothic", true),
            "NanumGothic:weight=bold" => new("/nanum/NanumGothicBold.ttf", "NanumGothic", true),
            _ => null,
        };

        Assert.Equal(new FontChoice("/nanum/NanumGothic.ttf", "/nanum/NanumGothicBold.ttf"), FontLocator.Find(null, null, Match, files.Contains));
    }

    [Fact]
    public void AFontconfigAnswerWithoutKoreanFallsBackToTheKnownFontsOrNothing()
    {
        // The file exists, but the answer says it has no Korean, so it must be passed over.
        FontConfig.Result? Latin(string pattern) => new("/dejavu/DejaVuSans.ttf", "DejaVu Sans", false);
        var windows = new HashSet<string> { "/dejavu/DejaVuSans.ttf", @"C:\Windows\Fonts\malgun.ttf", @"C:\Windows\Fonts\malgunbd.ttf" };

        Assert.Equal(new FontChoice(@"C:\Windows\Fonts\malgun.ttf", @"C:\Windows\Fonts\malgunbd.ttf"), FontLocator.Find(null, null, Latin, windows.Contains));
        Assert.Null(FontLocator.Find(null, null, Latin, new HashSet<string> { "/dejavu/DejaVuSans.ttf" }.Contains));

        // The game's own font comes last, its bold face only when that file is there too.
        var shipped = new FontChoice("/game/fonts/NanumGothic.ttf", "/game/fonts/NanumGothicBold.ttf");
        Assert.Equal(shipped, FontLocator.Find(null, null, Latin, new HashSet<string> { shipped.Regular, shipped.Bold! }.Contains, shipped));
        Assert.Equal(shipped with { Bold = null }, FontLocator.Find(null, null, Latin, new HashSet<string> { shipped.Regular }.Contains, shipped));
        Assert.Equal(windows.First(f => f.Contains("malgun.ttf")), FontLocator.Find(null, null, Latin, windows.Contains, shipped)!.Regular);
        Assert.Null(FontLocator.Find(null, null, Latin, new HashSet<string>().Contains, shipped));
    }

    /// <summary>
    /// The answer is three lines: file, family and languages split by bars. The tag kok begins with
    /// ko but must not count as Korean, so whole tags have to be compared.
    /// </summary>
    [Theory]
    [InlineData("/a/NanumGothic.ttf\nNanumGothic\naa|ko|en", "/a/NanumGothic.ttf", "NanumGothic", true)]
    [InlineData("/a/DejaVuSans.ttf\nDejaVu Sans\naa|kok|en", "/a/DejaVuSans.ttf", "DejaVu Sans", false)]
    public void FontconfigAnswersAreRead(string output, string file, string family, bool korean) =>
        Assert.Equal(new FontConfig.Result(file, family, korean), FontConfig.Parse(output));

    [Theory]
    [InlineData("")]
    [InlineData("\n\n")]
    [InlineData("/only/a/file.ttf")]
    public void BrokenFontconfigAnswersAreIgnored(string output) => Assert.Null(FontConfig.Parse(output));

    [Fact]
    public void AFontOfACollectionBecomesAPlainFileWithItsOwnTableOffsets()
    {
        var ttc = Collection(out var second);

        // Font 1 starts at 76 in the collection and its tables at 120 and 124, since offsets count
        // from the start of the file. Extract has to move them to 44 and 48, or they would point
        // past the end of a plain file of 56 bytes.
        var font = TrueTypeCollection.Extract(ttc, 1);

        Assert.NotNull(font);
        Assert.True(TrueTypeCollection.IsCollection(ttc));
        Assert.False(TrueTypeCollection.IsCollection(font));
        Assert.Equal(second.Length, font.Length);
        Assert.Equal(second, font);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void MissingOrBrokenCollectionEntriesGiveNothing(int index)
    {
        var ttc = Collection(out _);

        Assert.Null(TrueTypeCollection.Extract(ttc, index));
        // Forty bytes keep the header and its offsets but end before font 1, which starts at 76.
        Assert.Null(TrueTypeCollection.Extract(ttc.AsSpan(0, 40), 1));
        Assert.Null(TrueTypeCollection.Extract("not a font"u8, 0));
    }

    [Fact]
    public void PackedGlyphsStayInsideTheAtlasApartByTheirPadding()
    {
        // The fixed seed keeps the boxes the same from run to run. Next leaves out its upper
        // bound, so widths are 3 to 51 and heights 5 to 55, and every 50th box is empty.
        var random = new Random(5);
        var boxes = Enumerable.Range(0, 400).Select(i => i % 50 == 0 ? (0, 0) : (random.Next(3, 52), random.Next(5, 56))).ToArray();
        var positions = new (int X, int Y)[boxes.Length];

        var (width, height) = FontAtlasPacker.Pack(boxes, 2, positions);

        // A power of two has a single bit set, so width & (width - 1) is 0, as in 256 & 255.
        Assert.True(width is >= 64 and <= FontAtlasPacker.MaxWidth && (width & (width - 1)) == 0, $"width {width}");
        Assert.Equal(0, height % 4);
        var rects = new List<(int X0, int Y0, int X1, int Y1)>();
        for (var i = 0; i < boxes.Length; i++)
        {
            var (w, h) = boxes[i];
            if (w == 0)
            {
                continue;
            }

            var (x, y) = positions[i];
            Assert.True(x >= 2 && y >= 2 && x + w + 2 <= width && y + h + 2 <= height, $"box {i} at {x},{y}");
            // Grown by the padding on all sides. These rectangles may touch but not overlap, which
            // keeps the boxes themselves at least 4 texels apart.
            rects.Add((x - 2, y - 2, x + w + 2, y + h + 2));
        }

        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                Assert.False(a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1, $"boxes {i} and {j} overlap");
            }
        }

        // Padding counts as used here. The cast keeps width times height from overflowing an int.
        var used = rects.Sum(r => (long)(r.X1 - r.X0) * (r.Y1 - r.Y0));
        Assert.True(used > width * (long)height / 2, "the atlas is not mostly empty");
    }

    /// <summary>A collection of two fonts of two tables each; <paramref name="second"/> is the second as a plain file.</summary>
    private static byte[] Collection(out byte[] second)
    {
        static byte[] Font(string tag1, byte[] data1, string tag2, byte[] data2, int baseOffset)
        {
            var directory = new List<byte>();
            // Version 1.0, then a count of 2 tables and the search fields that go with it: 32, 1
            // and 0.
            directory.AddRange([0, 1, 0, 0, 0, 2, 0, 32, 0, 1, 0, 0]);
            // The 12 bytes above and two records of 16 come before the first table. baseOffset
            // makes the offsets count from the start of the whole file.
            var offset = baseOffset + 12 + 32;
            foreach (var (tag, data) in new[] { (tag1, data1), (tag2, data2) })
            {
                directory.AddRange(Encoding.ASCII.GetBytes(tag));
                directory.AddRange([0, 0, 0, 7]);
                directory.AddRange(BigEndian(offset));
                directory.AddRange(BigEndian(data.Length));
                // Each table starts on a multiple of 4, so 5 bytes take up 8, while the record
                // keeps the true length.
                offset += (data.Length + 3) & ~3;
            }

            directory.AddRange(Padded(data1));
            directory.AddRange(Padded(data2));
            return [.. directory];
        }

        // Tag, version and count take 12 bytes, the two font offsets 8.
        var headerSize = 12 + 8;
        var first = Font("cmap", [1, 2, 3, 4, 5], "glyf", [6, 7], headerSize);
        var other = Font("head", [9, 9, 9], "loca", [8, 8, 8, 8, 8, 8], headerSize + first.Length);
        second = Font("head", [9, 9, 9], "loca", [8, 8, 8, 8, 8, 8], 0);
        var ttc = new List<byte>();
        ttc.AddRange("ttcf"u8.ToArray());
        ttc.AddRange([0, 1, 0, 0]);
        ttc.AddRange(BigEndian(2));
        ttc.AddRange(BigEndian(headerSize));
        ttc.AddRange(BigEndian(headerSize + first.Length));
        ttc.AddRange(first);
        ttc.AddRange(other);
        return [.. ttc];
    }

    private static byte[] BigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    /// <summary>
    /// Adds zeros up to the next multiple of 4, three for 5 bytes and none for 4. It must round as
    /// the offsets in Font do, or the records would miss their tables.
    /// </summary>
    private static byte[] Padded(byte[] data) => [.. data, .. new byte[((data.Length + 3) & ~3) - data.Length]];

    private static FontConfig.Result? NoMatch(string pattern) => null;
}
