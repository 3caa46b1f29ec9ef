/*
 * Builds boxes, cylinders, cones, spheres, gable roofs and flat panels as vertices and triangles
 * appended to the ModelSolids passed in. The shapes work in the part's own frame, and
 * ModelSolids.Vertex applies the current pose, so BeginPart has to set that pose before a shape is
 * called. Nothing is kept here between calls; the growing vertex list is the only shared state,
 * and several shapes note its count first and compute indices from there, so no other vertices may
 * slip in between. Corners are not chosen for a consistent winding, which makes outward normals
 * essential.
 */
using System.Numerics;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// The geometry of each model shape, centred on the part's origin with its size built in (h is half the size).
/// Flat faces keep flat normals; round sides are smooth above eight sides and faceted up to eight (offset half a side, so a four-sided one faces the axes). Bottoms that stand on
/// the ground are left out, since nothing ever sees them.
/// </summary>
internal static class ModelShapes
{
    /// <summary>
    /// With MaxRows, a wall 0.2 high gets ceil(1.33) = 2 rows, and anything above 0.3 gets 3.
    /// </summary>
    private const float RowHeight = 0.15f;
    private const int MaxRows = 3;

    /// <summary>How many rows a wall of this height is cut into, so the ground's occlusion fades up it (one when lean).</summary>
    public static int Rows(ModelSolids m, float height) =>
        m.Lean ? 1 : Math.Clamp((int)MathF.Ceiling(height / RowHeight), 1, MaxRows);

    /// <summary>
    /// Half sizes must not be negative, or the clamp of the bevel throws because its upper limit
    /// falls below zero.
    /// </summary>
    public static void Box(ModelSolids m, Vector3 h, float bevel, bool skipBottom)
    {
        // Stopping at 0.45 of the smallest half size leaves every face at least 0.55 of its half
        // size after the bevel is cut from both ends.
        var b = Math.Clamp(bevel, 0f, 0.45f * MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var a = 0; a < 3; a++)
        {
            for (var s = -1; s <= 1; s += 2)
            {
                if (a == 1 && s < 0 && skipBottom)
                {
                    continue;
                }

                // Side faces run their second axis up y, so their rows climb the wall.
                var (ua, va) = a == 1 ? (0, 2) : (a == 0 ? 2 : 0, 1);
                var n = axes[a] * s;
                var u = axes[ua] * (h.Get(ua) - b);
                var v = axes[va] * (h.Get(va) - b);
                var centre = n * h.Get(a);
                // A top or bottom face stays in one row, since its height does not vary.
                m.Face(centre - u - v, u * 2f, v * 2f, n, a == 1 ? 1 : Rows(m, h.Y * 2f));
            }
        }

        if (b > 0f)
        {
            Chamfers(m, h, b, skipBottom, axes);
        }
    }

    // The twelve edge strips and eight corner triangles of a bevelled box.
    private static void Chamfers(ModelSolids m, Vector3 h, float b, bool skipBottom, ReadOnlySpan<Vector3> axes)
    {
        // Three axis pairs times four sign pairs give the twelve edges.
        for (var a1 = 0; a1 < 3; a1++)
        {
            for (var a2 = a1 + 1; a2 < 3; a2++)
            {
                // The axis numbers add up to 3, so this is the one the edge runs along: for 0 and
                // 2 it is 1.
                var a3 = 3 - a1 - a2;
                for (var s1 = -1; s1 <= 1; s1 += 2)
                {
                    for (var s2 = -1; s2 <= 1; s2 += 2)
                    {
                        if (skipBottom && ((a1 == 1 && s1 < 0) || (a2 == 1 && s2 < 0)))
                        {
                            continue;
                        }

                        // p1 lies on the border of the a1 face and p2 on that of the a2 face, both
                        // already drawn in by b, so the strip closes the gap between them exactly.
                        var p1 = (axes[a1] * (s1 * h.Get(a1))) + (axes[a2] * (s2 * (h.Get(a2) - b)));
                        var p2 = (axes[a1] * (s1 * (h.Get(a1) - b))) + (axes[a2] * (s2 * h.Get(a2)));
                        var along = axes[a3] * (h.Get(a3) - b);
                        var n = Vector3.Normalize((axes[a1] * s1) + (axes[a2] * s2));
                        m.Quad(m.Vertex(p1 - along, n), m.Vertex(p1 + along, n), m.Vertex(p2 + along, n), m.Vertex(p2 - along, n));
                    }
                }
            }
        }

        for (var corner = 0; corner < 8; corner++)
        {
            // The three bits of corner pick the signs of x, y and z: 5 (binary 101) is +x, −y, +z.
            var s = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            if (skipBottom && s.Y < 0f)
            {
                continue;
            }

            // Each vertex pushes one axis of this inner point back out to full size, which lands
            // on a corner of one of the three faces.
            var inner = s * (h - new Vector3(b));
            var n = Vector3.Normalize(s);
            m.Triangle(
                m.Vertex(inner with { X = s.X * h.X }, n),
                m.Vertex(inner with { Y = s.Y * h.Y }, n),
                m.Vertex(inner with { Z = s.Z * h.Z }, n));
        }
    }

    /// <summary>
    /// The bottom has radii h.X and h.Z, and the top has those times (1 − taper); a negative taper
    /// widens it. The radii reach the corners, so the flats of a four-sided one lie at about 0.71
    /// of h. h.Y must be above zero, as it is divided by.
    /// </summary>
    public static void Cylinder(ModelSolids m, Vector3 h, int segments, float bevel, bool skipBottom, float taper = 0f)
    {
        var top = 1f - Math.Clamp(taper, -1f, 0.95f);
        // Radius lost per unit of height, using the geometric mean of the radii: h = (0.5, 1, 0.5)
        // with taper 0.4 gives 0.4 · 0.5 / 2 = 0.1.
        var lean = (1f - top) * MathF.Sqrt(h.X * h.Z) / (2f * h.Y);
        // Zero or less asks for the default of 12, while 1 and 2 are raised to 3.
        var n = segments > 0 ? Math.Max(3, segments) : 12;
        var b = Math.Clamp(bevel, 0f, MathF.Min(0.45f * MathF.Min(h.X, h.Z), h.Y));
        var shoulder = h.Y - b;
        var rows = Rows(m, h.Y * 2f);
        var offset = n <= 8 ? MathF.PI / n : 0f;
        for (var j = 0; j < n; j++)
        {
            var (r0, r1) = (Ring(j, n, offset), Ring(j + 1, n, offset));
            // A faceted side gives both edges one normal, so it shades flat. A smooth one takes
            // the normal at each edge, which the neighbouring strip repeats, so no seam shows
            // although vertices are not shared.
            var (n0, n1) = n <= 8 ? (Flat(r0, r1, h), Flat(r0, r1, h)) : (Normal(r0, h), Normal(r1, h));
            (n0, n1) = (Lean(n0, lean), Lean(n1, lean));
            var first = m.Positions.Count;
            for (var r = 0; r <= rows; r++)
            {
                var y = -h.Y + ((shoulder + h.Y) * r / rows);
                // The radius factor runs linearly from 1 at −h.Y to top at +h.Y; the wall itself
                // stops at the shoulder, below the bevel.
                var k = 1f + ((top - 1f) * (y + h.Y) / (2f * h.Y));
                m.Vertex(Scale(r0 * k, h, y), n0);
                m.Vertex(Scale(r1 * k, h, y), n1);
            }

            for (var r = 0; r < rows; r++)
            {
                // Each row holds two vertices, so a + 2 and a + 3 are the pair above a and a + 1.
                var a = first + (r * 2);
                m.Quad(a, a + 1, a + 3, a + 2);
            }

            if (b > 0f)
            {
                var inset = new Vector3((h.X * top) - b, h.Y, (h.Z * top) - b);
                // Halfway between the wall's normal and straight up.
                var c0 = Vector3.Normalize(n0 + Vector3.UnitY);
                var c1 = Vector3.Normalize(n1 + Vector3.UnitY);
                // The same factor as the wall's last row, so the bevel starts where the wall ends.
                var ks = 1f + ((top - 1f) * (shoulder + h.Y) / (2f * h.Y));
                m.Quad(m.Vertex(Scale(r0 * ks, h, shoulder), c0), m.Vertex(Scale(r1 * ks, h, shoulder), c1),
                    m.Vertex(Scale(r1, inset, h.Y), c1), m.Vertex(Scale(r0, inset, h.Y), c0));
            }
        }

        // Uses the bevel's inset radii so the rims meet; without a bevel they are simply the
        // tapered top radii.
        Cap(m, new Vector3((h.X * top) - b, h.Y, (h.Z * top) - b), h.Y, Vector3.UnitY, n, offset);
        if (!skipBottom)
        {
            Cap(m, h, -h.Y, -Vector3.UnitY, n, offset);
        }
    }

    public static void Cone(ModelSolids m, Vector3 h, int segments, bool skipBottom)
    {
        var n = segments > 0 ? Math.Max(3, segments) : 12;
        var offset = n <= 8 ? MathF.PI / n : 0f;
        var apex = new Vector3(0f, h.Y, 0f);
        for (var j = 0; j < n; j++)
        {
            var p0 = Scale(Ring(j, n, offset), h, -h.Y);
            var p1 = Scale(Ring(j + 1, n, offset), h, -h.Y);
            if (n <= 8)
            {
                var face = Vector3.Normalize(Vector3.Cross(p1 - p0, apex - p0));
                // The origin lies inside the cone, so an outward normal has a positive dot product
                // with any point of its face; a negative one means the cross product came out
                // inward.
                face = Vector3.Dot(face, p0 + p1) < 0f ? -face : face;
                m.Triangle(m.Vertex(p0, face), m.Vertex(p1, face), m.Vertex(apex, face));
            }
            else
            {
                // Each strip has its own apex vertex with the normal of its middle, because one
                // shared tip could not face all ways.
                var mid = Ring(j + 0.5f, n, offset);
                m.Triangle(m.Vertex(p0, SideNormal(Ring(j, n, offset), h)), m.Vertex(p1, SideNormal(Ring(j + 1, n, offset), h)),
                    m.Vertex(apex, SideNormal(mid, h)));
            }
        }

        if (!skipBottom)
        {
            Cap(m, h, -h.Y, -Vector3.UnitY, n, offset);
        }
    }

    /// <summary>A sphere, or with <paramref name="dome"/> its upper half standing on a flat base at −h.y.</summary>
    public static void Sphere(ModelSolids m, Vector3 h, int segments, bool dome, bool skipBottom)
    {
        var n = segments > 0 ? Math.Max(6, segments) : 12;
        // Both forms get similar steps: at 12 segments a dome has 3 stacks over 90° and a sphere 6
        // over 180°, 30° each.
        var stacks = dome ? Math.Max(3, n / 4) : Math.Max(3, n / 2);
        // A dome is half an ellipsoid of vertical radius 2·h.Y centred at −h.Y, so it still fills
        // −h.Y to +h.Y.
        var radii = dome ? new Vector3(h.X, h.Y * 2f, h.Z) : h;
        var centreY = dome ? -h.Y : 0f;
        var first = m.Positions.Count;
        for (var i = 0; i <= stacks; i++)
        {
            var polar = (dome ? 0.5f : 1f) * MathF.PI * i / stacks;
            var (sin, cos) = MathF.SinCos(polar);
            // The column at j = n repeats the first, so the indices below need no wrap-around; a
            // row is n + 1 vertices long.
            for (var j = 0; j <= n; j++)
            {
                var ring = Ring(j, n, 0f);
                var unit = new Vector3(ring.X * sin, cos, ring.Z * sin);
                // Dividing by the radii gives the true normal of an ellipsoid; the unit direction
                // alone would be wrong once the radii differ.
                m.Vertex((unit * radii) + new Vector3(0f, centreY, 0f), Vector3.Normalize(unit / radii));
            }
        }

        for (var i = 0; i < stacks; i++)
        {
            for (var j = 0; j < n; j++)
            {
                var a = first + (i * (n + 1)) + j;
                // In the first stack a and a + 1 both sit on the pole, so this triangle would have
                // no area.
                if (i > 0)
                {
                    m.Triangle(a, a + 1, a + n + 2);
                }

                m.Triangle(a, a + n + 2, a + n + 1);
            }
        }

        if (dome && !skipBottom)
        {
            Cap(m, h, -h.Y, -Vector3.UnitY, n, 0f);
        }
    }

    /// <summary>A gable roof: eaves along x at the bottom front and back, the ridge along x at the top.</summary>
    public static void Wedge(ModelSolids m, Vector3 h)
    {
        // Perpendicular to the slope, which rises 2·h.Y over a depth of h.Z: h.Y = 0.5 and h.Z = 1
        // give (0, 1, −1) before normalising.
        var front = Vector3.Normalize(new Vector3(0f, h.Z, -2f * h.Y));
        var back = front with { Z = -front.Z };
        m.Quad(m.Vertex(new Vector3(-h.X, -h.Y, -h.Z), front), m.Vertex(new Vector3(h.X, -h.Y, -h.Z), front),
            m.Vertex(new Vector3(h.X, h.Y, 0f), front), m.Vertex(new Vector3(-h.X, h.Y, 0f), front));
        m.Quad(m.Vertex(new Vector3(-h.X, -h.Y, h.Z), back), m.Vertex(new Vector3(h.X, -h.Y, h.Z), back),
            m.Vertex(new Vector3(h.X, h.Y, 0f), back), m.Vertex(new Vector3(-h.X, h.Y, 0f), back));
        for (var s = -1; s <= 1; s += 2)
        {
            var n = Vector3.UnitX * s;
            m.Triangle(m.Vertex(new Vector3(s * h.X, -h.Y, -h.Z), n), m.Vertex(new Vector3(s * h.X, -h.Y, h.Z), n), m.Vertex(new Vector3(s * h.X, h.Y, 0f), n));
        }
    }

    /// <summary>A flat quad in the x–y plane facing −z.</summary>
    public static void Panel(ModelSolids m, Vector3 h) =>
        m.Face(new Vector3(-h.X, -h.Y, 0f), new Vector3(h.X * 2f, 0f, 0f), new Vector3(0f, h.Y * 2f, 0f), -Vector3.UnitZ);

    /// <summary>
    /// Adds its own rim vertices, since the walls' ones carry sideways normals and would round off
    /// the edge. n and offset must match the wall's for the rims to meet.
    /// </summary>
    private static void Cap(ModelSolids m, Vector3 h, float y, Vector3 normal, int n, float offset)
    {
        var centre = m.Vertex(new Vector3(0f, y, 0f), normal);
        var first = m.Positions.Count;
        for (var j = 0; j <= n; j++)
        {
            m.Vertex(Scale(Ring(j, n, offset), h, y), normal);
        }

        for (var j = 0; j < n; j++)
        {
            m.Triangle(centre, first + j, first + j + 1);
        }
    }

    /// <summary>
    /// j is fractional so that Cone can ask for the middle of a strip.
    /// </summary>
    private static Vector3 Ring(float j, int n, float offset)
    {
        var (sin, cos) = MathF.SinCos(offset + (j * MathF.Tau / n));
        return new Vector3(cos, 0f, sin);
    }

    private static Vector3 Scale(Vector3 ring, Vector3 h, float y) => new(ring.X * h.X, y, ring.Z * h.Z);

    /// <summary>
    /// Dividing by the radii turns a direction on the circle into the normal of the ellipse, so
    /// neither radius may be zero.
    /// </summary>
    private static Vector3 Normal(Vector3 ring, Vector3 h) => Vector3.Normalize(new Vector3(ring.X / h.X, 0f, ring.Z / h.Z));

    private static Vector3 Flat(Vector3 r0, Vector3 r1, Vector3 h) => Normal(Vector3.Normalize(r0 + r1), h);

    private static Vector3 Lean(Vector3 side, float lean) => lean == 0f ? side : Vector3.Normalize(side + (Vector3.UnitY * lean));

    /// <summary>
    /// The slope of a side that narrows to a point: mean radius over full height, as Cylinder would
    /// get with its top at zero.
    /// </summary>
    private static Vector3 SideNormal(Vector3 ring, Vector3 h)
    {
        var side = Normal(ring, h);
        return Vector3.Normalize(side + (Vector3.UnitY * (MathF.Sqrt(h.X * h.Z) / (2f * h.Y))));
    }

    private static float Get(this Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
