/*
 * Finds symbol values in an ELF image held in memory, which MouseEvents uses to work out the
 * addresses of functions the library does not export. Read checks the file's identification, walks
 * the section headers to the first symbol table, follows its link to the string table, and matches
 * each entry's name against the wanted set. Slice bounds the ranges whose offsets come from the
 * file.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zorbani.Engine.Raylib.Input;

/// <summary>Reads the values of named symbols from the full symbol table (.symtab) of a 64-bit little-endian ELF file.</summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The symbols of <paramref name="names"/> found in the file, by name; empty when it has no such table.</summary>
    public static Dictionary<string, ulong> Read(byte[] file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        // 64 bytes is the ELF64 header's size, so the fixed reads at 0x28 and 0x3C stay inside the
        // array.
        if (file.Length < 64 || !file.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || file[4] != 2 || file[5] != 1)
        {
            return found;
        }

        var span = file.AsSpan();
        var sections = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (var i = 0; i < count; i++)
        {
            var header = Slice(span, sections + ((ulong)i * SectionHeaderSize), SectionHeaderSize);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
            {
                continue;
            }

            // The link field is the section index of the string table holding this table's names.
            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            var strings = Slice(span, sections + ((ulong)link * SectionHeaderSize), SectionHeaderSize);
            if (strings.IsEmpty)
            {
                return found;
            }

            var text = Slice(span, BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]), BinaryPrimitives.ReadUInt64LittleEndian(strings[32..]));
            var table = Slice(span, BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));
            // A trailing partial entry is ignored: 50 bytes give entries at 0 and 24 only.
            for (var at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
            {
                var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(table[at..]);
                if (nameAt >= text.Length)
                {
                    continue;
                }

                var rest = text[(int)nameAt..];
                var end = rest.IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                if (names.Contains(name))
                {
                    // A name that occurs twice keeps its last value.
                    found[name] = BinaryPrimitives.ReadUInt64LittleEndian(table[(at + 8)..]);
                }
            }

            return found;
        }

        return found;
    }

    /// <summary>
    /// Subtracting avoids the overflow offset + length could cause; with 100 bytes, offset 90 and
    /// length 20 give an empty span, since 20 &gt; 10.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, ulong offset, ulong length) =>
        offset <= (ulong)file.Length && length <= (ulong)file.Length - offset ? file.Slice((int)offset, (int)length) : default;
}
