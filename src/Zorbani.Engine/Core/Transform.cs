/*
 * Holds a node's local pose and its place in the tree, and derives world values on demand. Only
 * local position, rotation and scale are stored; world getters walk up through `Parent` to the
 * root on each read, and world setters convert back to local values, so moving a parent needs no
 * update of its children. `SetParent` keeps `Parent` and the `children` list in step, refuses
 * cycles that would make those walks endless, and finally tells the scene object, which handles
 * host attachment and activation.
 */
using System.Numerics;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, in the left-handed world convention
/// (x right, y up, z away from the viewer). Matrices are System.Numerics row-vector matrices: v' = v * M.
/// </summary>
public partial class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalizing keeps repeated rotations from drifting off unit length. The value must not
        // be all zeros, as `default(Quaternion)` is, since that normalizes to NaN.
        set => localRotation = Quaternion.Normalize(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => localRotation = Euler.ToQuaternion(value);
    }

    /// <summary>
    /// Row vectors apply the leftmost matrix first: scale, rotate, then translate. With scale 2 and
    /// position (5, 0, 0), the local point (1, 0, 0) becomes (7, 0, 0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 LocalToWorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;

    /// <summary>
    /// A zero scale on some axis makes the matrix non-invertible; the identity then stands in, and
    /// world coordinates pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorldMatrix);
        // Under an unrotated parent at (10, 0, 0) with scale 2, setting (14, 0, 0) stores the
        // local position (2, 0, 0).
        set => localPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        // Quaternion products apply the right operand first, so the parent stands on the left
        // here, the reverse of the matrix order in `LocalToWorldMatrix`.
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>World scale along this transform's own axes; approximate under sheared (rotated, non-uniformly scaled) parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (Parent is null)
            {
                return localScale;
            }

            // Undo the world rotation; the diagonal of what remains is the scale along the local axes.
            var m = LocalToWorldMatrix * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));
            // Translation sits in the fourth row and doesn't reach these cells. Scale 2 under an
            // unrotated parent of scale 3 gives 6.
            return new Vector3(m.M11, m.M22, m.M33);
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>
    /// Directions use rotation alone, so length is kept and neither position nor scale matters,
    /// unlike `TransformPoint`.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Rotates by Euler angles in degrees, about the local axes (self) or the world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, bool relativeToSelf = true)
    {
        var q = Euler.ToQuaternion(eulerDegrees);
        if (relativeToSelf)
        {
            // On the right, `q` acts before the existing rotation and so turns about the object's
            // own axes; on the left, as below, it turns about the world axes.
            LocalRotation = localRotation * q;
        }
        else
        {
            Rotation = q * Rotation;
        }
    }

    public void Rotate(Vector3 axis, float degrees, bool relativeToSelf = true)
    {
        // The axis may have any length except zero, which would normalize to NaN.
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        if (relativeToSelf)
        {
            LocalRotation = localRotation * q;
        }
        else
        {
            Rotation = q * Rotation;
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// A root has no parent list, so its index comes from the host; a detached root gives -1.
    /// </summary>
    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? SceneObject.RootIndex;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        Parent.children.Remove(this);
        // The count is read after the removal, so it is the last valid insertion point: with three
        // siblings, int.MaxValue clamps to 2 and lands last.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform, so a transform counts as a child of itself;
        // `SetParent` relies on that to refuse itself as parent.
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (null: the scene root).</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || (parent is not null && parent.IsChildOf(this)))
        {
            return;
        }

        // World pose and activity depend on the parent chain, so they must be read before the
        // links change.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);

        if (keepWorldPose)
        {
            // These setters convert against the new parent, so they have to run after relinking.
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
        }

        // Comes last because it can run activation hooks, which should see the final links and
        // pose.
        SceneObject.OnParentChanged(wasActive);
    }

    /// <summary>
    /// A zero parent scale can't be divided out, so the world value is kept instead of producing
    /// infinity or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? a : a / b;
}
