using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Physics;
using Zorbani.Engine.Rendering;
using Zorbani.Game.World;

namespace Zorbani.Game.Layouts.Buildings;

/// <summary>
/// The shared frame of the seventeen building models: the root (tag "Building", trigger box over the footprint,
/// the <see cref="Building"/> component), the body that carries the model parts, the two edit guides and the work
/// effect. Each building layout puts its baked model (<see cref="BuildingSketch"/>) on the body. The ground is at
/// y = 0 of the root.
/// </summary>
public static class BuildingModelKit
{
    private static readonly Color GuideFree = new(0.3f, 0.95f, 0.45f, 0.65f);
    private static readonly Color GuideBlocked = new(0.95f, 0.25f, 0.25f, 0.65f);
    private static readonly Color Scaffold = new(0.98f, 0.8f, 0.15f);
    private static readonly Color Cable = new(0.2f, 0.2f, 0.22f);
    private static readonly Color Beacon = new(1f, 0.16f, 0.1f);

    /// <summary>A new building frame; footprint is the width, height and depth of the overlap box.</summary>
    public static (SceneObject Root, SceneObject Body) Begin(string name, Vector3 footprint)
    {
        var root = new SceneObject(name) { Tag = Building.BuildingTag };
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = footprint, Center = new Vector3(0f, footprint.Y * 0.5f, 0f) });

        var body = root.AddChild(new SceneObject("Body"));
        var ring = MathF.Max(footprint.X, footprint.Z) * 1.3f;
        var guideOn = Guide(root, "EditGuideOn", ring, GuideFree);
        var guideOff = Guide(root, "EditGuideOff", ring, GuideBlocked);
        var fx = WorkEffect(root, footprint);

        root.AddComponent(new Building
        {
            planetBody = body.Transform,
            editGuideOn = guideOn,
            editGuideOff = guideOff,
            upradingFxObj = fx,
        });
        return (root, body);
    }

    /// <summary>The building's model on its body: one shared mesh, drawn in one go.</summary>
    public static SceneObject Shape(SceneObject body, Model model)
    {
        var obj = body.AddChild(new SceneObject("Model"));
        obj.AddComponent(new ModelRenderer { Model = model });
        return obj;
    }

    /// <summary>A lit solid centred at <paramref name="position"/> of its parent, turned by Euler angles in degrees.</summary>
    public static SceneObject Part(SceneObject parent, string name, PrimitiveShape shape, Vector3 size, Vector3 position, Color color, Vector3 euler = default)
    {
        var obj = parent.AddChild(new SceneObject(name));
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = euler;
        obj.AddComponent(new PrimitiveRenderer { Shape = shape, Size = size, Color = color });
        return obj;
    }

    private static SceneObject Guide(SceneObject root, string name, float diameter, Color color)
    {
        var guide = root.AddChild(new SceneObject(name));
        // A thin disc just below the ground line, so flat ground parts (runways, pads) never fight it for depth.
        guide.Transform.LocalPosition = new Vector3(0f, -0.004f, 0f);
        guide.AddComponent(new PrimitiveRenderer { Shape = PrimitiveShape.Cylinder, Size = new Vector3(diameter, 0.006f, diameter), Color = color, Unlit = true });
        guide.SetActive(false);
        return guide;
    }

    // A little crane beside the building while it is built or upgraded; the red beacon on its jib shows the work by night too.
    private static SceneObject WorkEffect(SceneObject root, Vector3 footprint)
    {
        var fx = root.AddChild(new SceneObject("WorkFx"));
        var height = footprint.Y + 0.2f;
        var x = footprint.X * 0.5f;
        var z = -footprint.Z * 0.5f;
        Part(fx, "CraneMast", PrimitiveShape.Box, new Vector3(0.04f, height, 0.04f), new Vector3(x, height * 0.5f, z), Scaffold);
        Part(fx, "CraneJib", PrimitiveShape.Box, new Vector3(footprint.X * 0.8f, 0.03f, 0.03f), new Vector3(x - (footprint.X * 0.3f), height, z), Scaffold);
        Part(fx, "CraneCable", PrimitiveShape.Cylinder, new Vector3(0.01f, 0.15f, 0.01f), new Vector3(x - (footprint.X * 0.6f), height - 0.075f, z), Cable);
        var beacon = Part(fx, "CraneBeacon", PrimitiveShape.Sphere, new Vector3(0.03f, 0.03f, 0.03f), new Vector3(x, height + 0.03f, z), Beacon);
        beacon.GetComponent<PrimitiveRenderer>()!.Unlit = true;
        fx.SetActive(false);
        return fx;
    }
}
