using System.Buffers.Binary;
using Raylib_cs;

namespace Zorbani.Engine.Raylib.Text;

/// <summary>
/// A face's rasterised glyphs before upload: the atlas texels (one byte of coverage, or two as white-and-coverage)
/// and where each glyph sits, plus the advances of glyphs measured but not drawn from it. Made on any thread; kept in
/// the cache as <see cref="ToBytes"/> writes it.
/// </summary>
internal sealed class FontAtlas
{
    /// <summary>Raised whenever the byte layout below changes.</summary>
    public const int Format = 2;

    public FontAtlas(int size, int width, int height, int texel, ReadOnlyMemory<byte> pixels, Entry[] glyphs, Advance[]? advances = null)
    {
        Advances = advances ?? [];
        Size = size;
        Width = width;
        Height = height;
        Texel = texel;
        Pixels = pixels;
        Glyphs = glyphs;
    }

    /// <summary>A glyph: its codepoint, its pixels in the atlas and its placement from the pen at the base size.</summary>
    public readonly record struct Entry(int Codepoint, Rectangle Source, float OffsetX, float OffsetY, float Advance);

    /// <summary>A glyph the atlas has no pixels of: its codepoint and its advance at the base size.</summary>
    public readonly record struct Advance(int Codepoint, float Width);

    public int Size { get; }

    public int Width { get; }

    public int Height { get; }

    public int Texel { get; }

    /// <summary>The texels, row by row; read from the cache they stay inside the entry's bytes rather than be copied out.</summary>
    public ReadOnlyMemory<byte> Pixels { get; }

    public Entry[] Glyphs { get; }

    public Advance[] Advances { get; }

    public byte[] ToBytes()
    {
        const int glyphBytes = 4 * 8;
        var bytes = new byte[(6 * 4) + (Glyphs.Length * glyphBytes) + (Advances.Length * 8) + Pixels.Length];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(span, Size);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], Width);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], Height);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], Texel);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], Glyphs.Length);
        BinaryPrimitives.WriteInt32LittleEndian(span[20..], Advances.Length);
        var at = 24;
        foreach (var g in Glyphs)
        {
            BinaryPrimitives.WriteInt32LittleEndian(span[at..], g.Codepoint);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 4)..], g.Source.X);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 8)..], g.Source.Y);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 12)..], g.Source.Width);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 16)..], g.Source.Height);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 20)..], g.OffsetX);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 24)..], g.OffsetY);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 28)..], g.Advance);
            at += glyphBytes;
        }

        foreach (var a in Advances)
        {
            BinaryPrimitives.WriteInt32LittleEndian(span[at..], a.Codepoint);
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + 4)..], a.Width);
            at += 8;
        }

        Pixels.Span.CopyTo(span[at..]);
        return bytes;
    }

    /// <summary>The atlas <see cref="ToBytes"/> wrote; null when the bytes do not make a consistent one.</summary>
    public static FontAtlas? FromBytes(byte[] entry)
    {
        ReadOnlySpan<byte> bytes = entry;
        const int glyphBytes = 4 * 8;
        if (bytes.Length < 24)
        {
            return null;
        }

        var size = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        var width = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        var height = BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]);
        var texel = BinaryPrimitives.ReadInt32LittleEndian(bytes[12..]);
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]);
        var measured = BinaryPrimitives.ReadInt32LittleEndian(bytes[20..]);
        if (size <= 0 || width <= 0 || width > FontAtlasPacker.MaxWidth || height <= 0 || height > 16384 ||
            texel is not (1 or 2) || count < 0 || count > 1 << 20 || measured < 0 || measured > 1 << 20 ||
            bytes.Length != 24 + ((long)count * glyphBytes) + ((long)measured * 8) + ((long)width * height * texel))
        {
            return null;
        }

        var glyphs = new Entry[count];
        var at = 24;
        for (var i = 0; i < count; i++, at += glyphBytes)
        {
            var source = new Rectangle(
                BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 4)..]),
                BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 8)..]),
                BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 12)..]),
                BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 16)..]));
            if (!(source.X >= -2f && source.Y >= -2f && source.Width >= 0f && source.Height >= 0f &&
                  source.X + source.Width <= width + 2f && source.Y + source.Height <= height + 2f))
            {
                return null;
            }

            glyphs[i] = new Entry(
                BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]),
                source,
                BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 20)..]),
                BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 24)..]),
                BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 28)..]));
        }

        var advances = new Advance[measured];
        for (var i = 0; i < measured; i++, at += 8)
        {
            advances[i] = new Advance(BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]), BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 4)..]));
        }

        return new FontAtlas(size, width, height, texel, entry.AsMemory(at), glyphs, advances);
    }
}
