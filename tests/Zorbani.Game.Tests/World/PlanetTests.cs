/*
 * Checks the planet's own spin: its speed, what slows or stops it, and where the speed comes from.
 * Each test sets the state first, steps the world for a known time and compares the planet's
 * rotation before and after. The spin turns the planet's transform, while the body beneath it
 * keeps a separate rotation for the player's turning.
 */
using System.Numerics;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.World;

public sealed class PlanetTests
{
    [Theory]
    [InlineData(false, false, true, 3f)]
    [InlineData(true, false, true, 1.5f)]
    [InlineData(false, true, true, 0f)]
    [InlineData(false, false, false, 0f)]
    public void SpinsAtTheDesignSpeedHalvedWhenZoomedInAndStopsWhileEditedOrHeld(bool zoomIn, bool editMode, bool canRotate, float degreesIn10s)
    {
        using var w = GameFixture.World();
        Assert.Equal(0.3f, w.Planet.SpinAnglePerSec, 4);
        w.CameraManager.Zoom(zoomIn);
        w.Game.IsEditMode = editMode;
        w.Planet.CanRotate = canRotate;
        var before = w.Planet.Transform.Rotation;

        w.StepFor(10f);

        // At 0.3 degrees per second ten seconds give 3 degrees, or 1.5 at the halved speed.
        Assert.Equal(degreesIn10s, Angles.Between(before, w.Planet.Transform.Rotation), 1);
        Assert.Equal(Quaternion.Identity, w.Planet.PlanetBody!.LocalRotation);
    }

    [Fact]
    public void HoldsStillWhileTheBuildingSelectorShows()
    {
        using var w = GameFixture.World();
        var selector = w.Host.CreateObject("Selector").AddComponent<SelectorUI>();
        selector.Show(w.AddRecord(BuildingID.MINE, Vector3.UnitY, Vector3.Zero), Vector3.Zero);
        var before = w.Planet.Transform.Rotation;

        w.StepFor(2f);
        Assert.Equal(before, w.Planet.Transform.Rotation);

        selector.Hide();
        w.StepFor(2f);
        // Two seconds of spin give about 0.6 degrees, well clear of the 0.3 limit.
        Assert.True(Angles.Between(before, w.Planet.Transform.Rotation) > 0.3f);
    }

    [Fact]
    public void ShowsBeforeTheSaveIsReadAndKeepsItsSpeedWhenTheDesignSpeedIsUnusable()
    {
        using var w = GameFixture.World(load: false);
        w.Step();
        Assert.Null(w.Planet.Data);
        Assert.Equal(0.3f, w.Planet.SpinAnglePerSec);

        w.Planet.SetData(new PlanetData { metaData = new() { spin_speed = 60f } });
        Assert.Equal(6f, w.Planet.SpinAnglePerSec, 4);
        w.Planet.SetData(new PlanetData { metaData = new() { spin_speed = 0f } });
        // A speed of zero is ignored, so the 6 degrees per second from the previous data stay.
        Assert.Equal(6f, w.Planet.SpinAnglePerSec, 4);
    }
}
