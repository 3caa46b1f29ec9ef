/*
 * Checks that an icon is made by finding the drawn part of an RGBA picture, scaling it to fill a
 * square and centring it. Bounds are measured again on the finished icon, so the same helper
 * serves the code and the test.
 */
using Zorbani.Engine.Raylib.Pictures;

namespace Zorbani.Engine.Raylib.Tests;

public sealed class IconImagesTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(512)]
    public void ASmallDrawingOffCentreFillsTheIconItsColourKept(int size)
    {
        // A 60 × 40 orange block in the lower left of a 256 px picture: about 4 % of it, as the model sat in the old icon.
        var picture = Picture(256, 20, 180, 60, 40);

        var icon = IconImages.Fill(picture, 256, 256, size)!;

        var bounds = IconImages.DrawnBounds(icon, size, size)!.Value;
        // The block is wider than high, so its width is what fills the icon; at size 48 it must be
        // 46 to 48 pixels.
        Assert.InRange(bounds.Width, size * 0.94, size);
        Assert.InRange(bounds.X + (bounds.Width / 2d), (size / 2d) - 1, (size / 2d) + 1);
        Assert.InRange(bounds.Y + (bounds.Height / 2d), (size / 2d) - 1, (size / 2d) + 1);
        // Byte offset of the centre pixel, row by row at 4 bytes each: (8 × 16 + 8) × 4 = 544 at
        // size 16.
        var middle = ((size / 2 * size) + (size / 2)) * 4;
        Assert.Equal(new byte[] { 240, 140, 30, 255 }, icon[middle..(middle + 4)]);
    }

    [Fact]
    public void AnEmptyOrMisSizedPictureGivesNoIcon()
    {
        Assert.Null(IconImages.Fill(new byte[64 * 64 * 4], 64, 64, 32));
        // A 64 × 64 picture needs 16384 bytes; 10 must give null, not an index error.
        Assert.Null(IconImages.Fill(new byte[10], 64, 64, 32));
        Assert.Null(IconImages.DrawnBounds(new byte[8 * 8 * 4], 8, 8));
    }

    /// <summary>
    /// A transparent square with one opaque orange block; the block must lie within the square.
    /// </summary>
    private static byte[] Picture(int side, int x, int y, int width, int height)
    {
        var rgba = new byte[side * side * 4];
        for (var row = y; row < y + height; row++)
        {
            for (var column = x; column < x + width; column++)
            {
                var i = ((row * side) + column) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)240, (byte)140, (byte)30, (byte)255);
            }
        }

        return rgba;
    }
}
