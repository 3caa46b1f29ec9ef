using System.Globalization;
using System.Security.Cryptography;
using Zorbani.Engine.Raylib.Caching;

namespace Zorbani.Engine.Raylib.Text;

public sealed partial class FontLibrary
{
    /// <summary>
    /// The atlases (regular small and large, bold small and large; null where a font is missing or unreadable) of
    /// the codepoints: from the cache when an earlier run made them from the same font file and codepoints, the rest
    /// rasterised side by side on worker threads and kept. Needs no window.
    /// </summary>
    private FontAtlas?[] MakeAtlases(int texel)
    {
        if (Choice is null)
        {
            return new FontAtlas?[4];
        }

        var list = codepoints.Order().ToArray();
        var regular = ReadFont(Choice.Regular);
        var bold = Choice.Bold is null ? null : ReadFont(Choice.Bold);
        var codepointHash = Convert.ToHexString(SHA256.HashData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(list.AsSpan())));
        var regularHash = regular is null ? "" : Convert.ToHexString(SHA256.HashData(regular));
        var boldHash = bold is null ? "" : Convert.ToHexString(SHA256.HashData(bold));
        (byte[]? Data, string Hash, int Size, string Name)[] jobs =
        [
            (regular, regularHash, SmallSize, "fonts/regular-small"),
            (regular, regularHash, LargeSize, "fonts/regular-large"),
            (bold, boldHash, SmallSize, "fonts/bold-small"),
            (bold, boldHash, LargeSize, "fonts/bold-large"),
        ];

        var keys = new byte[jobs.Length][];
        var atlases = new FontAtlas?[jobs.Length];
        for (var i = 0; i < jobs.Length; i++)
        {
            keys[i] = ContentCache.Key(
                FontAtlas.Format.ToString(CultureInfo.InvariantCulture),
                typeof(Raylib_cs.Raylib).Assembly.GetName().Version?.ToString() ?? "",
                jobs[i].Hash,
                jobs[i].Size.ToString(CultureInfo.InvariantCulture),
                texel.ToString(CultureInfo.InvariantCulture),
                codepointHash);
            if (jobs[i].Data is not null && cache.TryRead(jobs[i].Name, keys[i]) is { } bytes)
            {
                atlases[i] = FontAtlas.FromBytes(bytes);
            }
        }

        var made = new bool[jobs.Length];
        Parallel.For(0, jobs.Length, i =>
        {
            if (atlases[i] is null && jobs[i].Data is { } data)
            {
                atlases[i] = FontFace.Rasterise(data, jobs[i].Size, list, texel);
                made[i] = atlases[i] is not null;
            }
        });

        for (var i = 0; i < jobs.Length; i++)
        {
            if (made[i])
            {
                cache.Write(jobs[i].Name, keys[i], atlases[i]!.ToBytes());
            }
        }

        return atlases;
    }

    /// <summary>The atlases as faces; on the window's thread.</summary>
    private static FontFace?[] Upload(FontAtlas?[] atlases) =>
        [.. atlases.Select(a => a is null ? null : FontFace.Upload(a))];
}
