using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Layouts;

namespace Zorbani.Raylib.World;

/// <summary>
/// The scene both world benchmarks draw: the main camera ten units before the Earth layout, and the building
/// layouts spread evenly over the planet's body (a Fibonacci lattice), each kind in turn, each with its own yaw.
/// </summary>
public static class BenchScene
{
    public const float CameraFieldOfView = 50f;

    public static GameHost Build(int buildings, bool editView = false, bool confetti = false)
    {
        var host = new GameHost();
        LayoutCatalog.RegisterAll(host.Layouts);

        var rig = host.CreateObject("Main Camera");
        rig.Tag = Camera.MainCameraTag;
        rig.Transform.LocalPosition = editView ? new Vector3(0f, 7.3f, -10f) : new Vector3(0f, 0f, -10f);
        rig.Transform.LocalEulerAngles = editView ? new Vector3(30f, 0f, 0f) : Vector3.Zero;
        rig.AddComponent(new Camera { FieldOfView = editView ? 15f : CameraFieldOfView });

        var planet = host.Instantiate(PlanetEarthLayout.Path);
        var body = planet.Transform.GetChild(0);
        var kinds = BuildingPaths(host);
        var golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (var i = 0; i < buildings; i++)
        {
            var y = 1f - ((i + 0.5f) * 2f / buildings);
            var ring = MathF.Sqrt(MathF.Max(0f, 1f - (y * y)));
            var normal = new Vector3(MathF.Cos(golden * i) * ring, y, MathF.Sin(golden * i) * ring);
            var building = host.Instantiate(kinds[i % kinds.Count], body);
            building.Transform.LocalPosition = normal * PlanetEarthLayout.Radius;
            building.Transform.LocalRotation = FromUp(normal) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 1.3f);
            Decorate(host, building, normal, editView, confetti);
        }

        return host;
    }

    /// <summary>The planet's root object.</summary>
    public static SceneObject Planet(GameHost host)
    {
        foreach (var root in host.Roots)
        {
            if (root.GetComponent<Zorbani.Game.World.Planet>() is not null)
            {
                return root;
            }
        }

        throw new InvalidOperationException("The bench scene has no planet.");
    }

    // Guides on the buildings facing the editing camera (alternately free and blocked), confetti over the front ones.
    private static void Decorate(GameHost host, SceneObject building, Vector3 normal, bool editView, bool confetti)
    {
        if (editView && normal.Y > 0.6f)
        {
            var guide = building.Transform.GetChild(normal.X > 0f ? 1 : 2);
            guide.SceneObject.SetActive(true);
        }

        if (confetti && normal.Z < -0.6f)
        {
            host.Instantiate(FxConfettiLayout.Path, building.Transform);
        }
    }

    private static List<string> BuildingPaths(GameHost host)
    {
        var paths = new List<string>();
        foreach (var path in host.Layouts.Paths)
        {
            if (path.StartsWith("Buildings/", StringComparison.Ordinal))
            {
                paths.Add(path);
            }
        }

        return paths;
    }

    // The rotation that turns the local up axis onto the surface normal.
    private static Quaternion FromUp(Vector3 normal)
    {
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        var dot = Vector3.Dot(Vector3.UnitY, normal);
        if (axis.LengthSquared() < 1e-8f)
        {
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
