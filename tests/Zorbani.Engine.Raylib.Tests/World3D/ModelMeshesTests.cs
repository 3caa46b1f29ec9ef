/*
 * Checks the meshes that ModelMeshes builds from a model's parts: shading baked into the vertex
 * colours, the finish stored in the texture coordinates, faces left out at the ground, and the
 * model's bounds. Shading is judged through MeanRed, which averages the red of the vertices picked
 * by position, so the sizes and positions of the parts decide what each filter catches.
 */
using System.Numerics;
using Zorbani.Engine.Raylib.World3D;
using Zorbani.Engine.Rendering;
using EngineColor = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Engine.Raylib.Tests.World3D;

public class ModelMeshesTests
{
    private static readonly EngineColor Grey = new(0.8f, 0.8f, 0.8f);

    [Fact]
    public void TheFootOfAWallIsBakedDarkerThanItsTopAndEveryVertexHasAColour()
    {
        // Centred at 0.15 with height 0.3, the box stands exactly on the ground at y 0.
        var mesh = ModelMeshes.Build(new Model("wall", [new ModelPart(ModelShape.Box, new Vector3(0.2f, 0.3f, 0.2f), new Vector3(0f, 0.15f, 0f), Grey)]));

        Assert.Equal(mesh.VertexCount * 4, mesh.Colors!.Length);
        var foot = MeanRed(mesh, static p => p.Y < 0.01f);
        var top = MeanRed(mesh, static p => p.Y > 0.29f);
        Assert.True(foot < top - 30, $"foot {foot:F0}, top {top:F0}");
        // Unshaded grey is 0.8 * 255 = 204, so the top must stay almost untouched.
        Assert.InRange(top, 200, 205);
    }

    [Fact]
    public void APartUnderARoofIsDarkerBeneathItThanAPartInTheOpen()
    {
        var open = new ModelPart(ModelShape.Box, new Vector3(0.1f, 0.1f, 0.1f), new Vector3(0.5f, 0.05f, 0f), Grey);
        // The same box, moved under the roof. Its top lies at 0.1 and the roof's underside at
        // 0.12, a gap of 0.02.
        var covered = open with { Position = new Vector3(0f, 0.05f, 0f) };
        var roof = new ModelPart(ModelShape.Box, new Vector3(0.3f, 0.02f, 0.3f), new Vector3(0f, 0.13f, 0f), Grey);

        var mesh = ModelMeshes.Build(new Model("shelter", [open, covered, roof]));

        // Both tops are at y 0.1; x 0.2 parts the covered box (up to 0.05) from the open one (from
        // 0.45).
        var coveredTop = MeanRed(mesh, static p => p.X < 0.2f && MathF.Abs(p.Y - 0.1f) < 0.001f);
        var openTop = MeanRed(mesh, static p => p.X > 0.2f && MathF.Abs(p.Y - 0.1f) < 0.001f);
        Assert.True(coveredTop < openTop - 40, $"covered {coveredTop:F0}, open {openTop:F0}");
    }

    [Theory]
    [InlineData(ModelFinish.Matte, 0f)]
    [InlineData(ModelFinish.Glass, 1f)]
    [InlineData(ModelFinish.Lamp, 2f)]
    public void TheFinishRidesInTheSecondTextureCoordinate(ModelFinish finish, float kind)
    {
        var mesh = ModelMeshes.Build(new Model("pane", [new ModelPart(ModelShape.Panel, new Vector3(0.1f, 0.1f, 0f), new Vector3(0f, 0.2f, 0f), Grey, finish)]));

        Assert.Equal(4, mesh.VertexCount);
        Assert.All(mesh.TexCoords, uv => Assert.Equal(kind, uv.Y));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.2f, false)]
    public void OnlyAPartStandingOnTheGroundLeavesItsBottomOut(float lift, bool grounded)
    {
        // Without lift the box's bottom is at y 0; with 0.2 it hangs clear of the ground and needs
        // its downward face.
        var mesh = ModelMeshes.Build(new Model("box", [new ModelPart(ModelShape.Box, new Vector3(0.1f), new Vector3(0f, 0.05f + lift, 0f), Grey, Bevel: 0.01f)]));

        Assert.Equal(!grounded, mesh.Normals.Any(static n => n.Y < -0.99f));
        // A plain box has normals along one axis only, so a normal leaning in both x and y shows
        // that the bevel was built.
        Assert.Contains(mesh.Normals, static n => MathF.Abs(n.X) > 0.3f && MathF.Abs(n.Y) > 0.3f);
    }

    [Fact]
    public void AModelIsBoundedByItsTurnedParts()
    {
        // Turned by 90 degrees about z, the 0.4 long beam stands upright: y runs from 0.3 - 0.2 to
        // 0.3 + 0.2, and x reaches only half its thickness, 0.01.
        var model = new Model("beam", [new ModelPart(ModelShape.Box, new Vector3(0.4f, 0.02f, 0.02f), new Vector3(0f, 0.3f, 0f), Grey, Euler: new Vector3(0f, 0f, 90f))]);

        Assert.Equal(0.1f, model.Min.Y, 3);
        Assert.Equal(0.5f, model.Max.Y, 3);
        Assert.Equal(0.01f, model.Max.X, 3);
    }

    private static double MeanRed(MeshData mesh, Func<Vector3, bool> where)
    {
        var reds = Enumerable.Range(0, mesh.VertexCount).Where(i => where(mesh.Positions[i])).Select(i => (double)mesh.Colors![i * 4]).ToList();
        // Fails clearly when a filter matches no vertex, where Average would throw.
        Assert.NotEmpty(reds);
        return reds.Average();
    }
}
