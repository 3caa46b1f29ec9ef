/*
 * Checks that buildings, planets and effects are loaded by id, named after it and attached to a
 * given parent. The parent is moved, turned and scaled beforehand, which separates values local to
 * it from world values. Buildings and effects take on the parent's rotation, while a planet keeps
 * its own in the world. An id without an asset yields null and leaves the parent without children.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Physics;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Layouts;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.Tests.World;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.Services.Resources;

public sealed class ResourceManagerTests
{
    /// <summary>
    /// Takes the ids from the enum, so a newly added building kind is tested without a change here.
    /// NONE is left out because it names no building.
    /// </summary>
    public static TheoryData<BuildingID> Kinds()
    {
        var data = new TheoryData<BuildingID>();
        foreach (var id in Enum.GetValues<BuildingID>())
        {
            if (id != BuildingID.NONE)
            {
                data.Add(id);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindLoadsFromItsPathAtTheParentsOriginUnrotated(BuildingID id)
    {
        using var t = GameFixture.Create();
        var parent = TurnedParent(t);

        var building = ResourceManager.LoadBuilding(id, parent.Transform)!;

        Assert.Equal("BD_" + id, building.SceneObject.Name);
        Assert.Equal(Building.BuildingTag, building.SceneObject.Tag);
        Assert.Same(parent.Transform, building.Transform.Parent);
        // Identity in local terms means that the building follows its parent's position, turn and
        // scale.
        Assert.Equal((Vector3.Zero, Vector3.One, Quaternion.Identity), (building.Transform.LocalPosition, building.Transform.LocalScale, building.Transform.LocalRotation));
        Assert.True(building.SceneObject.GetComponent<BoxCollider>()!.IsTrigger);
    }

    [Fact]
    public void ThePlanetKeepsItsWorldRotationAndTheEffectSitsAtTheOrigin()
    {
        using var t = GameFixture.Create();
        var parent = TurnedParent(t);

        var planet = ResourceManager.LoadPlanet(PlanetID.EARTH, parent.Transform)!;
        var fx = ResourceManager.LoadFx(FX.Confetti, parent.Transform)!;

        Assert.Equal("PL_EARTH", planet.SceneObject.Name);
        Assert.Same(parent.Transform, planet.Transform.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One), (planet.Transform.LocalPosition, planet.Transform.LocalScale));
        // The world rotation is computed through the turned parent, so rounding calls for a small
        // tolerance instead of equality.
        Assert.True(Angles.Between(Quaternion.Identity, planet.Transform.Rotation) < 0.01f);
        // The anchor is on the surface, tipped from the top towards the camera.
        var anchor = planet.DefaultConstructPos;
        Assert.Equal(PlanetEarthLayout.Radius, anchor.Length(), 3);
        Assert.True(anchor is { X: 0f, Y: > 2f, Z: < -0.5f }, $"anchor at {anchor}");
        Assert.Equal(TouchEventManager.PlanetTag, planet.PlanetBody!.SceneObject.Tag);

        Assert.Equal("FX_Confetti", fx.Name);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (fx.Transform.LocalPosition, fx.Transform.LocalRotation));
    }

    [Fact]
    public void MissingAssetsGiveNothing()
    {
        using var t = GameFixture.Create();
        var parent = t.Host.CreateObject("Parent").Transform;

        Assert.Null(ResourceManager.LoadPlanet(PlanetID.NONE, parent));
        // The casts produce ids for which no asset exists.
        Assert.Null(ResourceManager.LoadBuilding((BuildingID)5, parent));
        Assert.Null(ResourceManager.LoadFx((FX)9, parent));
        Assert.Equal(0, parent.ChildCount);
    }

    /// <summary>
    /// Without an offset, turn and scale on the parent, local and world values would agree and the
    /// tests could not tell them apart.
    /// </summary>
    private static SceneObject TurnedParent(GameFixture t)
    {
        var parent = t.Host.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        parent.Transform.LocalEulerAngles = new Vector3(10f, 30f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        return parent;
    }
}
