using System.Numerics;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.Rendering;

/// <summary>
/// A procedural texture a <see cref="PrimitiveRenderer"/> names: a colour function on the unit sphere that the
/// backend bakes into an equirectangular map (row 0 at the north pole). The game defines these and hands them to
/// the backend, which knows no surface of its own.
/// </summary>
public sealed class SurfaceTexture
{
    public const int DefaultWidth = 2048;
    public const int DefaultHeight = 1024;

    /// <summary>The name renderers give in <see cref="PrimitiveRenderer.Texture"/>.</summary>
    public required string Name { get; init; }

    /// <summary>The colour along a direction from the sphere's centre (any length but zero); called from worker threads.</summary>
    public required Func<Vector3, Color> Sample { get; init; }

    /// <summary>
    /// Changes whenever the painting does (say the module ids of the code that paints it), so a bake kept from an
    /// earlier run is made anew.
    /// </summary>
    public required string Version { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>A cloud layer drifting over the surface (red is its cover), or none.</summary>
    public SurfaceTexture? Clouds { get; init; }

    /// <summary>The glow round a sphere wearing the surface (alpha is its strength), or none.</summary>
    public Color? Atmosphere { get; init; }

    /// <summary>The version of code that lives in the assemblies of <paramref name="types"/>: their module ids.</summary>
    public static string VersionOf(params ReadOnlySpan<Type> types)
    {
        var parts = new string[types.Length];
        for (var i = 0; i < types.Length; i++)
        {
            parts[i] = types[i].Assembly.ManifestModule.ModuleVersionId.ToString();
        }

        return string.Join('/', parts);
    }
}
