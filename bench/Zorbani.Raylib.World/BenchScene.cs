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

    public static GameHost Build(int buildings)
    {
        var host = new GameHost();
        LayoutCatalog.RegisterAll(host.Layouts);

        var rig = host.CreateObject("Main Camera");
        rig.Tag = Camera.MainCameraTag;
        rig.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        rig.AddComponent(new Camera { FieldOfView = CameraFieldOfView });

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

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(System.Math.Clamp(dot, -1f, 1f)));
    }
}
