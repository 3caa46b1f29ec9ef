/*
 * Checks that a child's LossyScale is expressed along the child's own axes, and that unparenting
 * with the world pose kept turns it into the local scale. With y at 90° the child's z axis lies
 * along the parent's x, so the parent's factor 2 shows up in Z.
 */
using System.Numerics;
using Zorbani.Engine.Core;

namespace Zorbani.Engine.Tests.Numerics;

public sealed class LossyScaleTests
{
    [Fact]
    public void ARotatedChildReadsItsParentsScaleAlongItsOwnAxesAndKeepsItWhenReparented()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var child = new SceneObject("Child");
        parent.AddChild(child);
        child.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        var lossy = child.Transform.LossyScale;
        Assert.Equal(1f, lossy.X, 4);
        Assert.Equal(1f, lossy.Y, 4);
        Assert.Equal(2f, lossy.Z, 4);

        child.Transform.SetParent(null, keepWorldPose: true);
        Assert.Equal(2f, child.Transform.LocalScale.Z, 4);
        Assert.Equal(1f, child.Transform.LocalScale.X, 4);
    }
}
