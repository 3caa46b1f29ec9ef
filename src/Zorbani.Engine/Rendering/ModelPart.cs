using System.Numerics;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.Rendering;

/// <summary>
/// One solid of a baked model, in the model's own space: its shape, its size along the local axes, its centre,
/// its Euler angles in degrees, its colour and finish. <see cref="Bevel"/> chamfers the edges of boxes and the rims
/// of cylinders by that length; <see cref="Segments"/> sets how many sides a round shape has (0 for the default,
/// 4 makes a cone a pyramid, 6 a cylinder a hexagonal prism); <see cref="Taper"/> narrows a cylinder towards its
/// top by that share of its radius (a negative one widens it).
/// </summary>
public readonly record struct ModelPart(
    ModelShape Shape,
    Vector3 Size,
    Vector3 Position,
    Color Color,
    ModelFinish Finish = ModelFinish.Matte,
    Vector3 Euler = default,
    float Bevel = 0f,
    int Segments = 0,
    float Taper = 0f)
{
    /// <summary>The part's unit-free pose: scale is not in it, the size is built into the geometry.</summary>
    public Matrix4x4 Pose => Matrix4x4.CreateFromQuaternion(Numerics.Euler.ToQuaternion(Euler)) * Matrix4x4.CreateTranslation(Position);
}
