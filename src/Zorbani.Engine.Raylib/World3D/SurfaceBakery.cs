using Zorbani.Engine.Raylib.Caching;
using Zorbani.Engine.Raylib.Gl;
using Zorbani.Engine.Rendering;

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
    private readonly SurfaceRegistry surfaces;

    public SurfaceBakery(SurfaceRegistry surfaces, ContentCache cache)
    {
        this.surfaces = surfaces;
        this.cache = cache;
        Detail = Task.Run(() => MipmapUpload.Chain(DetailNoise.Bake(), DetailNoise.Size, DetailNoise.Size));
        Halo = Task.Run(() => AtmosphereHalo.Bake(HaloSize));
        ShadowDecal = Task.Run(GroundDecals.Shadow);
        LightsDecal = Task.Run(GroundDecals.Lights);
        foreach (var name in surfaces.Names)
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
        if (surfaces.TryGet(name, out var surface))
        {
            bakes[name] = Task.Run(() => BakeOrRead(surface));
        }
    }

    /// <summary>The form a name is kept in on the GPU.</summary>
    public SurfaceFormat FormatOf(SurfaceTexture surface) =>
        SurfaceFormats.For(surfaces.IsCloudLayer(surface.Name), surface.Width, surface.Height);

    // Handed over in the form the GPU keeps, mipmaps made, so the upload is all that is left for the window's thread.
    private byte[] BakeOrRead(SurfaceTexture surface)
    {
        var (name, width, height) = (surface.Name, surface.Width, surface.Height);
        var format = FormatOf(surface);
        var key = CacheKey(surface, format);
        if (cache.TryRead(name, key) is { } kept && kept.Length == SurfaceFormats.Length(format, width, height))
        {
            return kept;
        }

        var encoded = SurfaceFormats.Encode(format, ProceduralTextures.Bake(surface.Sample, width, height), width, height);
        cache.Write(name, key, encoded);
        return encoded;
    }

    /// <summary>
    /// A map is made by the registrant's painting (its version) and this build's baking and mipmaps (a deterministic
    /// build's module id is a hash of its code), at its size and in its format.
    /// </summary>
    public static byte[] CacheKey(SurfaceTexture surface, SurfaceFormat format) => ContentCache.Key(
        surface.Name,
        typeof(SurfaceBakery).Assembly.ManifestModule.ModuleVersionId.ToString(),
        surface.Version,
        $"{surface.Width}x{surface.Height}",
        "mipmapped " + format.ToString());
}
