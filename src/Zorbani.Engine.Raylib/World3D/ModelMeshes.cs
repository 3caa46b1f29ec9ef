using System.Numerics;
using Zorbani.Engine.Rendering;
using EngineColor = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// Bakes a <see cref="Model"/> into one mesh: every part's geometry, the part's colour darkened by the baked
/// occlusion in the vertex colours, and the finish in the texture coordinates (u the gloss, v 0 plain, 1 a window,
/// 2 a lamp). A window's alpha is a number of its own, so the shader can light some windows at night and not others.
/// The lean version, for a model seen small, has no chamfers, walls in one piece, rounder parts with fewer sides and
/// no parts too small to make out: a software rasteriser pays for every vertex.
/// </summary>
public static class ModelMeshes
{
    private const float OpenShade = 1f;
    private const float ClosedShade = 0.38f;
    private const float LeanSmallest = 0.016f;
    private const int LeanSides = 10;

    public static MeshData Build(Model model, bool lean = false)
    {
        ArgumentNullException.ThrowIfNull(model);
        var solids = new ModelSolids { Lean = lean };
        for (var i = 0; i < model.Parts.Count; i++)
        {
            var part = model.Parts[i];
            if (lean && MathF.Max(part.Size.X, MathF.Max(part.Size.Y, part.Size.Z)) < LeanSmallest)
            {
                continue;
            }

            solids.BeginPart(i, part.Pose);
            Shape(solids, lean ? part with { Bevel = 0f, Segments = part.Segments is 0 or > LeanSides ? LeanSides : part.Segments } : part);
        }

        var open = ModelOcclusion.Bake(solids, model.Parts);
        var b = new MeshBuilder();
        for (var v = 0; v < solids.Positions.Count; v++)
        {
            var part = model.Parts[solids.PartOf[v]];
            var shade = ClosedShade + ((OpenShade - ClosedShade) * open[v]);
            var finish = Finish(part.Finish);
            var tag = part.Finish == ModelFinish.Glass ? Hash(solids.PartOf[v]) : (byte)255;
            b.Vertex(solids.Positions[v], solids.Normals[v], finish, Shade(part.Color, shade, tag));
        }

        var t = solids.Triangles;
        for (var i = 0; i < t.Count; i += 3)
        {
            b.Triangle(t[i], t[i + 1], t[i + 2]);
        }

        return b.Build();
    }

    private static void Shape(ModelSolids m, in ModelPart part)
    {
        var h = Vector3.Max(part.Size * 0.5f, new Vector3(1e-4f));
        var grounded = part.Euler == Vector3.Zero && part.Position.Y - h.Y <= 1e-3f;
        switch (part.Shape)
        {
            case ModelShape.Cylinder:
                ModelShapes.Cylinder(m, h, part.Segments, part.Bevel, grounded, part.Taper);
                break;
            case ModelShape.Cone:
                ModelShapes.Cone(m, h, part.Segments, grounded);
                break;
            case ModelShape.Sphere:
                ModelShapes.Sphere(m, h, part.Segments, dome: false, grounded);
                break;
            case ModelShape.Dome:
                ModelShapes.Sphere(m, h, part.Segments, dome: true, grounded);
                break;
            case ModelShape.Wedge:
                ModelShapes.Wedge(m, h);
                break;
            case ModelShape.Panel:
                ModelShapes.Panel(m, h);
                break;
            default:
                ModelShapes.Box(m, h, part.Bevel, grounded);
                break;
        }
    }

    private static Vector2 Finish(ModelFinish finish) => finish switch
    {
        ModelFinish.Gloss => new Vector2(0.7f, 0f),
        ModelFinish.Glass => new Vector2(1f, 1f),
        ModelFinish.Lamp => new Vector2(0.2f, 2f),
        _ => new Vector2(0.1f, 0f),
    };

    private static (byte, byte, byte, byte) Shade(EngineColor c, float shade, byte tag) =>
        (ToByte(c.r * shade), ToByte(c.g * shade), ToByte(c.b * shade), tag);

    private static byte Hash(int part) => (byte)((((uint)part * 2654435761u) >> 13) & 0xFF);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
