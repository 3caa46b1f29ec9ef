using Zorbani.Engine.Numerics;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Layouts;

namespace Zorbani.Game.World;

/// <summary>The procedural surfaces the planet layouts name, handed to the backend at start-up.</summary>
public static class PlanetSurfaces
{
    // Painted by this assembly's code with the engine's noise.
    private static readonly string Version = SurfaceTexture.VersionOf(typeof(PlanetSurfaces), typeof(ValueNoise));

    public static SurfaceTexture Earth { get; } = new()
    {
        Name = PlanetEarthLayout.SurfaceTexture,
        Sample = EarthSurface.Sample,
        Version = Version,
        Clouds = new SurfaceTexture
        {
            Name = PlanetEarthLayout.SurfaceTexture + "/clouds",
            Sample = CloudCover.Sample,
            Version = Version,
            Width = CloudCover.Width,
            Height = CloudCover.Height,
        },
        Atmosphere = new Color(0.35f, 0.62f, 1f, 0.85f),
    };

    public static IReadOnlyList<SurfaceTexture> All { get; } = [Earth];
}
