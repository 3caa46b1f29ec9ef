using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Physics;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Layouts.Buildings;
using Zorbani.Game.World;

namespace Zorbani.Game.Layouts;

/// <summary>
/// Planets/PL_EARTH: the planet's root with its body (tag "Planet", the touch collider) and one sphere painted with
/// the procedural Earth surface (land, sea and poles), marked as the planet's ground with its drifting clouds. The
/// construction anchor lies on the surface, tipped from the top towards the camera by <see cref="AnchorTilt"/>, where
/// the editing view shows it below the top panels.
/// </summary>
public static class PlanetEarthLayout
{
    public const string Path = ResourceManager.PlanetPrefix + nameof(PlanetID.EARTH);

    public const float Radius = 2.5f;

    /// <summary>Degrees from the top of the sphere towards the camera (−z) of the construction anchor.</summary>
    public const float AnchorTilt = 22f;

    /// <summary>The procedural surface the backend paints on the ocean sphere.</summary>
    public const string SurfaceTexture = "planet/earth";

    /// <summary>How fast the clouds drift round the planet, in turns a second of real time (a turn in about 14 minutes).</summary>
    public const double CloudDrift = 0.0012;

    // The tint under the procedural surface, also what a backend without the texture shows.
    private static readonly Color Ocean = new(0.16f, 0.42f, 0.78f);

    public static SceneObject Build()
    {
        var root = new SceneObject("PL_EARTH");
        var body = root.AddChild(new SceneObject("Body") { Tag = TouchEventManager.PlanetTag });
        body.AddComponent(new SphereCollider { Radius = Radius });

        var diameter = Radius * 2f;
        var ocean = BuildingModelKit.Part(body, "Ocean", PrimitiveShape.Sphere, new Vector3(diameter), Vector3.Zero, Ocean);
        ocean.GetComponent<PrimitiveRenderer>()!.Texture = SurfaceTexture;
        ocean.AddComponent(new PlanetSurface { CloudDrift = CloudDrift });

        root.AddComponent(new Planet
        {
            planetBody = body.Transform,
            defaultConstructPos = Anchor(),
        });
        return root;
    }

    private static Vector3 Anchor()
    {
        var (sin, cos) = MathF.SinCos(AnchorTilt * MathF.PI / 180f);
        return new Vector3(0f, Radius * cos, -Radius * sin);
    }
}
