using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Math;
using Zorbani.Engine.Physics;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using Zorbani.Game.World;

namespace Zorbani.Game.Layouts;

/// <summary>
/// Planets/PL_EARTH: the planet's root with its body (tag "Planet", the touch collider) under an ocean sphere with
/// a few continents and ice caps. The construction anchor is the top of the sphere, so a building held there
/// stands upright on the surface.
/// </summary>
public static class PlanetEarthLayout
{
    public const string Path = ResourceManager.PlanetPrefix + nameof(PlanetID.EARTH);

    public const float Radius = 2.5f;

    /// <summary>The procedural surface the backend paints on the ocean sphere.</summary>
    public const string SurfaceTexture = "planet/earth";

    private static readonly Color Ocean = new(0.16f, 0.42f, 0.78f);
    private static readonly Color Grass = new(0.36f, 0.68f, 0.32f);
    private static readonly Color Forest = new(0.22f, 0.5f, 0.26f);
    private static readonly Color Desert = new(0.86f, 0.74f, 0.46f);
    private static readonly Color Ice = new(0.94f, 0.97f, 1f);

    public static SceneObject Build()
    {
        var root = new SceneObject("PL_EARTH");
        var body = root.AddChild(new SceneObject("Body") { Tag = TouchEventManager.PlanetTag });
        body.AddComponent(new SphereCollider { Radius = Radius });

        var diameter = Radius * 2f;
        var ocean = BuildingModelKit.Part(body, "Ocean", PrimitiveShape.Sphere, new Vector3(diameter), Vector3.Zero, Ocean);
        ocean.GetComponent<PrimitiveRenderer>()!.Texture = SurfaceTexture;
        Land(body, "Continent1", new Vector3(20f, 0f, 0f), new Vector3(2.2f, 0.5f, 1.6f), Grass);
        Land(body, "Continent2", new Vector3(-70f, 40f, 0f), new Vector3(1.8f, 0.5f, 2.4f), Forest);
        Land(body, "Continent3", new Vector3(100f, 150f, 0f), new Vector3(2.6f, 0.5f, 1.4f), Grass);
        Land(body, "Desert", new Vector3(110f, 170f, 0f), new Vector3(1.2f, 0.52f, 0.9f), Desert);
        Land(body, "Continent4", new Vector3(60f, 260f, 0f), new Vector3(1.6f, 0.5f, 1.6f), Forest);
        Land(body, "IceCapNorth", new Vector3(0f, 0f, 0f), new Vector3(1.3f, 0.3f, 1.3f), Ice);
        Land(body, "IceCapSouth", new Vector3(180f, 0f, 0f), new Vector3(1.5f, 0.3f, 1.5f), Ice);

        root.AddComponent(new Planet
        {
            planetBody = body.Transform,
            defaultConstructPos = new Vector3(0f, Radius, 0f),
        });
        return root;
    }

    // A flattened sphere whose up axis points along the surface normal given by the Euler angles, sunk so it bulges a little.
    private static void Land(SceneObject body, string name, Vector3 euler, Vector3 size, Color color)
    {
        var normal = Vector3.Transform(Vector3.UnitY, Euler.ToQuaternion(euler));
        BuildingModelKit.Part(body, name, PrimitiveShape.Sphere, size, normal * (Radius - (size.Y * 0.4f)), color, euler);
    }
}
