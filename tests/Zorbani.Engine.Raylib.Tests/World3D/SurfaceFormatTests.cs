/*
 * Checks how surface maps are compressed, sized and assigned a format. Terrain supplies a varied
 * RGBA image that goes through Bc3.Encode and Bc3.Decode, and a flat block shows the error that
 * remains when there is nothing to interpolate. The last test ties SurfaceFormats.For, Length and
 * Encode together, so that the predicted length matches the bytes produced.
 */
using Zorbani.Engine.Raylib.World3D;

namespace Zorbani.Engine.Raylib.Tests.World3D;

public sealed class SurfaceFormatTests
{
    // A smooth height field in alpha crossing the coast (0.5) and a land colour that varies inside blocks.
    private static byte[] Terrain(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = ((y * width) + x) * 4;
                rgba[i] = (byte)(60 + (x * 7 % 120));
                rgba[i + 1] = (byte)(90 + (y * 5 % 100));
                rgba[i + 2] = (byte)(40 + ((x + y) % 30));
                // The sine keeps alpha between 28 and 228, so the cast to byte cannot overflow and
                // the field crosses 128 repeatedly.
                rgba[i + 3] = (byte)(128 + (100 * MathF.Sin((x + (0.5f * y)) / 9f)));
            }
        }

        return rgba;
    }

    [Fact]
    public void Bc3KeepsTheHeightFieldAndTheColourClose()
    {
        const int Width = 64, Height = 32;
        var original = Terrain(Width, Height);
        var blocks = Bc3.Encode(original, Width, Height);
        var back = Bc3.Decode(blocks, Width, Height);

        // BC3 spends 16 bytes on a 4x4 block, one byte a texel: 64 x 32 gives 2048.
        Assert.Equal(Width * Height, blocks.Length);
        int worstAlpha = 0, worstColour = 0;
        var coastFlips = 0;
        for (var i = 0; i < original.Length; i += 4)
        {
            worstAlpha = Math.Max(worstAlpha, Math.Abs(original[i + 3] - back[i + 3]));
            for (var c = 0; c < 3; c++)
            {
                worstColour = Math.Max(worstColour, Math.Abs(original[i + c] - back[i + c]));
            }

            // A flip counts only where the source is more than 4 away from 128: 131 decoded as 127
            // is ignored, 133 decoded as 127 is counted.
            coastFlips += (original[i + 3] >= 128) != (back[i + 3] >= 128) && Math.Abs(original[i + 3] - 128) > 4 ? 1 : 0;
        }

        // Eight alpha levels a block: within half a step of the block's range; the coast moves by no texel.
        Assert.InRange(worstAlpha, 0, 12);
        Assert.Equal(0, coastFlips);
        Assert.InRange(worstColour, 0, 40);
    }

    [Fact]
    public void AFlatBlockComesBackExactlyInItsAlphaAndWithin565InItsColour()
    {
        var flat = new byte[16 * 4];
        for (var i = 0; i < flat.Length; i += 4)
        {
            (flat[i], flat[i + 1], flat[i + 2], flat[i + 3]) = (200, 100, 50, 77);
        }

        var back = Bc3.Decode(Bc3.Encode(flat, 4, 4), 4, 4);

        for (var i = 0; i < flat.Length; i += 4)
        {
            Assert.Equal(77, back[i + 3]);
            // Red and blue keep 5 bits, steps of about 8, so rounding costs up to 4; green keeps 6
            // bits and half that error.
            Assert.InRange(Math.Abs(back[i] - 200), 0, 4);
            Assert.InRange(Math.Abs(back[i + 1] - 100), 0, 2);
            Assert.InRange(Math.Abs(back[i + 2] - 50), 0, 4);
        }
    }

    /// <summary>
    /// Lengths include the smaller mip levels. Rgba at 30 x 30 is 3600 + 900 + 196 + 36 + 4 = 4736,
    /// halving with rounding down to 1 x 1. Red also runs to 1 x 1, while the Bc3 sum ends with the
    /// 32 bytes of the 8 x 4 level.
    /// </summary>
    [Theory]
    [InlineData(false, 2048, 1024, "Bc3", 2_796_192)]
    [InlineData(true, 1024, 512, "Red", 699_051)]
    [InlineData(false, 30, 30, "Rgba", 4_736)]
    public void EachMapIsKeptInTheFormItsUseAndSizeAllow(bool coverage, int width, int height, string kept, long bytes)
    {
        var format = Enum.Parse<SurfaceFormat>(kept);
        Assert.Equal(format, SurfaceFormats.For(coverage, width, height));
        Assert.Equal(bytes, SurfaceFormats.Length(format, width, height));
        Assert.Equal(bytes, SurfaceFormats.Encode(format, new byte[width * height * 4], width, height).Length);
    }
}
