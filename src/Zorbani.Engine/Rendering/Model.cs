using System.Numerics;

namespace Zorbani.Engine.Rendering;

/// <summary>
/// A model made once from parts and shared by every object that shows it: the backend bakes it into one mesh
/// (one draw per object) the first time it is drawn, and keeps that mesh for the model's lifetime.
/// </summary>
public sealed class Model
{
    public Model(string name, IReadOnlyList<ModelPart> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        Name = name;
        Parts = parts;
        (Min, Max) = BoundsOf(parts);
    }

    public string Name { get; }

    public IReadOnlyList<ModelPart> Parts { get; }

    /// <summary>The corners of the box round every part, in the model's space.</summary>
    public Vector3 Min { get; }

    public Vector3 Max { get; }

    private static (Vector3 Min, Vector3 Max) BoundsOf(IReadOnlyList<ModelPart> parts)
    {
        if (parts.Count == 0)
        {
            return (Vector3.Zero, Vector3.Zero);
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in parts)
        {
            var pose = part.Pose;
            var half = part.Size * 0.5f;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                var p = Vector3.Transform(local, pose);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        return (min, max);
    }
}
