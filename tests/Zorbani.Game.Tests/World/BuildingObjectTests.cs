/*
 * Checks building objects in a stepped test game: the work effect, the bobbing of an edited
 * building, the overlap guides and the confetti burst, plus the flight of an aircraft. The tests
 * get their buildings from Load, change data, position or edit state, and step the fixture so that
 * effects, overlaps and motion can advance before the asserts. Guides reads the two guide objects
 * as one pair, on before off, so a single assert covers both.
 */
using System.Numerics;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.World;

public sealed class BuildingObjectTests
{
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(3, 4, true)]
    [InlineData(4, 4, false)]
    public void ShowsTheWorkEffectExactlyWhileItsRecordIsBuiltOrUpgraded(int curLv, int upgradingLv, bool working)
    {
        using var t = GameFixture.Create();
        var building = Load(t, BuildingID.MINE, Vector3.Zero);
        building.SetData(new BuildingData { id = BuildingID.MINE, curLv = curLv, upgradingLv = upgradingLv });
        t.Step();
        Assert.Equal(working, building.upradingFxObj!.ActiveSelf);

        // While edited the effect is left as it was.
        building.StartEditing();
        // These levels would flip the effect outside editing: a working case gets 4 and 4, an idle
        // one 4 and 5. An unchanged effect therefore shows that editing holds it.
        building.SetData(new BuildingData { curLv = 4, upgradingLv = working ? 4 : 5 });
        t.Step();
        Assert.Equal(working, building.upradingFxObj.ActiveSelf);
    }

    [Fact]
    public void BobsBetweenTheGroundAndAboutFiveHundredthsWhileEditedAndSinksBackAfterwards()
    {
        using var t = GameFixture.Create();
        var building = Load(t, BuildingID.LAB, Vector3.Zero);
        var body = building.planetBody!;
        building.StartEditing();

        // Because rising starts as true, the first climb from the ground adds no turn, and turns
        // counts the reversals after it.
        var (min, max, turns, rising) = (float.MaxValue, float.MinValue, 0, true);
        for (var i = 0; i < 90; i++)
        {
            var before = body.LocalPosition.Y;
            t.Step();
            var y = body.LocalPosition.Y;
            (min, max) = (MathF.Min(min, y), MathF.Max(max, y));
            // A step that leaves the height unchanged counts as falling, since y > before is then
            // false.
            if ((y > before) != rising)
            {
                (rising, turns) = (y > before, turns + 1);
            }
        }

        Assert.InRange(max, 0.05f, 0.053f);
        Assert.InRange(min, -0.003f, 0f);
        Assert.InRange(turns, 3, 4);

        // From 0.03 the body sinks by about 0.02 in 0.2 seconds, which leaves about 0.01. The same
        // pace for another 0.2 seconds would end near -0.01, so the exact zero shows that it stops
        // at the ground.
        body.LocalPosition = new Vector3(0f, 0.03f, 0f);
        building.FinishEditing();
        t.StepFor(0.2f);
        Assert.InRange(body.LocalPosition.Y, 0.005f, 0.015f);
        t.StepFor(0.2f);
        Assert.Equal(Vector3.Zero, body.LocalPosition);

        // Once editing is over, a body below the ground returns to zero in one step, and its
        // sideways offset is cleared too.
        body.LocalPosition = new Vector3(0.1f, -0.02f, 0f);
        t.Step();
        Assert.Equal(Vector3.Zero, body.LocalPosition);
    }

    [Fact]
    public void GuidesShowBlockedWhileOverlappingAnotherBuildingAndFreeOnceClear()
    {
        using var t = GameFixture.Create();
        var standing = Load(t, BuildingID.MINE, Vector3.Zero);
        var placed = Load(t, BuildingID.VILLAGE, new Vector3(0.2f, 0f, 0f));
        // The ground sphere reaches past x = 3, so the placed building is still within its radius
        // after the move. CanBuild turning true there shows that the ground does not count as an
        // obstacle.
        var ground = t.Host.CreateObject("Ground");
        ground.Tag = "Planet";
        ground.AddComponent(new Zorbani.Engine.Physics.SphereCollider { Radius = 5f });

        placed.StartEditForConstruction(new BuildingConstructData { id = BuildingID.VILLAGE });
        // Read before any step: construction editing starts with the free guide, and the overlap
        // is reported by the steps that follow.
        Assert.Equal((true, false), Guides(placed));
        t.Step(2);
        Assert.False(placed.CanBuild);
        Assert.Equal((false, true), Guides(placed));
        Assert.True(standing.CanBuild);
        Assert.Equal((false, false), Guides(standing));

        placed.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        t.Step(2);
        Assert.True(placed.CanBuild);
        Assert.Equal((true, false), Guides(placed));

        // Separations outside editing change nothing: the last answer is kept for the next edit.
        placed.Transform.LocalPosition = Vector3.Zero;
        t.Step(2);
        placed.FinishEditing();
        Assert.Equal((false, false), Guides(placed));
        placed.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        t.Step(2);
        Assert.False(placed.CanBuild);
        // StartEditing keeps CanBuild false from the last overlap and leaves both guides off,
        // unlike StartEditForConstruction, which turns one on at once.
        placed.StartEditing();
        Assert.Equal((false, false), Guides(placed));
    }

    [Fact]
    public void ShowDoneEffectBurstsConfettiOnTheBuildingThatGoesAwayWhenDone()
    {
        using var t = GameFixture.Create();
        var building = Load(t, BuildingID.HOTEL, new Vector3(1f, 2f, 3f));
        building.ShowDoneEffect();
        t.Step();

        // The effect is the newest child of the building, hence the last in the list.
        var fx = building.Transform.Children[^1].SceneObject;
        var burst = fx.GetComponent<ParticleBurst>()!;
        Assert.Equal(("FX_Confetti", building.Transform.Position), (fx.Name, fx.Transform.Position));
        Assert.Equal(burst.Count, burst.ParticleCount);

        t.StepFor(0.5f);
        burst.GetParticle(0, out var position, out var color, out var size);
        Assert.True(position.Y > burst.Origin.Y);
        Assert.InRange(color.a, 0.5f, 0.75f);
        Assert.Equal(burst.ParticleSize, size);

        // Half a second has already passed, so a full lifetime more is certain to go beyond the
        // end of the burst.
        t.StepFor(burst.Lifetime);
        Assert.True(fx.IsDestroyed);
        Assert.DoesNotContain(building.Transform.Children, c => c.SceneObject == fx);
    }

    [Fact]
    public void AircraftFlyStraightAheadAtHalfAUnitPerSecond()
    {
        using var t = GameFixture.Create();
        var plane = t.Host.CreateObject("Plane");
        // A yaw of 90 degrees turns forward from +Z to +X, so two seconds at 0.5 a second add 1 to
        // X.
        plane.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        plane.AddComponent<Aircraft>();
        t.Step();
        var start = plane.Transform.Position;

        t.StepFor(2f);

        Angles.Near(start + new Vector3(1f, 0f, 0f), plane.Transform.Position, 0.02f);
    }

    private static (bool On, bool Off) Guides(Building b) => (b.editGuideOn!.ActiveSelf, b.editGuideOff!.ActiveSelf);

    /// <summary>
    /// The position is set on a parent made for this building alone, so the building's own
    /// LocalPosition stays free for the tests to move.
    /// </summary>
    private static Building Load(GameFixture t, BuildingID id, Vector3 position)
    {
        var parent = t.Host.CreateObject("Parent " + id);
        parent.Transform.LocalPosition = position;
        return ResourceManager.LoadBuilding(id, parent.Transform)!;
    }
}
