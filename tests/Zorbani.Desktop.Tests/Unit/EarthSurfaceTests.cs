using System.Numerics;
using Zorbani.Engine.Raylib.World3D;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Layouts;
using Zorbani.Game.World;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>The game's Earth as the backend bakes it.</summary>
public class EarthSurfaceTests
{
    private const int W = 256;
    private const int H = 128;

    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test, which would
    /// otherwise repeat the bake.
    /// </summary>
    private static readonly byte[] Map = Bake();

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0.1f, 0.995f, 0.05f)]
    [InlineData(-0.05f, -0.995f, 0.08f)]
    public void ThePolesAreWhite(float x, float y, float z)
    {
        var c = EarthSurface.Sample(new Vector3(x, y, z));

        Assert.True(c.r > 0.85f && c.g > 0.85f && c.b > 0.85f, $"pole colour {c}");
    }

    [Fact]
    public void TheFirstAndLastRowsOfTheMapAreIce()
    {
        for (var x = 0; x < W; x++)
        {
            // The range leaves out alpha, which holds height. The limit of 215 lies just under
            // 0.85 × 255 = 216.75, the limit used for the poles above.
            Assert.True(Pixel(x, 0)[..3].Min() > 215, $"north row pixel {x}");
            Assert.True(Pixel(x, H - 1)[..3].Min() > 215, $"south row pixel {x}");
        }
    }

    [Fact]
    public void TheWrapFromTheLastColumnToTheFirstIsAsSmoothAsAnyOtherStep()
    {
        Assert.Equal(EquirectMap.Direction(0f, 0.4f).X, EquirectMap.Direction(1f, 0.4f).X, 5);
        Assert.Equal(EquirectMap.Direction(0f, 0.4f).Z, EquirectMap.Direction(1f, 0.4f).Z, 5);

        var wrap = 0d;
        var inside = 0d;
        for (var y = 0; y < H; y++)
        {
            wrap += Difference(Pixel(W - 1, y), Pixel(0, y));
            for (var x = 0; x + 1 < W; x++)
            {
                inside += Difference(Pixel(x, y), Pixel(x + 1, y));
            }
        }

        // The inner sum covers W - 1 = 255 column steps over all rows, so this is the average of
        // one step and comparable with the single wrap step.
        var typical = inside / (W - 1);
        Assert.True(wrap < typical * 2d, $"seam {wrap:F0} against a typical column step of {typical:F0}");
    }

    // Alpha is the height about sea level, 0.5 at the coast: the shader paints the sea below it by its depth, so
    // the colour under the sea is the shore's sand (or pack ice near the poles), never a blue that would bleed into
    // the coast.
    [Fact]
    public void TheMapHasSeaBelowTheCoastAndLandAboveInEarthlikeShares()
    {
        var sea = 0;
        var land = 0;
        for (var y = 0; y < H; y++)
        {
            for (var x = 0; x < W; x++)
            {
                var p = Pixel(x, y);
                if (p[3] < 128)
                {
                    sea++;
                    Assert.True(p[2] <= p[0] + 10, $"the colour under the sea is sand or pack ice, never the sea's blue: {p[0]},{p[1]},{p[2]},{p[3]} at {x},{y}");
                }
                else if (p[0] < 200 || p[1] < 200 || p[2] < 200)
                {
                    land++; // the white of the ice caps is neither
                }
            }
        }

        // As a double it keeps the shares below from being integer divisions, which would give 0.
        // They need not add up to 1, since white pixels above the coast count as neither.
        var total = (double)(W * H);
        Assert.InRange(sea / total, 0.4, 0.8);
        Assert.InRange(land / total, 0.15, 0.5);
    }

    [Fact]
    public void BakesAreRepeatableAndThePlanetLayoutNamesTheEarthWithItsCloudsAndGlow()
    {
        Assert.Equal(Map, Bake());
        Assert.Equal(PlanetEarthLayout.SurfaceTexture, PlanetSurfaces.Earth.Name);
        Assert.NotNull(PlanetSurfaces.Earth.Clouds);
        Assert.NotNull(PlanetSurfaces.Earth.Atmosphere);

        // The sphere painted with the Earth is the one the renderer stands the buildings on and drifts the clouds of.
        var planet = PlanetEarthLayout.Build().GetComponentInChildren<PlanetSurface>()!;
        Assert.Equal(PlanetEarthLayout.SurfaceTexture, planet.SceneObject.GetComponent<PrimitiveRenderer>()!.Texture);
        Assert.True(planet.CloudDrift > 0);
    }

    [Fact]
    public void AZeroDirectionDoesNotBreakTheSurface()
    {
        var c = EarthSurface.Sample(Vector3.Zero);

        Assert.True(float.IsFinite(c.r) && float.IsFinite(c.g) && float.IsFinite(c.b));
    }

    private static byte[] Bake() => ProceduralTextures.Bake(PlanetSurfaces.Earth.Sample, W, H);

    /// <summary>
    /// Rows follow each other with four bytes per pixel: Pixel(255, 127) starts at (127 × 256 +
    /// 255) × 4 = 131068, the last four of 131072 bytes.
    /// </summary>
    private static byte[] Pixel(int x, int y) => Map.AsSpan(((y * W) + x) * 4, 4).ToArray();

    private static int Difference(byte[] a, byte[] b) => Math.Abs(a[0] - b[0]) + Math.Abs(a[1] - b[1]) + Math.Abs(a[2] - b[2]);
}
