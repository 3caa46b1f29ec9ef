using Zorbani.Engine.Raylib.Caching;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// Bakes every registered procedural texture (or reads it from the cache) on worker threads from the moment the renderer is made, so start-up
/// and the first frame do not wait for it; until its pixels are ready a textured solid draws its plain colour.
/// Pixels are handed over once (the GPU keeps the texture); asked again, say after a dispose, it bakes anew.
/// </summary>
internal sealed class SurfaceBakery
{
    private readonly Dictionary<string, Task<byte[]>> bakes = new(StringComparer.Ordinal);
    private readonly ContentCache cache;

    public SurfaceBakery(ContentCache cache)
    {
        this.cache = cache;
        foreach (var name in ProceduralTextures.Names)
        {
            Start(name);
        }
    }

    /// <summary>Whether a bake is still running or waiting to be taken.</summary>
    public bool Pending => bakes.Count > 0;

    /// <summary>Whether the name is a procedural texture at all.</summary>
    public static bool Knows(string name) => ProceduralTextures.TryGet(name, out _);

    /// <summary>Whether the bake of a name is done (false when none was started or it failed).</summary>
    public bool IsReady(string name)
    {
        if (bakes.TryGetValue(name, out var bake))
        {
            return bake.IsCompletedSuccessfully;
        }

        Start(name);
        return false;
    }

    /// <summary>The pixels once baked; false while the bake runs (or if it failed, which leaves the plain colour).</summary>
    public bool TryTake(string name, out byte[] pixels)
    {
        pixels = [];
        if (!bakes.TryGetValue(name, out var bake))
        {
            Start(name);
            return false;
        }

        if (!bake.IsCompletedSuccessfully)
        {
            return false;
        }

        pixels = bake.Result;
        bakes.Remove(name);
        return true;
    }

    private void Start(string name)
    {
        if (ProceduralTextures.TryGet(name, out var sampler))
        {
            var (width, height) = ProceduralTextures.SizeOf(name);
            bakes[name] = Task.Run(() => BakeOrRead(name, sampler, width, height));
        }
    }

    // The maps are made by this build's code alone, so its module id (a hash of the code) keys them.
    private byte[] BakeOrRead(string name, Func<System.Numerics.Vector3, Math.Color> sampler, int width, int height)
    {
        var key = ContentCache.Key(name, typeof(SurfaceBakery).Assembly.ManifestModule.ModuleVersionId.ToString(), $"{width}x{height}");
        if (cache.TryRead(name, key) is { } kept && kept.Length == width * height * 4)
        {
            return kept;
        }

        var pixels = ProceduralTextures.Bake(sampler, width, height);
        cache.Write(name, key, pixels);
        return pixels;
    }
}
