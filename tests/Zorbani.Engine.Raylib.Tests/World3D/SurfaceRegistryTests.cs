/*
 * Checks the path from a game's surface descriptions to baked maps. SurfaceRegistry takes the
 * descriptions and answers lookups by name, SurfaceBakery.CacheKey decides when a stored map may
 * be reused, and ProceduralTextures.Bake samples the painting into RGBA bytes. The tests share the
 * Moon factory, which builds a new description on each call so that one property can be varied at
 * a time.
 */
using Zorbani.Engine.Logging;
using Zorbani.Engine.Raylib.World3D;
using Zorbani.Engine.Rendering;
using EngineColor = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Engine.Raylib.Tests.World3D;

public class SurfaceRegistryTests
{
    private static readonly EngineColor Glow = new(0.2f, 0.4f, 1f, 0.8f);

    // A stand-in game's planet: the backend has no surface of its own.
    private static SurfaceTexture Moon(string version = "v1", int width = 64) => new()
    {
        Name = "moon",
        Sample = static d => new EngineColor(0.5f + (0.5f * d.Y), 0.5f, 0.5f),
        Version = version,
        Width = width,
        Height = 32,
        Clouds = new SurfaceTexture { Name = "moon/dust", Sample = static _ => EngineColor.White, Version = version, Width = 16, Height = 8 },
        Atmosphere = Glow,
    };

    [Fact]
    public void ASurfaceBringsItsCloudsAndGlowAndOtherNamesHaveNone()
    {
        var surfaces = new SurfaceRegistry([Moon()]);

        // The clouds were passed only as a property of the moon, yet they are registered under
        // their own name as well.
        Assert.Equal(["moon", "moon/dust"], surfaces.Names.Order(StringComparer.Ordinal));
        Assert.True(surfaces.TryGetClouds("moon", out var dust));
        Assert.Equal(16, dust.Width);
        Assert.True(surfaces.TryGetAtmosphere("moon", out var glow));
        Assert.Equal(Glow, glow);
        Assert.False(surfaces.TryGetClouds("moon/dust", out _));
        Assert.False(surfaces.TryGetAtmosphere("moon/dust", out _));
        // A null name is an ordinary miss, not an exception.
        Assert.False(surfaces.TryGet(null, out _));
        Assert.False(new SurfaceRegistry().TryGet("planet/earth", out _));
    }

    [Fact]
    public void AnUnregisteredNameIsReportedOnceAndASurfaceWithoutASizeIsNotKept()
    {
        // The sink is set on the static Log, so it must be cleared in the finally block or later
        // tests would write into this capture.
        var log = new LogCapture();
        Log.SetSink(log.Add);
        try
        {
            var surfaces = new SurfaceRegistry([new SurfaceTexture { Name = "flat", Sample = static _ => EngineColor.White, Version = "v1", Width = 0 }]);
            Assert.False(surfaces.TryGet("flat", out _));
            Assert.False(surfaces.TryGetOrReport("planet/nowhere", out _));
            Assert.False(surfaces.TryGetOrReport("planet/nowhere", out _));
        }
        finally
        {
            Log.SetSink(null);
        }

        // Two warnings in all: one for the zero-width surface and one for planet/nowhere, although
        // that name was asked for twice.
        Assert.Equal(2, log.Count(LogLevel.Warning));
        Assert.Single(log.Entries, e => e.Message.Contains("planet/nowhere"));
    }

    [Fact]
    public void AKeptMapIsBakedAnewWhenThePaintingItsSizeOrItsFormatChanges()
    {
        var key = SurfaceBakery.CacheKey(Moon(), SurfaceFormat.Bc3);

        // Two separately built descriptions give the same key, so it depends on their content and
        // not on the instance.
        Assert.Equal(key, SurfaceBakery.CacheKey(Moon(), SurfaceFormat.Bc3));
        Assert.NotEqual(key, SurfaceBakery.CacheKey(Moon("v2"), SurfaceFormat.Bc3));
        Assert.NotEqual(key, SurfaceBakery.CacheKey(Moon(width: 128), SurfaceFormat.Bc3));
        Assert.NotEqual(key, SurfaceBakery.CacheKey(Moon().Clouds!, SurfaceFormat.Bc3));
        Assert.NotEqual(key, SurfaceBakery.CacheKey(Moon(), SurfaceFormat.Rgba));
    }

    [Fact]
    public void BakesAreRepeatableRowZeroIsTheNorthPoleAndAnEmptySizeBakesNothing()
    {
        var moon = Moon();
        var map = ProceduralTextures.Bake(moon.Sample, 64, 32);

        Assert.Equal(map, ProceduralTextures.Bake(moon.Sample, 64, 32));
        // Moon's red is 0.5 + 0.5 * Y: near 255 where the direction points north (Y close to 1)
        // and near 0 in the south.
        Assert.True(map[0] > 250, $"north row red {map[0]}");
        // Texels take four bytes, so the fourth byte from the end is the red of the last one.
        Assert.True(map[^4] < 5, $"south row red {map[^4]}");
        Assert.Empty(ProceduralTextures.Bake(moon.Sample, 0, 16));
    }
}
