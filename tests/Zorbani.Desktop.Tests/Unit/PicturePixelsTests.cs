using System.Numerics;
using Zorbani.Engine.Raylib.Pictures;
using Zorbani.Game.Layouts.Buildings;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>The pixel work and framing behind the model photographs, without a window.</summary>
public sealed class PicturePixelsTests
{
    [Fact]
    public void ShrinkingKeepsTheColourOfAHalfCoveredEdgeAndAveragesItsCover()
    {
        // A 2 × 2 block: two opaque red pixels beside two empty (transparent black) ones.
        byte[] block = [200, 10, 10, 255, 0, 0, 0, 0, 200, 10, 10, 255, 0, 0, 0, 0];

        var shrunk = RgbaPixels.Downsample(block, 2, 2, 2);

        Assert.Equal(new byte[] { 200, 10, 10, 128 }, shrunk);
    }

    [Fact]
    public void ShrinkingRefusesPixelsThatDoNotFitTheFactor() =>
        Assert.Throws<ArgumentException>(() => RgbaPixels.Downsample(new byte[3 * 2 * 4], 3, 2, 2));

    [Fact]
    public void BleedingColoursTheEmptyNeighboursWithoutShowingThem()
    {
        // One green pixel in the middle of a 3 × 3 empty picture, and one ring to bleed.
        var pixels = new byte[3 * 3 * 4];
        pixels[(4 * 4) + 1] = 180;
        pixels[(4 * 4) + 3] = 255;

        RgbaPixels.BleedEdges(pixels, 3, 3, rings: 1);

        for (var i = 0; i < 9; i++)
        {
            Assert.Equal(180, pixels[(i * 4) + 1]);
            Assert.Equal(i == 4 ? 255 : 0, pixels[(i * 4) + 3]);
        }
    }

    [Fact]
    public void AModelsBoundsLeaveOutItsHiddenGuidesAndEffects()
    {
        var model = BuildingMineLayout.Build();

        var (centre, radius) = ModelFraming.Bounds(model);

        // The hidden guide ring is 0.65 across and the crane rises to 0.6 (either would make the radius 0.5 or more);
        // the visible mine and its lot fill the 0.5 × 0.45 footprint and stand under 0.4.
        Assert.InRange(radius, 0.2f, 0.45f);
        Assert.InRange(centre.Y, 0.1f, 0.3f);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    public void TheThreeQuarterViewLooksDownAtTheModelAndFitsItInTheFieldOfView(float fieldOfView)
    {
        var centre = new Vector3(1f, 2f, 3f);

        var (position, rotation) = ModelFraming.ThreeQuarter(centre, radius: 0.5f, fieldOfView);

        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var toModel = centre - position;
        Assert.True(forward.Y < -0.3f, "The camera does not look down on the model");
        Assert.True(MathF.Abs(forward.X) > 0.2f, "The camera looks straight at a side, not from three quarters");
        Assert.InRange(Vector3.Dot(Vector3.Normalize(toModel), forward), 0.9999f, 1.0001f);
        Assert.True(0.5f <= toModel.Length() * MathF.Sin(fieldOfView * MathF.PI / 360f), "The model's sphere does not fit the view");
    }
}
