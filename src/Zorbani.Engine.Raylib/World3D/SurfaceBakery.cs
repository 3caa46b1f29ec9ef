using Zorbani.Engine.Raylib.Caching;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// Bakes every registered procedural texture (or reads it from the cache) and the small fixed maps on worker threads from the moment the renderer is made, so start-up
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
        Detail = Task.Run(() => MipmapUpload.Chain(DetailNoise.Bake(), DetailNoise.Size, DetailNoise.Size));
        Halo = Task.Run(() => AtmosphereHalo.Bake(HaloSize));
        ShadowDecal = Task.Run(GroundDecals.Shadow);
        LightsDecal = Task.Run(GroundDecals.Lights);
        foreach (var name in ProceduralTextures.Names)
        {
            Start(name);
        }
    }

    public const int HaloSize = 128;

    /// <summary>The tiling grain with its mipmaps.</summary>
    public Task<byte[]> Detail { get; }

    /// <summary>The atmosphere's radial alpha map, <see cref="HaloSize"/> square.</summary>
    public Task<byte[]> Halo { get; }

    public Task<byte[]> ShadowDecal { get; }

    public Task<byte[]> LightsDecal { get; }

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

    // Handed over with their mipmaps made, so the upload is all that is left for the window's thread. The maps are
    // made by this build's code alone, so its module id (a hash of
    // the code) keys them.
    private byte[] BakeOrRead(string name, Func<System.Numerics.Vector3, Numerics.Color> sampler, int width, int height)
    {
        var key = ContentCache.Key(name, typeof(SurfaceBakery).Assembly.ManifestModule.ModuleVersionId.ToString(), $"{width}x{height}", "mipmapped");
        if (cache.TryRead(name, key) is { } kept && kept.Length == MipmapUpload.ChainLength(width, height))
        {
            return kept;
        }

        var chain = MipmapUpload.Chain(ProceduralTextures.Bake(sampler, width, height), width, height);
        cache.Write(name, key, chain);
        return chain;
    }
}
