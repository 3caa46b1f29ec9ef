/*
 * Checks the built-in solids and the map that wraps a texture round a sphere. The tests over all
 * shapes take a name from Shapes and turn it into a mesh through Build, then check winding, size
 * and normals. The sphere tests compare vertex positions with EquirectMap, which works in the
 * engine's space, so positions are converted back from Raylib's space first.
 */
using System.Numerics;
using Zorbani.Engine.Raylib.World3D;

namespace Zorbani.Engine.Raylib.Tests.World3D;

public class PrimitiveMeshesTests
{
    public static TheoryData<string> Shapes => new() { "box", "fine", "medium", "coarse", "cylinder", "cone" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleFacesOutwardsCounterClockwiseInRaylibSpace(string shape)
    {
        var mesh = Build(shape);

        // The solids are convex round the origin: a front face's winding normal points away from it.
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            // The cross product points to the side from which a, b, c run counter-clockwise. Its
            // dot product with the triangle's midpoint is positive only if that side faces away
            // from the origin.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"{shape} triangle {t} is wound inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void SolidsFillTheUnitBoxWithUnitNormals(string shape)
    {
        var mesh = Build(shape);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        Assert.Equal(-0.5f, min.Y, 4);
        Assert.Equal(0.5f, max.Y, 4);
        // X and Z get some slack because the flat facets of a round shape need not have a vertex
        // exactly on each axis.
        Assert.InRange(min.X, -0.5001f, -0.49f);
        Assert.InRange(max.Z, 0.49f, 0.5001f);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 4));
        Assert.Equal(mesh.VertexCount, mesh.TexCoords.Length);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
    }

    [Fact]
    public void TheConeStandsOnItsBaseWithTheTipUp()
    {
        var mesh = PrimitiveMeshes.Cone();

        foreach (var p in mesh.Positions)
        {
            // Whatever lies near the top must sit on the axis, as the tip does; an upside-down
            // cone would have its wide base ring there.
            if (p.Y > 0.49f)
            {
                Assert.Equal(0f, new Vector2(p.X, p.Z).Length(), 5);
            }
        }

        // The matching check at the bottom: some vertex must lie out on the rim, nearly 0.5 from
        // the axis.
        Assert.Contains(mesh.Positions, p => p.Y < -0.49f && new Vector2(p.X, p.Z).Length() > 0.49f);
    }

    [Fact]
    public void SphereTextureCoordinatesFollowTheEquirectangularMapWithADoubledSeam()
    {
        var mesh = PrimitiveMeshes.Sphere(16, 8);

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            // Back in the engine's space, each vertex sits where the map's coordinates point.
            var engine = RaylibSpace.ToRaylib(mesh.Positions[i]) * 2f;
            var expected = EquirectMap.Direction(mesh.TexCoords[i].X, mesh.TexCoords[i].Y);
            Assert.True(Vector3.Distance(expected, engine) < 1e-4f, $"vertex {i}");
        }

        // The seam needs vertices with u 0 and others with u 1 at the same place. With shared
        // ones, the last column would run back across the whole texture.
        Assert.Contains(mesh.TexCoords, uv => uv.X == 0f);
        Assert.Contains(mesh.TexCoords, uv => uv.X == 1f);
    }

    [Fact]
    public void TheMapPutsTheNorthPoleOnTheFirstRowAndRunsEastUnmirrored()
    {
        // On the first row each u means the same point, so 0.3 is arbitrary.
        Assert.Equal(Vector3.UnitY, EquirectMap.Direction(0.3f, 0f));
        Assert.True(EquirectMap.Direction(0.3f, 1f).Y < -0.9999f);

        // Seen from outside at −z (the game camera), growing u moves right (+x) across the facing side.
        var facing = EquirectMap.Direction(0.75f, 0.5f);
        var east = EquirectMap.Direction(0.76f, 0.5f);
        Assert.True(facing.Z < -0.999f);
        Assert.True(east.X > facing.X);
    }

    /// <summary>
    /// An unknown name falls through to the cone, so a name added to Shapes needs its own arm here,
    /// or the cone is tested under that name.
    /// </summary>
    private static MeshData Build(string shape) => shape switch
    {
        "box" => PrimitiveMeshes.Box(),
        "fine" => PrimitiveMeshes.FineSphere(),
        "medium" => PrimitiveMeshes.MediumSphere(),
        "coarse" => PrimitiveMeshes.CoarseSphere(),
        "cylinder" => PrimitiveMeshes.Cylinder(),
        _ => PrimitiveMeshes.Cone(),
    };

    private static (Vector3 A, Vector3 B, Vector3 C) Corners(MeshData mesh, int triangle) =>
        (mesh.Positions[mesh.Indices[triangle * 3]], mesh.Positions[mesh.Indices[(triangle * 3) + 1]], mesh.Positions[mesh.Indices[(triangle * 3) + 2]]);
}
