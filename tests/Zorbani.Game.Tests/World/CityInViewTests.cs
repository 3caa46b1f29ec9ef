/*
 * Checks that a new building starts on free ground and that the planet turns to show the player's
 * city. The first tests call FreeSpot and CityFacing directly with plain directions, and the later
 * ones run the whole world from a saved record to see both at work. Directions are unit vectors
 * from the planet's centre, and -Z points at the camera. Ring builds the test layouts, and Degrees
 * and CityCentre measure the results.
 */
using System.Numerics;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.World;

public sealed class CityInViewTests
{
    private const float Radius = 2.5f;

    /// <summary>
    /// On a sphere of radius 2.5 a ring at 12° stands about 0.52 from the start along the ground,
    /// and one at 20° about 0.87. The last number is the radius given to each standing building.
    /// </summary>
    public static TheoryData<string, Vector3[], float> Crowds => new()
    {
        { "nothing standing", [], 0f },
        { "one on the start", [Vector3.UnitY], 0.5f },
        { "one beside the start", [Vector3.Normalize(new Vector3(0.1f, 1f, 0f))], 0.5f },
        { "a ring round the start", Ring(Vector3.UnitY, 12f, 8), 0.4f },
        { "a ring and one in its middle", [Vector3.UnitY, .. Ring(Vector3.UnitY, 20f, 10)], 0.4f },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void TheFreeSpotIsTheNearestWhereTheFootprintOverlapsNothing(string crowd, Vector3[] standing, float radius)
    {
        var others = standing.Select(d => (d, radius)).ToList();
        var spot = FreeSpot.Find(Vector3.UnitY, 0.5f, others, Radius);

        Assert.True(FreeSpot.IsClear(spot, 0.5f, others, Radius), crowd);
        Assert.Equal(1f, spot.Length(), 3);

        // Nothing clear lies nearer: every direction a step closer to the start is blocked.
        var found = Degrees(Vector3.UnitY, spot);
        // Tests 72 directions, 5° apart, on a ring 2° nearer than the spot found; the 2° allow for
        // a search in small steps. When the spot lies within 2° of the start there is no nearer
        // ring to test, and the filter empties the loop.
        foreach (var closer in Ring(Vector3.UnitY, found - 2f, 72).Where(_ => found > 2f))
        {
            Assert.False(FreeSpot.IsClear(closer, 0.5f, others, Radius), $"{crowd}: {Degrees(Vector3.UnitY, closer):F1}° is clear, found {found:F1}°");
        }
    }

    [Fact]
    public void AFullSphereLeavesTheStartAsItIs()
    {
        // The farthest any point can be from one pole of this sphere is about 7.9 along the
        // ground, so a radius of 9 blocks it all. With nowhere free, the search returns the
        // direction it was given.
        var everywhere = new List<(Vector3, float)> { (Vector3.UnitY, 9f), (-Vector3.UnitY, 9f) };
        Assert.Equal(Vector3.UnitX, FreeSpot.Find(Vector3.UnitX, 0.5f, everywhere, Radius));
    }

    /// <summary>
    /// Null means that no turn is wanted, either because nothing stands or because the city is in
    /// view already. The last case still turns: two buildings in view lose to five behind.
    /// </summary>
    public static TheoryData<string, Vector3[], Vector3?> Cities => new()
    {
        { "no buildings", [], null },
        { "a city already in view", Ring(-Vector3.UnitZ, 20f, 6), null },
        { "a city on the far side", Ring(Vector3.UnitZ, 20f, 6), Vector3.UnitZ },
        { "the bigger of two cities", [.. Ring(Vector3.UnitX, 15f, 5), .. Ring(-Vector3.UnitX, 15f, 3)], Vector3.UnitX },
        { "two in view, five behind", [.. Ring(-Vector3.UnitZ, 10f, 2), .. Ring(Vector3.UnitZ, 10f, 5)], Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Cities))]
    public void TheFacingTurnGoesToTheSideWithTheMostBuildings(string city, Vector3[] buildings, Vector3? expected)
    {
        var best = CityFacing.Best(buildings, -Vector3.UnitZ);
        if (expected is not { } centre)
        {
            Assert.Null(best);
            return;
        }

        Assert.NotNull(best);
        Assert.True(Degrees(centre, best.Value) < 2f, $"{city}: faced {best}");
    }

    [Fact]
    public void TheWorldOpensAndResumesFacingACityOnTheFarSideUnlessThePlayerHoldsThePlanet()
    {
        // The six mines stand round +Z, opposite the camera, so the city starts out of sight and
        // must be brought round.
        var record = FarSideRecord();
        using (var w = GameFixture.World(record))
        {
            // The turn takes time, so the angle is measured after 1.2 seconds and may be up to 5°
            // off.
            w.StepFor(1.2f);
            var facing = Degrees(-Vector3.UnitZ, CityCentre(w));
            Assert.True(facing < 5f, $"The city is {facing:F0}° from the camera's axis");

            // Turned away while the game was in the background, it faces the camera again on return.
            w.Body.Rotate(Vector3.UnitY, 150f, relativeToSelf: false);
            w.Host.SetPaused(true);
            w.Step();
            w.Host.SetPaused(false);
            w.StepFor(1.2f);
            facing = Degrees(-Vector3.UnitZ, CityCentre(w));
            Assert.True(facing < 5f, $"After the return the city is {facing:F0}° from the camera's axis");

            // Zoomed in, a city 40° off the axis is out of the view, and a return brings it back.
            w.CameraManager.Zoom(true);
            w.Body.Rotate(Vector3.UnitY, 40f, relativeToSelf: false);
            w.Host.SetPaused(true);
            w.Step();
            w.Host.SetPaused(false);
            w.StepFor(1.2f);
            facing = Degrees(-Vector3.UnitZ, CityCentre(w));
            Assert.True(facing < 5f, $"After the zoomed-in return the city is {facing:F0}° from the camera's axis");
        }

        // A press on the planet as the scene opens: the turn gives way and the body stays as the finger leaves it.
        using var held = GameFixture.World(record, load: false);
        // Loading and opening are done by hand here so that the press lands two steps after the
        // scene opens, before the turn can finish.
        held.Load();
        LoadingPop.HidePopup();
        held.MoveToMainScene();
        held.Step(2);
        // This is the point of the planet nearest the camera: the centre moved by one radius
        // towards -Z.
        held.Press(held.ScreenPoint(new Vector3(0f, 0f, -2.5f)));
        var pressed = held.Body.Rotation;
        held.StepFor(1.2f);
        Assert.True(Angles.Between(pressed, held.Body.Rotation) < 0.01f);
        // The city still being more than 90° away proves that the press stopped the turn, and not
        // that the turn had ended.
        Assert.True(Degrees(-Vector3.UnitZ, CityCentre(held)) > 90f);
    }

    [Fact]
    public void ABuildingPlacedOnTopOfAnotherStartsBesideItAndADragSlidesTheGroundUnderIt()
    {
        string record;
        Vector3 anchor;
        using (var w = GameFixture.World())
        {
            // A command centre is saved at the very spot where a new building starts, which forces
            // the next game to look for free ground.
            anchor = w.Planet.DefaultConstructPos;
            w.AddRecord(BuildingID.COMMAND_CENTER, anchor, Vector3.Zero);
            record = Saved(w);
        }

        using var again = GameFixture.World(record);
        again.Game.IsEditMode = true;
        again.Theme.ReadyToConstruct(again.Kind(BuildingID.MINE));
        again.StepFor(0.6f);

        var held = again.Theme.EditingBuilding!;
        Assert.True(held.CanBuild);
        var standing = again.Planet.Buildings[0].Transform.Position;
        var gap = Vector3.Distance(held.Transform.Position, standing);
        Assert.InRange(gap, 0.4f, 1.2f);
        // The held building is at the default spot after all, so it is the ground, with the
        // standing building on it, that has moved aside by the gap.
        Angles.Near(again.Planet.Transform.TransformPoint(anchor), held.Transform.Position);

        // A sideways drag slides the ground under the held building by the whole angle of the drag (spinning the
        // ground round the building would leave the point under it where it is).
        again.MoveToMainScene();
        // Taken in the body's own space, this is the piece of ground under the building. The same
        // measure after the drag shows how far the ground slid, although the building is held.
        var under = again.Body.InverseTransformPoint(held.Transform.Position);
        var from = again.ScreenPoint(held.Transform.Position) + new Vector2(0f, -200f);
        again.Press(from);
        again.MoveTo(from + new Vector2(40f, 0f));
        again.Release();
        var moved = Degrees(under, again.Body.InverseTransformPoint(held.Transform.Position));
        // The drag is scaled to a screen 720 wide before the speed turns it into degrees; at a
        // width of 1440, 40 pixels count as 20. The check asks for nine tenths of the result.
        var dragged = 40f * (720f / again.Host.Screen.Width) * again.Planet.TouchRotateSpeed;
        Assert.True(moved > dragged * 0.9f, $"The ground under the held building moved by {moved:F1}° of the drag's {dragged:F1}°");
    }

    private static string FarSideRecord()
    {
        using var w = GameFixture.World();
        foreach (var direction in Ring(Vector3.UnitZ, 15f, 6))
        {
            w.AddRecord(BuildingID.MINE, direction * Radius, Vector3.Zero);
        }

        return Saved(w);
    }

    private static string Saved(GameFixture w)
    {
        w.Data.SaveUserData(true);
        return w.SavedRecord;
    }

    /// <summary>
    /// Sums the offsets from the planet's centre and keeps the direction. It needs at least one
    /// building, since a zero sum cannot be normalized.
    /// </summary>
    private static Vector3 CityCentre(GameFixture w)
    {
        var sum = Vector3.Zero;
        foreach (var building in w.Planet.Buildings)
        {
            sum += building.Transform.Position - w.Planet.Transform.Position;
        }

        return Vector3.Normalize(sum);
    }

    // Directions at the given angle round a centre, evenly spread.
    private static Vector3[] Ring(Vector3 centre, float degrees, int count)
    {
        // The helper axis must not be parallel to the centre, or the cross product would be zero;
        // for a centre near X it is therefore Z.
        var side = Vector3.Normalize(Vector3.Cross(centre, MathF.Abs(centre.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ));
        var forward = Vector3.Cross(side, centre);
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            var (s, c) = MathF.SinCos(i * 2f * MathF.PI / count);
            // Tilts the centre by the angle towards a point on the circle of side and forward.
            // Round +Y at 12° the first direction is (0, 0.978, -0.208).
            return Vector3.Normalize((centre * cos) + (((side * c) + (forward * s)) * sin));
        })];
    }

    /// <summary>
    /// Rounding can take the dot product of two equal directions just past 1, where Acos gives NaN,
    /// so it is clamped first.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
}
