/*
 * Checks how Transform converts between local and world space: reparenting with and without
 * keeping the world pose, mapping points and directions, and setting world values on a child. Node
 * builds detached objects, so no host is involved. The expected numbers follow from scaling first,
 * then rotating, then adding the position, repeated for each ancestor.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.Tests.Numerics;

public class TransformPoseTests
{
    // A rotated child under a non-uniformly scaled parent would be sheared, which no local pose can express.
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Parents => new()
    {
        { new Vector3(1f, 2f, 3f), Vector3.Zero, Vector3.One, new Vector3(10f, 200f, 5f) },
        { Vector3.Zero, new Vector3(0f, 90f, 0f), Vector3.One, new Vector3(10f, 200f, 5f) },
        { new Vector3(-4f, 0.5f, 7f), new Vector3(30f, 45f, 60f), new Vector3(2f, 2f, 2f), new Vector3(10f, 200f, 5f) },
        { new Vector3(0f, 1f, 0f), Vector3.Zero, new Vector3(2f, 0.5f, 4f), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void SetParentKeepsTheWorldPose(Vector3 parentPos, Vector3 parentEuler, Vector3 parentScale, Vector3 childEuler)
    {
        var parent = Node(parentPos, parentEuler, parentScale);
        var child = Node(new Vector3(3f, -1f, 2f), childEuler, Vector3.One);
        // A point away from the origin depends on position, rotation and scale together, so it
        // catches a mistake in how they combine that the separate checks could miss.
        var corner = child.TransformPoint(new Vector3(1f, 1f, 1f));
        var rotation = child.Rotation;

        child.SetParent(parent);

        Assert.Same(parent, child.Parent);
        Approx.Equal(new Vector3(3f, -1f, 2f), child.Position);
        Approx.SameRotation(rotation, child.Rotation);
        Approx.Equal(Vector3.One, child.LossyScale);
        Approx.Equal(corner, child.TransformPoint(new Vector3(1f, 1f, 1f)));

        // Without a parent, local and world space coincide, so the local values must now equal the
        // original world pose. This also shows that the round trip loses nothing.
        child.SetParent(null);

        Approx.Equal(new Vector3(3f, -1f, 2f), child.LocalPosition);
        Approx.SameRotation(rotation, child.LocalRotation);
        Approx.Equal(Vector3.One, child.LocalScale);
    }

    [Fact]
    public void SetParentWithoutKeepingThePoseKeepsTheLocalValues()
    {
        var parent = Node(new Vector3(0f, 0f, 5f), new Vector3(0f, 90f, 0f), new Vector3(2f, 2f, 2f));
        var child = Node(new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 30f), Vector3.One);

        child.SetParent(parent, keepWorldPose: false);

        Approx.Equal(new Vector3(0f, 0f, 1f), child.LocalPosition);
        Approx.Equal(new Vector3(0f, 0f, 30f), child.LocalEulerAngles, 1e-3f);
        // (0, 0, 1) doubled is (0, 0, 2), y 90 turns it to (2, 0, 0), and adding (0, 0, 5) gives
        // this.
        Approx.Equal(new Vector3(2f, 0f, 5f), child.Position);
        Approx.Equal(new Vector3(0f, 90f, 30f), child.EulerAngles, 1e-3f);
        Approx.Equal(new Vector3(2f, 2f, 2f), child.LossyScale);
    }

    [Fact]
    public void PointsGoThroughScaleThenRotationThenPositionOfEveryAncestor()
    {
        var root = Node(new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f), new Vector3(2f, 2f, 2f));
        var mid = Node(new Vector3(0f, 0f, 1f), new Vector3(90f, 0f, 0f), Vector3.One);
        mid.SetParent(root, keepWorldPose: false);

        // (0, 1, 0) in mid: x 90 tips it to (0, 0, 1), offset to (0, 0, 2), then the root: ×2, y 90 → (4, 0, 0), + (1, 2, 3).
        Approx.Equal(new Vector3(5f, 2f, 3f), mid.TransformPoint(new Vector3(0f, 1f, 0f)));
        Approx.Equal(new Vector3(0f, 1f, 0f), mid.InverseTransformPoint(new Vector3(5f, 2f, 3f)));
        Approx.Equal(new Vector3(3f, 2f, 3f), mid.Position);
        // Directions are only rotated: x 90 turns up into forward and y 90 turns forward into
        // right. The root's scale of 2 and both positions leave no trace.
        Approx.Equal(new Vector3(1f, 0f, 0f), mid.TransformDirection(new Vector3(0f, 1f, 0f)));
        Approx.Equal(new Vector3(0f, 1f, 0f), mid.InverseTransformDirection(new Vector3(1f, 0f, 0f)));

        var p = new Vector3(-3f, 0.25f, 8f);
        Approx.Equal(p, mid.InverseTransformPoint(mid.TransformPoint(p)));
        Approx.Equal(p, mid.TransformPoint(mid.InverseTransformPoint(p)));
    }

    [Fact]
    public void WorldPositionAndRotationSettersAnswerThroughTheParent()
    {
        var parent = Node(new Vector3(0f, 5f, 0f), new Vector3(0f, 0f, 90f), new Vector3(3f, 3f, 3f));
        var child = Node(Vector3.Zero, Vector3.Zero, Vector3.One);
        child.SetParent(parent, keepWorldPose: false);

        child.Position = new Vector3(6f, 5f, 0f);
        child.EulerAngles = new Vector3(0f, 90f, 0f);

        // The setter undoes the parent step by step: (6, 5, 0) minus (0, 5, 0) is (6, 0, 0),
        // turning back by z 90 gives (0, -6, 0), and dividing by 3 gives this.
        Approx.Equal(new Vector3(0f, -2f, 0f), child.LocalPosition);
        // Read after the rotation was set, so it also shows that turning the child does not move
        // it.
        Approx.Equal(new Vector3(6f, 5f, 0f), child.Position);
        Approx.Equal(Vector3.UnitX, child.Forward);
    }

    private static Transform Node(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var t = new SceneObject("Node").Transform;
        t.LocalPosition = position;
        t.LocalRotation = Euler.ToQuaternion(euler);
        t.LocalScale = scale;
        return t;
    }
}
