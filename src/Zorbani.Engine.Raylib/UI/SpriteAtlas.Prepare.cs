using Zorbani.Engine.Raylib.Caching;

namespace Zorbani.Engine.Raylib.UI;

internal static partial class SpriteAtlas
{
    private const string CacheName = "sprite-atlas";

    /// <summary>The atlas's RGBA pixels, made on a worker thread (no window needed) or read from the cache.</summary>
    public static Task<byte[]> Prepare(SpriteRegistry sprites, ContentCache cache)
    {
        sprites.Close();
        return Task.Run(() => Paint(sprites, cache));
    }

    private static byte[] Paint(SpriteRegistry sprites, ContentCache cache)
    {
        var key = CacheKey(sprites);
        if (cache.TryRead(CacheName, key) is { Length: Width * Height * 4 } kept)
        {
            return kept;
        }

        var pixels = Build(sprites).ToBytes();
        cache.Write(CacheName, key, pixels);
        return pixels;
    }

    /// <summary>
    /// The shapes are drawn by this build's code (a deterministic build's module id is a hash of it), the icons by the
    /// registrant's (its version), each in the cell its place in the list gives it.
    /// </summary>
    public static byte[] CacheKey(SpriteRegistry sprites)
    {
        var parts = new List<string> { CacheName, typeof(SpriteAtlas).Assembly.ManifestModule.ModuleVersionId.ToString(), $"{Width}x{Height}", sprites.Version };
        foreach (var (name, _) in sprites.Icons)
        {
            parts.Add(name);
        }

        return ContentCache.Key([.. parts]);
    }
}
