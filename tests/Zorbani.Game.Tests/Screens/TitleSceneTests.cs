/*
 * Checks the title scene through the intro screen of a freshly opened game: which camera, light,
 * planet and aircraft it holds, and how far the aircraft fly in a fixed number of frames.
 */
using System.Numerics;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.Screens;

public sealed class TitleSceneTests
{
    [Fact]
    public void TheTitleSceneShowsThePlanetFromItsOwnLitCameraWithAircraftBoundToTheTitle()
    {
        using var world = new FlowWorld();
        var game = world.Open();
        var intro = game.Intro();

        Assert.Equal(GameScenes.IntroCameraName, Camera.FindMain(game.Host)?.SceneObject.Name);
        // The tag is checked besides the name, so the intro camera must be the tagged main camera
        // too.
        Assert.Equal(Camera.MainCameraTag, Camera.FindMain(game.Host)!.SceneObject.Tag);
        Assert.NotNull(game.Host.FindComponent<DirectionalLight>());
        Assert.NotNull(game.Host.FindComponent<Planet>());
        Assert.NotNull(intro.cameraTweenPositionY);
        Assert.InRange(intro.introAircrafts.Count, 2, 3);
        Assert.All(intro.introAircrafts, a => Assert.NotNull(a.GetComponentInChildren<PrimitiveRenderer>()));
    }

    [Fact]
    public void EveryAircraftFliesAlongItsOwnForwardAxisAt08UnitsPerSecond()
    {
        using var world = new FlowWorld();
        var game = world.Open();
        game.Step(3);
        var aircraft = game.Intro().introAircrafts;
        // ToList takes the poses now; a lazy query would read them after the flight, and nothing
        // would be compared with the start.
        var before = aircraft.Select(a => (a.Transform.Position, a.Transform.Forward, a.Transform.Rotation)).ToList();

        game.Step(90);

        for (var i = 0; i < aircraft.Count; i++)
        {
            var (position, forward, rotation) = before[i];
            // Speed times time along the starting forward axis: 0.8 * 90 makes 72 frame lengths.
            // An aircraft that turned would miss this point.
            var expected = position + (forward * 0.8f * 90 * GameFixture.Frame);
            Assert.True(Vector3.Distance(expected, aircraft[i].Transform.Position) < 1e-3f, $"aircraft {i} at {aircraft[i].Transform.Position}, expected {expected}");
            Assert.Equal(rotation, aircraft[i].Transform.Rotation);
        }
    }
}
