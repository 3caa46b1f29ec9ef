/*
 * Checks the exact overlap tests between spheres and boxes with pairs placed just inside and just
 * outside contact. Each case describes two shapes as short strings; Build turns them into
 * colliders in a fresh physics host, one fixed step runs, and the contact count must be 1 or 0.
 * For the diamond cases, the reach along the diagonal is 0.5 + 0.707 = 1.207: an offset of 0.8,
 * 0.8 is 1.131 away and touches, while 0.9, 0.9 is 1.273 away and does not.
 */
using System.Numerics;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Physics;

namespace Zorbani.Engine.Tests.Physics;

/// <summary>Near misses that bounding boxes would call contacts, and the touching ones next to them.</summary>
public class OverlapShapeTests
{
    [Theory]
    [InlineData("sphere r1 @0,0,0", "sphere r1 @1.9,0,0", true)]
    [InlineData("sphere r1 @0,0,0", "sphere r1 @2.1,0,0", false)]
    [InlineData("box @0,0,0", "sphere r0.2 @0.6,0.6,0.6", true)] // 0.17 from the corner
    [InlineData("box @0,0,0", "sphere r0.2 @0.65,0.65,0.65", false)] // 0.26 from the corner
    [InlineData("box @0,0,0 rot0,0,45", "sphere r0.1 @0.8,0,0", true)] // the turned corner reaches x 0.707
    [InlineData("box @0,0,0 rot0,0,45", "sphere r0.1 @0.85,0,0", false)]
    [InlineData("box @0,0,0 scale3,1,1", "sphere r0.1 @1.55,0,0", true)]
    [InlineData("box @0,0,0", "box @0.8,0.8,0 rot0,0,45", true)]
    [InlineData("box @0,0,0", "box @0.9,0.9,0 rot0,0,45", false)] // the diamond's face separates
    [InlineData("box @0,0,0 rot0,0,45", "box @1.3,0,0 rot0,45,0", true)]
    [InlineData("box @0,0,0 rot0,0,45", "box @1.5,0,0 rot0,45,0", false)] // only the cross of the two edges separates
    [InlineData("box @0,0,0 scale1,1,4", "box @0,0,2.4", true)]
    [InlineData("box @0,0,0 scale1,1,4", "box @0,0,2.6", false)]
    public void ShapesOverlapExactly(string a, string b, bool overlap)
    {
        using var t = new PhysicsHost();
        // Only A is a trigger, so the pair under test is a trigger against an ordinary collider,
        // and it counts as one contact.
        Build(t, "A", a).IsTrigger = true;
        Build(t, "B", b);

        t.FixedStep();

        Assert.Equal(overlap ? 1 : 0, t.Host.Physics.ContactCount);
    }

    // "sphere r<radius> @x,y,z" or "box @x,y,z [rot<euler>] [scale<scale>]"; boxes have size 1.
    private static Collider Build(PhysicsHost t, string name, string spec)
    {
        var parts = spec.Split(' ');
        var obj = t.Host.CreateObject(name);
        // The order of these parts is free. A sphere's radius, such as "r0.2", also passes through
        // here but matches no branch, since "rot" needs all three letters; it is read further
        // down.
        foreach (var p in parts[1..])
        {
            if (p.StartsWith('@'))
            {
                obj.Transform.Position = Vec(p[1..]);
            }
            else if (p.StartsWith("rot", StringComparison.Ordinal))
            {
                obj.Transform.Rotation = Euler.ToQuaternion(Vec(p[3..]));
            }
            else if (p.StartsWith("scale", StringComparison.Ordinal))
            {
                obj.Transform.LocalScale = Vec(p[5..]);
            }
        }

        if (parts[0] == "box")
        {
            return obj.AddComponent<BoxCollider>();
        }

        // Reached for any first word other than "box". The radius must be the second word, and its
        // leading "r" is cut off before parsing.
        return obj.AddComponent(new SphereCollider { Radius = float.Parse(parts[1][1..], System.Globalization.CultureInfo.InvariantCulture) });
    }

    /// <summary>
    /// Reads exactly three numbers separated by commas, without spaces, because the spec has
    /// already been split at spaces. The invariant culture keeps "0.65" readable on machines whose
    /// decimal sign is a comma.
    /// </summary>
    private static Vector3 Vec(string s)
    {
        var v = s.Split(',');
        var c = System.Globalization.CultureInfo.InvariantCulture;
        return new Vector3(float.Parse(v[0], c), float.Parse(v[1], c), float.Parse(v[2], c));
    }
}
