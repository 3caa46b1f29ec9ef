using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Raylib;
using Zorbani.Engine.Raylib.Caching;
using Zorbani.Game.Core;

namespace Zorbani.Desktop;

internal static partial class GamePictures
{
    private const string CacheName = "pictures";

    // Raised whenever the entry's layout below changes.
    private const int CacheFormat = 1;

    /// <summary>
    /// The pictures are made by the game's layouts, the engine and the backend's renderer and this class: the key
    /// is the build of each (a deterministic build's module id is a hash of its code) and the picture size.
    /// </summary>
    public static byte[] CacheKey() => ContentCache.Key(
        CacheName,
        CacheFormat.ToString(System.Globalization.CultureInfo.InvariantCulture),
        Size.ToString(System.Globalization.CultureInfo.InvariantCulture),
        typeof(ZorbaniGame).Assembly.ManifestModule.ModuleVersionId.ToString(),
        typeof(GameHost).Assembly.ManifestModule.ModuleVersionId.ToString(),
        typeof(RaylibHost).Assembly.ManifestModule.ModuleVersionId.ToString(),
        typeof(GamePictures).Assembly.ManifestModule.ModuleVersionId.ToString());

    /// <summary>The pictures of an earlier run, or null when there are none that fit this build.</summary>
    public static List<(string Sprite, byte[] Pixels)>? ReadCached(ContentCache cache)
    {
        if (cache.TryRead(CacheName, CacheKey()) is not { } bytes)
        {
            return null;
        }

        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes));
            var count = reader.ReadInt32();
            var pictures = new List<(string, byte[])>();
            for (var i = 0; i < count; i++)
            {
                var sprite = reader.ReadString();
                var length = reader.ReadInt32();
                if (length != Size * Size * 4)
                {
                    return null;
                }

                pictures.Add((sprite, reader.ReadBytes(length)));
            }

            return reader.BaseStream.Position == bytes.Length && pictures.TrueForAll(p => p.Item2.Length == Size * Size * 4) ? pictures : null;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException)
        {
            Log.Info($"Cached pictures not used: {e.Message}");
            return null;
        }
    }

    public static void WriteCached(ContentCache cache, IReadOnlyList<(string Sprite, byte[] Pixels)> pictures)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(pictures.Count);
            foreach (var (sprite, pixels) in pictures)
            {
                writer.Write(sprite);
                writer.Write(pixels.Length);
                writer.Write(pixels);
            }
        }

        cache.Write(CacheName, CacheKey(), stream.GetBuffer().AsSpan(0, (int)stream.Length));
    }
}
