/*
 * Checks that captured pixels are divided by their alpha in place: 100 at alpha 128 becomes 100 ×
 * 255 / 128, about 199, while alpha 0 stays zero.
 */
using Zorbani.Engine.Raylib.Capture;

namespace Zorbani.Engine.Raylib.Tests.Capture;

public class PngCaptureTests
{
    [Fact]
    public void PremultipliedPixelsGetTheirStraightColourBack()
    {
        byte[] pixels =
        [
            100, 50, 0, 128,
            10, 20, 30, 255,
            0, 0, 0, 0,
            64, 64, 64, 64,
            200, 0, 0, 100,
        ];

        PngCapture.Unpremultiply(pixels);

        Assert.Equal(new byte[] { 199, 100, 0, 128, 10, 20, 30, 255, 0, 0, 0, 0, 255, 255, 255, 64, 255, 0, 0, 100 }, pixels);
    }
}
