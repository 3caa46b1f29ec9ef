using System.Numerics;
using Zorbani.Engine.Physics;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Services.Resources;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.World;

/// <summary>The baked models stand inside the footprint the placement rules test, and every kind has a look of its own.</summary>
public sealed class BuildingModelTests
{
    // A kerb's chamfer may reach a hair past the box.
    private const float Slack = 0.005f;

    [Theory]
    [MemberData(nameof(ResourceManagerTests.Kinds), MemberType = typeof(ResourceManagerTests))]
    public void EveryModelStandsInsideItsOverlapBoxOnTheGround(BuildingID id)
    {
        using var t = GameFixture.Create();
        var building = ResourceManager.LoadBuilding(id, t.Host.CreateObject("Parent").Transform)!;
        var box = building.SceneObject.GetComponent<BoxCollider>()!;
        var model = building.SceneObject.GetComponentInChildren<ModelRenderer>()!.Model!;
        var half = box.Size * 0.5f;

        Assert.InRange(model.Min.X, -half.X - Slack, 0f);
        Assert.InRange(model.Max.X, 0f, half.X + Slack);
        Assert.InRange(model.Min.Z, -half.Z - Slack, 0f);
        Assert.InRange(model.Max.Z, 0f, half.Z + Slack);
        Assert.InRange(model.Max.Y, 0.1f, box.Size.Y + Slack);

        // The lot sinks a little below the ground, so it meets the curved planet; nothing hangs further down.
        Assert.InRange(model.Min.Y, -0.06f, 0f);
        Assert.Equal(new Vector3(0f, half.Y, 0f), box.Center);
    }

    [Fact]
    public void EveryKindHasItsOwnSharedModelWithWindowsAndSeveralMaterials()
    {
        using var t = GameFixture.Create();
        var parent = t.Host.CreateObject("Parent").Transform;
        var models = new List<Model>();
        foreach (var id in Enum.GetValues<BuildingID>().Where(static id => id != BuildingID.NONE))
        {
            var first = ResourceManager.LoadBuilding(id, parent)!.SceneObject.GetComponentInChildren<ModelRenderer>()!.Model!;
            var second = ResourceManager.LoadBuilding(id, parent)!.SceneObject.GetComponentInChildren<ModelRenderer>()!.Model!;
            Assert.Same(first, second);
            Assert.True(first.Parts.Select(static p => p.Color).Distinct().Count() >= 5, $"{id} has few colours");
            Assert.Contains(first.Parts, static p => p.Finish is ModelFinish.Glass or ModelFinish.Lamp);
            models.Add(first);
        }

        Assert.Equal(models.Count, models.Distinct().Count());
    }
}
