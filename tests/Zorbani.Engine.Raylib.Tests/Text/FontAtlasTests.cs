/*
 * Writes a small atlas to bytes and reads it back, then spoils one thing at a time and expects
 * FromBytes to return null rather than throw or build an inconsistent atlas.
 */
using Raylib_cs;
using Zorbani.Engine.Raylib.Text;

namespace Zorbani.Engine.Raylib.Tests.Text;

public class FontAtlasTests
{
    /// <summary>
    /// The 32 pixel bytes must match the atlas size: 8 wide by 4 high at 1 byte per texel.
    /// </summary>
    private static FontAtlas Sample() => new(24, 8, 4, 1, Enumerable.Range(0, 32).Select(i => (byte)i).ToArray(),
        [new FontAtlas.Entry('A', new Rectangle(0, 0, 4, 4), 1f, 2f, 5f), new FontAtlas.Entry(' ', default, 0f, 0f, 3f)], [new FontAtlas.Advance('가', 22f)]);

    [Fact]
    public void AnAtlasReadsBackAsItWasWritten()
    {
        var back = FontAtlas.FromBytes(Sample().ToBytes());

        Assert.NotNull(back);
        Assert.Equal((24, 8, 4, 1), (back.Size, back.Width, back.Height, back.Texel));
        Assert.Equal(Sample().Pixels.ToArray(), back.Pixels.ToArray());
        Assert.Equal(Sample().Glyphs, back.Glyphs);
        Assert.Equal(Sample().Advances, back.Advances);
    }

    public enum Fault
    {
        Truncated,
        OneByteMore,
        ZeroWidth,
        TexelOfThree,
        GlyphOutsideTheAtlas,
        HugeGlyphCount,
    }

    [Theory]
    [InlineData(Fault.Truncated)]
    [InlineData(Fault.OneByteMore)]
    [InlineData(Fault.ZeroWidth)]
    [InlineData(Fault.TexelOfThree)]
    [InlineData(Fault.GlyphOutsideTheAtlas)]
    [InlineData(Fault.HugeGlyphCount)]
    public void InconsistentBytesMakeNoAtlas(Fault fault)
    {
        var bytes = Sample().ToBytes();
        // Offsets 4, 12 and 16 hit the width, texel size and glyph count in the header. The first
        // glyph starts at 24 with its codepoint, so 24 + 4 is its x, and 100 lies outside an atlas
        // 8 wide.
        bytes = fault switch
        {
            Fault.Truncated => bytes[..^1],
            Fault.OneByteMore => [.. bytes, 0],
            Fault.ZeroWidth => Put(bytes, 4, 0),
            Fault.TexelOfThree => Put(bytes, 12, 3),
            Fault.GlyphOutsideTheAtlas => PutFloat(bytes, 24 + 4, 100f),
            _ => Put(bytes, 16, int.MaxValue),
        };

        Assert.Null(FontAtlas.FromBytes(bytes));
    }

    /// <summary>
    /// Changes the given array in place. The offset must leave room for the value, since
    /// TryWriteBytes otherwise writes nothing and the bytes stay valid.
    /// </summary>
    private static byte[] Put(byte[] bytes, int at, int value)
    {
        BitConverter.TryWriteBytes(bytes.AsSpan(at), value);
        return bytes;
    }

    private static byte[] PutFloat(byte[] bytes, int at, float value)
    {
        BitConverter.TryWriteBytes(bytes.AsSpan(at), value);
        return bytes;
    }
}
