using System.Globalization;
using System.Security.Cryptography;
using Zorbani.Engine.Raylib.Caching;

namespace Zorbani.Engine.Raylib.Text;

public sealed partial class FontLibrary
{
    private readonly Dictionary<string, ((long Length, long Written) Stamp, string Hash)> fontHashes = [];

    /// <summary>
    /// The atlases (regular small and large, bold small and large; null where a font is missing or unreadable) of
    /// the codepoints, the large ones drawing only <see cref="drawnLarge"/>: at start-up from the cache when an earlier
    /// run made them from the same font file and codepoints, the rest rasterised side by side on worker threads (and
    /// kept, at start-up).
    /// With <paramref name="largeOnly"/> only the large ones are made, rasterising just their drawn glyphs and taking
    /// the other advances from the faces in use. Needs no window.
    /// </summary>
    private FontAtlas?[] MakeAtlases(int texel, bool largeOnly = false)
    {
        if (Choice is null)
        {
            return new FontAtlas?[4];
        }

        var list = codepoints.Order().ToArray();
        var drawn = drawnLarge.Order().ToArray();
        var regular = ReadFont(Choice.Regular);
        var bold = Choice.Bold is null ? null : ReadFont(Choice.Bold);
        var codepointHash = Hash(list);
        var drawnHash = codepointHash + Hash(drawn);
        var regularHash = regular is null ? "" : FontHash(Choice.Regular, regular);
        var boldHash = bold is null ? "" : FontHash(Choice.Bold!, bold);
        (byte[]? Data, string Hash, int Size, string Name, string Codepoints, FontFace? Measured)[] jobs =
        [
            (largeOnly ? null : regular, regularHash, SmallSize, "fonts/regular-small", codepointHash, null),
            (regular, regularHash, LargeSize, "fonts/regular-large", drawnHash, largeOnly ? large : null),
            (largeOnly ? null : bold, boldHash, SmallSize, "fonts/bold-small", codepointHash, null),
            (bold, boldHash, LargeSize, "fonts/bold-large", drawnHash, largeOnly ? largeBold : null),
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
                jobs[i].Codepoints);
            if (jobs[i].Data is not null && !started && cache.TryRead(jobs[i].Name, keys[i]) is { } bytes)
            {
                atlases[i] = FontAtlas.FromBytes(bytes);
            }
        }

        var made = new bool[jobs.Length];
        var drawnSet = drawnLarge;
        Parallel.For(0, jobs.Length, i =>
        {
            if (atlases[i] is not null || jobs[i].Data is not { } data)
            {
                return;
            }

            atlases[i] = jobs[i].Size == SmallSize ? FontFace.Rasterise(data, SmallSize, list, texel)
                : jobs[i].Measured is { } measured ? WithAdvances(FontFace.Rasterise(data, LargeSize, drawn, texel), measured.BaseAdvance, list)
                : FontFace.Rasterise(data, LargeSize, list, texel, drawnSet.Contains);
            made[i] = atlases[i] is not null;
        });

        for (var i = 0; i < jobs.Length; i++)
        {
            if (made[i] && !started)
            {
                cache.Write(jobs[i].Name, keys[i], atlases[i]!.ToBytes());
            }
        }

        return atlases;
    }

    /// <summary>The font file's hash, worked out once while the file stays as it was: a rebuild mid-game then costs no hashing.</summary>
    private string FontHash(string path, byte[] data)
    {
        var file = new FileInfo(path);
        var stamp = (data.LongLength, file.Exists ? file.LastWriteTimeUtc.Ticks : 0L);
        if (!fontHashes.TryGetValue(path, out var known) || known.Stamp != stamp)
        {
            known = (stamp, Convert.ToHexString(SHA256.HashData(data)));
            fontHashes[path] = known;
        }

        return known.Hash;
    }

    private static string Hash(int[] list) =>
        Convert.ToHexString(SHA256.HashData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(list.AsSpan())));

    /// <summary>The drawn glyphs' atlas with the advances of the other codepoints as the face in use has them.</summary>
    internal static FontAtlas? WithAdvances(FontAtlas? atlas, Func<int, float?> measured, int[] codepoints)
    {
        if (atlas is null)
        {
            return null;
        }

        var drawn = atlas.Glyphs.Select(g => g.Codepoint).ToHashSet();
        var advances = new List<FontAtlas.Advance>(codepoints.Length);
        foreach (var cp in codepoints)
        {
            if (!drawn.Contains(cp) && measured(cp) is { } a)
            {
                advances.Add(new FontAtlas.Advance(cp, a));
            }
        }

        return new FontAtlas(atlas.Size, atlas.Width, atlas.Height, atlas.Texel, atlas.Pixels, atlas.Glyphs, [.. advances]);
    }

    /// <summary>The atlases as faces; on the window's thread.</summary>
    private static FontFace?[] Upload(FontAtlas?[] atlases) =>
        [.. atlases.Select(a => a is null ? null : FontFace.Upload(a))];
}
