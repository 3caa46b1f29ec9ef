using System.Diagnostics.CodeAnalysis;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Rendering;
using EngineColor = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// The procedural textures the renderer was given, by name, their cloud layers included. A name nobody registered
/// draws the plain colour and is reported once. Read from the window's thread and the bake workers alike, so it is
/// filled once, when made.
/// </summary>
public sealed class SurfaceRegistry
{
    private readonly Dictionary<string, SurfaceTexture> textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly HashSet<string> cloudLayers = new(StringComparer.Ordinal);

    public SurfaceRegistry(IEnumerable<SurfaceTexture>? surfaces = null)
    {
        foreach (var surface in surfaces ?? [])
        {
            Add(surface);
            if (surface.Clouds is { } clouds)
            {
                Add(clouds);
                cloudLayers.Add(clouds.Name);
            }
        }
    }

    /// <summary>Every registered name, cloud layers included.</summary>
    public IEnumerable<string> Names => textures.Keys;

    public bool TryGet(string? name, [MaybeNullWhen(false)] out SurfaceTexture texture)
    {
        texture = null;
        return name is not null && textures.TryGetValue(name, out texture);
    }

    /// <summary>
    /// Like <see cref="TryGet"/>, with a log line the first time a name is asked for that nobody registered;
    /// window thread only.
    /// </summary>
    public bool TryGetOrReport(string name, [MaybeNullWhen(false)] out SurfaceTexture texture)
    {
        if (TryGet(name, out texture))
        {
            return true;
        }

        if (reported.Add(name))
        {
            Log.Warning($"Texture {name} is not registered; it is drawn in its plain colour");
        }

        return false;
    }

    /// <summary>The cloud layer over a surface, if it has one.</summary>
    public bool TryGetClouds(string? name, [MaybeNullWhen(false)] out SurfaceTexture clouds)
    {
        clouds = TryGet(name, out var surface) ? surface.Clouds : null;
        return clouds is not null;
    }

    /// <summary>Whether the name is a cloud layer, a coverage map read from its red channel alone.</summary>
    public bool IsCloudLayer(string name) => cloudLayers.Contains(name);

    /// <summary>The glow round a sphere wearing the texture, if it has one; alpha is its strength.</summary>
    public bool TryGetAtmosphere(string? name, out EngineColor glow)
    {
        glow = EngineColor.Clear;
        if (TryGet(name, out var surface) && surface.Atmosphere is { } found)
        {
            glow = found;
            return true;
        }

        return false;
    }

    private void Add(SurfaceTexture texture)
    {
        if (string.IsNullOrWhiteSpace(texture.Name) || texture.Width <= 0 || texture.Height <= 0)
        {
            Log.Warning($"Texture '{texture.Name}' of {texture.Width}x{texture.Height} is not registered");
            return;
        }

        textures[texture.Name] = texture;
    }
}
