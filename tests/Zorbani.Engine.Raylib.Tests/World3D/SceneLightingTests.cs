/*
 * Checks how SceneLighting.From turns a DirectionalLight component, or null, into the direction,
 * colour and ambient used for shading. The lit cases build a GameHost, hang the light on an object
 * and compare the result in raylib space. Nothing is drawn, so a wrong axis or scale shows up as a
 * number.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Raylib.World3D;
using Zorbani.Engine.Rendering;
using EngineColor = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Engine.Raylib.Tests.World3D;

public class SceneLightingTests
{
    [Fact]
    public void WithoutALightTheSunShinesFromTheUpperLeftInFront()
    {
        var lighting = SceneLighting.From(null);
        var travel = lighting.Direction;

        // Travel direction in raylib space: rightwards, downwards and away from a camera at −z (raylib +z).
        Assert.True(travel.X > 0f && travel.Y < 0f && travel.Z < 0f, $"default sun travels {travel}");
        Assert.Equal(1f, travel.Length(), 4);
    }

    [Fact]
    public void ADirectionalLightShinesAlongItsForwardAxisWithItsColourTimesIntensity()
    {
        using var host = new GameHost();
        var obj = host.CreateObject("Sun");
        // A yaw of 90 degrees turns the forward axis onto +X, which is why UnitX, converted to
        // raylib space, is the expected direction.
        obj.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var light = obj.AddComponent(new DirectionalLight
        {
            Color = new EngineColor(1f, 0.5f, 0.25f),
            Intensity = 2f,
            Ambient = new EngineColor(0.1f, 0.2f, 0.3f),
        });

        var lighting = SceneLighting.From(light);

        Assert.True(Vector3.Distance(RaylibSpace.ToRaylib(Vector3.UnitX), lighting.Direction) < 1e-5f);
        // Intensity 2 scales the colour (1, 0.5, 0.25) to (2, 1, 0.5); the ambient colour below
        // comes through unscaled.
        Assert.Equal(new Vector3(2f, 1f, 0.5f), lighting.Color);
        Assert.Equal(new Vector3(0.1f, 0.2f, 0.3f), lighting.Ambient);
    }

    /// <summary>
    /// Green is 1, so Color.Y shows the intensity actually applied: NaN counts as 1 and -3 as 0.
    /// The infinite red must still come out finite.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f, 1f)]
    [InlineData(-3f, float.PositiveInfinity, 0f)]
    public void BadLightValuesGiveADarkLightNotABrokenOne(float intensity, float red, float expectedScale)
    {
        using var host = new GameHost();
        var light = host.CreateObject("Sun").AddComponent(new DirectionalLight { Intensity = intensity, Color = new EngineColor(red, 1f, 1f) });

        var lighting = SceneLighting.From(light);

        Assert.True(float.IsFinite(lighting.Color.X) && float.IsFinite(lighting.Color.Y));
        Assert.Equal(expectedScale, lighting.Color.Y, 4);
    }
}
