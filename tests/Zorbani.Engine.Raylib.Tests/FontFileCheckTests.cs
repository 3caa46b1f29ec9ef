/*
 * Checks the test that decides whether bytes are a usable font file, judged by the version tag and
 * table directory. Small fonts are built in memory with one thing wrong at a time: an unknown
 * version, a missing table, a table running too far, or a file cut short. The tables hold only
 * zeros, so a pass says nothing about the glyphs.
 */
using System.Buffers.Binary;
using System.Text;
using Zorbani.Engine.Raylib.Text;

namespace Zorbani.Engine.Raylib.Tests;

public sealed class FontFileCheckTests
{
    private static readonly string[] TrueType = ["cmap", "glyf", "head", "hhea", "hmtx", "loca"];

    [Theory]
    [InlineData(0x00010000u, "", 0u, true)]
    [InlineData(0x4F54544Fu, "glyf,loca", 0u, false)] // OpenType outlines without their CFF table
    [InlineData(0x00010000u, "loca", 0u, false)]
    [InlineData(0x00010000u, "", 1u, false)] // a table running past the end of the file
    [InlineData(0x12345678u, "", 0u, false)]
    public void OnlyAWholeFontDirectoryPasses(uint version, string dropped, uint overrun, bool expected)
    {
        // An empty list splits into one empty string, which matches no table, so nothing is
        // dropped.
        var tables = Array.FindAll(TrueType, t => !dropped.Split(',').Contains(t));
        Assert.Equal(expected, FontFileCheck.IsFont(Font(version, tables, overrun)));
    }

    [Fact]
    public void TextAndCutFilesAreNotFonts()
    {
        var whole = Font(0x00010000u, TrueType, 0);

        Assert.False(FontFileCheck.IsFont("not a font"u8));
        Assert.False(FontFileCheck.IsFont([]));
        // The directory of six tables ends at byte 108, so 40 bytes stop within its second entry.
        Assert.False(FontFileCheck.IsFont(whole.AsSpan(0, 40)));
        Assert.True(FontFileCheck.IsFont(whole));
    }

    // A directory of 16-byte tables after the header, each table's bytes after the directory.
    private static byte[] Font(uint version, string[] tables, uint overrun)
    {
        var start = 12 + (tables.Length * 16);
        var data = new byte[start + (tables.Length * 16)];
        BinaryPrimitives.WriteUInt32BigEndian(data, version);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(4), (ushort)tables.Length);
        for (var i = 0; i < tables.Length; i++)
        {
            // An entry is tag, checksum, offset and length, 4 bytes each; the checksum stays zero.
            var entry = data.AsSpan(12 + (i * 16), 16);
            Encoding.ASCII.GetBytes(tables[i], entry);
            BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)(start + (i * 16)));
            // The last table ends exactly at the end of the file, so an overrun of 1 is one byte
            // too many.
            BinaryPrimitives.WriteUInt32BigEndian(entry[12..], 16 + (i == tables.Length - 1 ? overrun : 0));
        }

        return data;
    }
}
