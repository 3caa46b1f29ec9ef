/*
 * Checks the glow drawn round a sphere: its brightness profile from centre to edge, the outline's
 * apparent radius, and the pixel map baked from that profile.
 */
using Zorbani.Engine.Raylib.World3D;

namespace Zorbani.Engine.Raylib.Tests.World3D;

public class AtmosphereHaloTests
{
    [Fact]
    public void TheGlowPeaksAtTheOutlineAndFadesToNothingAtTheSquareEdge()
    {
        Assert.Equal(1f, AtmosphereHalo.Profile(AtmosphereHalo.Limb), 4);
        Assert.Equal(0f, AtmosphereHalo.Profile(0f));
        Assert.Equal(0f, AtmosphereHalo.Profile(1f));
        Assert.Equal(0f, AtmosphereHalo.Profile(float.NaN));
        Assert.True(AtmosphereHalo.Profile(0.9f) > AtmosphereHalo.Profile(0.95f));
        Assert.True(AtmosphereHalo.Profile(AtmosphereHalo.Limb - 0.05f) < 1f);
    }

    [Theory]
    [InlineData(2.5f, 10f)]
    [InlineData(1f, 1.5f)]
    [InlineData(0.2f, 400f)]
    public void TheApparentRadiusIsWhereTheSightLinesTouchingTheSphereCrossItsCentrePlane(float radius, float distance)
    {
        // A sight line touching the sphere leaves the axis by asin(radius / distance). For 2.5 at
        // distance 10 it crosses the centre plane at about 2.58, a little outside the sphere
        // itself.
        var touching = MathF.Asin(radius / distance);

        Assert.Equal(distance * MathF.Tan(touching), AtmosphereHalo.ApparentRadius(radius, distance), 4);
    }

    [Fact]
    public void TheBakedMapIsWhiteWithTheProfileInAlpha()
    {
        const int size = 64;
        var pixels = AtmosphereHalo.Bake(size);

        Assert.Equal(size * size * 4, pixels.Length);
        Assert.All(pixels.Where((_, i) => i % 4 != 3), v => Assert.Equal(255, v));
        // Byte 3 is the alpha of the corner pixel, which lies beyond the glow.
        Assert.Equal(0, pixels[3]);
        // The centre pixel's alpha, at byte (32 * 64 + 32) * 4 + 3 = 8323.
        Assert.Equal(0, pixels[((size / 2 * size) + (size / 2)) * 4 + 3]);
    }
}
