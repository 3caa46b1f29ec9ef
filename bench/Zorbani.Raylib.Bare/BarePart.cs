using System.Numerics;
using Raylib_cs;
using Zorbani.Engine.Core;
using Zorbani.Engine.Raylib.World3D;
using Zorbani.Engine.Rendering;
using Zorbani.Raylib.World;
using Model = Zorbani.Engine.Rendering.Model;

namespace Zorbani.Raylib.Bare;

/// <summary>
/// One solid of the scene, frozen: mesh, material, colour, and its pose relative to the planet (raylib model
/// matrix, engine-space centre and bounding radius, for the same culling the engine path does).
/// </summary>
public readonly record struct BarePart(Mesh Mesh, Material Material, Color Color, Matrix4x4 PlanetModel, Vector3 Centre, float Radius);

/// <summary>The solids of the bench scene read once from the engine, so the loop only makes raylib calls.</summary>
public static class BareScene
{
    public static List<(PrimitiveRenderer Renderer, SolidPose Pose)> Read(GameHost host)
    {
        var renderers = new List<PrimitiveRenderer>();
        host.FindComponents(renderers);
        var toPlanet = BenchScene.Planet(host).Transform.WorldToLocalMatrix;
        var parts = new List<(PrimitiveRenderer, SolidPose)>();
        foreach (var r in renderers)
        {
            parts.Add((r, SolidPose.Of(r.Size, r.Transform.LocalToWorldMatrix * toPlanet)));
        }

        return parts;
    }

    /// <summary>The baked models of the scene with their poses and engine-space matrices relative to the planet.</summary>
    public static List<(Model Model, ModelPose Pose, Matrix4x4 ToPlanet)> ReadModels(GameHost host)
    {
        var renderers = new List<ModelRenderer>();
        host.FindComponents(renderers);
        var toPlanet = BenchScene.Planet(host).Transform.WorldToLocalMatrix;
        var models = new List<(Model, ModelPose, Matrix4x4)>();
        foreach (var r in renderers)
        {
            if (r.Model is { } model)
            {
                var matrix = r.Transform.LocalToWorldMatrix * toPlanet;
                models.Add((model, ModelPose.Of(model, matrix), matrix));
            }
        }

        return models;
    }
}
