/*
 * Checks how buildings are placed, moved, cancelled, saved and restored on the planet, and which
 * planet is shown at the start. A building being edited hangs under the planet's transform and
 * stays put while the body turns beneath it; once confirmed or cancelled it hangs under the body,
 * and its saved pose is relative to that body. Tests of a restart save in one world, keep only the
 * record string, and open a second world from it. The last tests set the remembered planet before
 * the world exists and then load the save.
 */
using System.Numerics;
using Zorbani.Engine.Numerics;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Layouts;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.World;

public sealed class ThemeManagerTests
{
    [Fact]
    public void SavedBuildingsStandOnTheBodyAtTheirSavedPosesAndOneOnNoPlanetIsMovedOntoItsSurface()
    {
        string record;
        // Each pose lies 2.5 from the centre, with angles that point the building's up axis
        // outwards: 270 degrees about X turns up to -Z, and 270 about Z turns it to +X.
        var poses = new[]
        {
            (BuildingID.COMMAND_CENTER, new Vector3(0f, 2.5f, 0f), Vector3.Zero),
            (BuildingID.MINE, new Vector3(0f, 0f, -2.5f), new Vector3(270f, 0f, 0f)),
            (BuildingID.VILLAGE, new Vector3(2.5f, 0f, 0f), new Vector3(0f, 0f, 270f)),
        };
        using (var first = GameFixture.World())
        {
            foreach (var (kind, position, angles) in poses)
            {
                first.AddRecord(kind, position, angles);
            }

            // A record on no planet, at (1, 1, 1), is only about 1.73 from the centre and so lies
            // below the surface.
            first.AddRecord(BuildingID.LAB, Vector3.One, Vector3.Zero, PlanetID.NONE);
            first.Data.SaveUserData(true);
            // Read before the first world is disposed; the second world gets nothing but this
            // string.
            record = first.SavedRecord;
        }

        using var w = GameFixture.World(record);

        var buildings = w.Planet.Buildings;
        // Buildings keep the order of the saved records, so the index into the poses also fits the
        // buildings, and the moved one is the fourth.
        Assert.Equal([BuildingID.COMMAND_CENTER, BuildingID.MINE, BuildingID.VILLAGE, BuildingID.LAB], buildings.Select(b => b.Data!.id));
        for (var i = 0; i < poses.Length; i++)
        {
            Assert.Same(w.Body, buildings[i].Transform.Parent);
            Assert.Same(w.User.buildingDatas[i], buildings[i].Data);
            Angles.Near(poses[i].Item2, buildings[i].Transform.LocalPosition);
            // Compared as rotations, since different Euler angles can describe the same one.
            Assert.True(Angles.Between(Euler.ToQuaternion(poses[i].Item3), buildings[i].Transform.LocalRotation) < 0.01f);
        }

        // The tables know no planet 0: the load moved the building to Earth, upright on a free spot of its surface.
        var moved = buildings[3].Transform;
        Assert.Equal(PlanetID.EARTH, buildings[3].Data!.planetId);
        Assert.InRange(moved.LocalPosition.Length(), 2.49f, 2.51f);
        Assert.All(poses, p => Assert.True(Vector3.Distance(p.Item2, moved.LocalPosition) >= SurfaceSpots.Spacing));
        // Upright means that the building's own up axis points straight away from the planet's
        // centre.
        Angles.Near(Vector3.Normalize(moved.LocalPosition), Vector3.Transform(Vector3.UnitY, moved.LocalRotation));
    }

    [Fact]
    public void APlacementAfterAQuarterTurnIsStoredTurnedBackAndStandsThereAfterARestart()
    {
        string record;
        Vector3 worldSpot, spot;
        using (var w = GameFixture.World())
        {
            // Edit mode stops the planet's spin, and with the planet's rotation reset below, the
            // body's quarter turn is the only rotation in play.
            w.Game.IsEditMode = true;
            w.Planet.Transform.LocalRotation = Quaternion.Identity;
            w.Theme.ReadyToConstruct(w.Kind(BuildingID.MINE));
            // The reference is taken now because finishing the construction clears
            // EditingBuilding.
            var building = w.Theme.EditingBuilding!;
            Assert.True(w.Theme.IsConstructing);
            Assert.Same(w.Planet.Transform, building.Transform.Parent);
            Assert.Equal(w.Planet.DefaultConstructPos, building.Transform.LocalPosition);

            w.Body.Rotate(new Vector3(90f, 0f, 0f), relativeToSelf: false);
            w.Step();
            // The turn of the body has not carried the building along; confirming must leave it at
            // this same world position.
            worldSpot = building.Transform.Position;
            w.Game.IsEditMode = false;
            w.Theme.FinishConstruct();
            var slot = w.Data.GetAvailableSlot(0);
            w.Data.ConstrcutBuiling(slot, w.Planet, building);

            Assert.Null(w.Theme.EditingBuilding);
            Assert.False(w.Theme.IsConstructing);
            Assert.Same(w.Body, building.Transform.Parent);
            Assert.Same(building, Assert.Single(w.Planet.Buildings));
            Angles.Near(worldSpot, building.Transform.Position);
            var data = building.Data!;
            // The building stood still while the body turned 90 degrees about X, so seen from the
            // body it has turned by -90. The expected saved pose is therefore the default pose
            // turned by the inverse.
            var back = Quaternion.Inverse(Euler.ToQuaternion(new Vector3(90f, 0f, 0f)));
            spot = Vector3.Transform(w.Planet.DefaultConstructPos, back);
            Angles.Near(spot, data.localPosition);
            Assert.True(Angles.Between(back * w.Planet.DefaultConstructRotation, Euler.ToQuaternion(data.localEulerAngles)) < 0.01f);
            // No separate save is asked for: constructing the building has already written the
            // record.
            record = w.SavedRecord;
        }

        using var again = GameFixture.World(record);
        var restored = Assert.Single(again.Planet.Buildings);
        Angles.Near(spot, restored.Transform.LocalPosition);

        // Turned back the same quarter, the body brings it to the spot where it was confirmed.
        again.Body.Rotate(new Vector3(90f, 0f, 0f), relativeToSelf: false);
        // A new world starts with the body unturned, so the building first stands at the
        // turned-back spot and needs the same quarter turn to reach the confirmed one.
        Angles.Near(worldSpot, restored.Transform.Position, 0.01f);
    }

    [Fact]
    public void CancellingANewConstructionLeavesNoObject()
    {
        using var w = GameFixture.World();
        w.Theme.ReadyToConstruct(w.Kind(BuildingID.LAB));
        var building = w.Theme.EditingBuilding!;

        w.Theme.CancelEditing();
        w.Step();

        Assert.True(building.SceneObject.IsDestroyed);
        Assert.Empty(w.Planet.Buildings);
        Assert.Equal((null, false), (w.Theme.EditingBuilding, w.Theme.IsConstructing));
        // During editing the building was a child of the planet's transform, so it must be gone
        // from there as well as from the list.
        Assert.DoesNotContain(w.Planet.Transform.Children, c => c.SceneObject == building.SceneObject);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMovedBuildingGoesBackOnCancelAndSavesItsNewPoseOnConfirm(bool confirm)
    {
        var saved = new Vector3(2.5f, 0f, 0f);
        var savedAngles = new Vector3(0f, 0f, 270f);
        string record;
        using (var first = GameFixture.World())
        {
            first.AddRecord(BuildingID.MALL, saved, savedAngles);
            // A second building of the same kind shows that editing the first neither drops nor
            // adds an entry.
            first.AddRecord(BuildingID.MALL, new Vector3(-2.5f, 0f, 0f), new Vector3(0f, 0f, 90f));
            first.Data.SaveUserData(true);
            record = first.SavedRecord;
        }

        using var w = GameFixture.World(record);
        var building = w.Planet.Buildings[0];
        w.Theme.ReadyToEditing(building);
        // Unlike a new construction, moving a standing building leaves IsConstructing false,
        // though it is lifted to the same default spot.
        Assert.Equal((building, false, true), (w.Theme.EditingBuilding, w.Theme.IsConstructing, building.IsEditing));
        Assert.Same(w.Planet.Transform, building.Transform.Parent);
        Assert.Equal(w.Planet.DefaultConstructPos, building.Transform.LocalPosition);
        Assert.True(Angles.Between(w.Planet.DefaultConstructRotation, building.Transform.LocalRotation) < 0.01f);
        // Turning the body makes the spot under the lifted building differ from its saved one, so
        // that confirming stores a new pose.
        w.Body.Rotate(new Vector3(90f, 0f, 0f), relativeToSelf: false);
        // Taken after the building was lifted, so the comparison below shows whether confirming or
        // cancelling wrote the record.
        var savedBefore = w.SavedRecord;

        if (confirm)
        {
            w.Theme.FinishEditing();
        }
        else
        {
            w.Theme.CancelEditing();
        }

        Assert.Same(w.Body, building.Transform.Parent);
        Assert.False(building.IsEditing);
        Assert.Null(w.Theme.EditingBuilding);
        Assert.Equal(2, w.Planet.Buildings.Count);
        if (confirm)
        {
            Angles.Near(building.Transform.LocalPosition, building.Data!.localPosition);
            Assert.False(Vector3.Distance(saved, building.Data.localPosition) < 0.1f);
            Assert.NotEqual(savedBefore, w.SavedRecord);
        }
        else
        {
            // The pose is relative to the body, so the building returns to its old numbers
            // although the body has turned meanwhile.
            Angles.Near(saved, building.Transform.LocalPosition);
            Assert.Equal(saved, building.Data!.localPosition);
            Assert.True(Angles.Between(Euler.ToQuaternion(savedAngles), building.Transform.LocalRotation) < 0.01f);
            Assert.Equal(savedBefore, w.SavedRecord);
        }
    }

    [Fact]
    public void TheDoneEffectPlaysOnlyOnTheBuildingWithTheGivenUid()
    {
        using var w = GameFixture.World(SavedWith(BuildingID.MINE, BuildingID.MINE));
        var (first, second) = (w.Planet.Buildings[0], w.Planet.Buildings[1]);
        var childCount = first.Transform.ChildCount;

        w.Theme.ShowDoneEffect(second.Data!);
        // An unknown uid matches no building and adds no effect.
        w.Theme.ShowDoneEffect(new BuildingData { uid = "not-there" });

        Assert.Equal(childCount, first.Transform.ChildCount);
        Assert.Equal(childCount + 1, second.Transform.ChildCount);
        Assert.Equal("FX_Confetti", second.Transform.Children[^1].SceneObject.Name);
    }

    [Fact]
    public void AnotherPlanetThanTheLastShownIsRememberedAndReplacesThePreloadedOne()
    {
        // The hook registers Earth's layout under the name for NONE and remembers NONE as the last
        // planet, so a planet is already shown before the save is read.
        using var w = GameFixture.World(SavedWith(BuildingID.VILLAGE), load: false, beforeWorld: static h =>
        {
            h.Host.Layouts.Register(ResourceManager.PlanetPrefix + nameof(PlanetID.NONE), PlanetEarthLayout.Build);
            PreferenceManager.SavePreference(Pref.LAST_PLANET, (int)PlanetID.NONE);
        });
        // Kept now, because after the load the fixture's Planet is the replacement.
        var preloaded = w.Planet;

        w.LoadWorld();

        Assert.Equal((int)PlanetID.EARTH, PreferenceManager.LoadPreference(Pref.LAST_PLANET, 0));
        Assert.True(preloaded.SceneObject.IsDestroyed);
        Assert.NotSame(preloaded, w.Planet);
        Assert.Same(w.Theme.Transform, w.Planet.Transform.Parent);
        Assert.Equal(PlanetID.EARTH, w.Planet.Data!.id);
        Assert.Same(w.Body, Assert.Single(w.Planet.Buildings).Transform.Parent);
    }

    [Fact]
    public void AnUnknownLastPlanetShowsNothingUntilTheSaveNamesTheRealOne()
    {
        // Nothing is shown for the remembered number 5, so there is no planet until the save is
        // loaded.
        using var w = GameFixture.World(load: false, beforeWorld: static _ => PreferenceManager.SavePreference(Pref.LAST_PLANET, 5));
        Assert.Null(w.Theme.Planet);

        w.LoadWorld();

        Assert.Equal(PlanetID.EARTH, w.Planet.Data!.id);
        Assert.Equal((int)PlanetID.EARTH, PreferenceManager.LoadPreference(Pref.LAST_PLANET, 0));
    }

    /// <summary>
    /// Runs a short-lived world to produce a save with one building for each given kind, in that
    /// order. They share one pose, as the callers tell them apart by index and uid, not by place.
    /// </summary>
    private static string SavedWith(params BuildingID[] kinds)
    {
        using var w = GameFixture.World();
        foreach (var kind in kinds)
        {
            w.AddRecord(kind, new Vector3(0f, 2.5f, 0f), Vector3.Zero);
        }

        w.Data.SaveUserData(true);
        return w.SavedRecord;
    }
}
