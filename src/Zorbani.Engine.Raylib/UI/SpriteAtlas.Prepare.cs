using Zorbani.Engine.Raylib.Caching;

namespace Zorbani.Engine.Raylib.UI;

internal static partial class SpriteAtlas
{
    private const string CacheName = "sprite-atlas";

    /// <summary>
    /// The atlas's RGBA pixels, made on a worker thread (no window needed) or read from the cache; the shapes are
    /// drawn by this build's code, so the key is its module id (a hash of the code in a deterministic build).
    /// </summary>
    public static Task<byte[]> Prepare(ContentCache cache) => Task.Run(() =>
    {
        var key = ContentCache.Key(CacheName, typeof(SpriteAtlas).Assembly.ManifestModule.ModuleVersionId.ToString(), $"{Width}x{Height}");
        if (cache.TryRead(CacheName, key) is { Length: Width * Height * 4 } kept)
        {
            return kept;
        }

        var pixels = Build().ToBytes();
        cache.Write(CacheName, key, pixels);
        return pixels;
    });
}
