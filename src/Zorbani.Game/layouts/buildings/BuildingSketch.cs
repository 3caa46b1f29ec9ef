using System.Numerics;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Rendering;

namespace Zorbani.Game.Layouts.Buildings;

/// <summary>
/// Writes a building model part by part in the building's own space (ground at y = 0, the front facing −z): blocks
/// with chamfered edges, round solids, gable roofs, windows and doors on the walls, trees, and the lot the
/// building stands on. <see cref="Build"/> makes the shared <see cref="Model"/> every object of that kind shows.
/// </summary>
public sealed class BuildingSketch
{
    /// <summary>The chamfer of blocks unless told otherwise.</summary>
    public const float Edge = 0.008f;

    private const float WallGap = 0.002f;

    private readonly List<ModelPart> parts = [];

    /// <summary>Short vectors for the sizes and spots the models are written in.</summary>
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static Vector2 V(float x, float y) => new(x, y);

    public BuildingSketch Part(ModelShape shape, Vector3 size, Vector3 centre, Color color, ModelFinish finish = ModelFinish.Matte,
        Vector3 euler = default, float bevel = 0f, int segments = 0, float taper = 0f)
    {
        parts.Add(new ModelPart(shape, size, centre, color, finish, euler, bevel, segments, taper));
        return this;
    }

    /// <summary>A chamfered box standing at (x, z) on <paramref name="ground"/>, turned by <paramref name="yaw"/> degrees.</summary>
    public BuildingSketch Block(Vector3 size, float x, float z, Color color, float ground = 0f, float bevel = Edge,
        ModelFinish finish = ModelFinish.Matte, float yaw = 0f) =>
        Part(ModelShape.Box, size, new Vector3(x, ground + (size.Y * 0.5f), z), color, finish, new Vector3(0f, yaw, 0f), bevel);

    /// <summary>A cylinder, cone, sphere or dome of the given diameter and height standing at (x, z) on <paramref name="ground"/>.</summary>
    public BuildingSketch Round(ModelShape shape, float diameter, float height, float x, float z, Color color, float ground = 0f,
        int segments = 0, float bevel = 0f, ModelFinish finish = ModelFinish.Matte, float taper = 0f) =>
        Part(shape, new Vector3(diameter, height, diameter), new Vector3(x, ground + (height * 0.5f), z), color, finish,
            default, bevel, segments, taper);

    /// <summary>A gable roof (ridge along x before the yaw) standing on <paramref name="ground"/>.</summary>
    public BuildingSketch Gable(Vector3 size, float x, float z, float ground, Color color, float yaw = 0f) =>
        Part(ModelShape.Wedge, size, new Vector3(x, ground + (size.Y * 0.5f), z), color, euler: new Vector3(0f, yaw, 0f));

    /// <summary>A flat panel (window, door, sign) whose centre is at <paramref name="centre"/>, facing −z turned by yaw.</summary>
    public BuildingSketch Panel(Vector2 size, Vector3 centre, float yaw, Color color, ModelFinish finish = ModelFinish.Matte) =>
        Part(ModelShape.Panel, new Vector3(size.X, size.Y, 0.001f), centre, color, finish, new Vector3(0f, yaw, 0f));

    /// <summary>
    /// Windows on the four walls of a block of <paramref name="size"/> standing at (x, z) on <paramref name="ground"/>:
    /// <paramref name="floors"/> rows from <paramref name="bottom"/> up, <paramref name="columns"/> across the wider
    /// walls (fewer across narrow ones), each filling the given share of its cell.
    /// </summary>
    public BuildingSketch Windows(Vector3 size, float x, float z, float ground, int floors, int columns, Color glass,
        float bottom = 0.03f, float fillX = 0.55f, float fillY = 0.5f, bool skipFront = false)
    {
        var floor = (size.Y - bottom) / floors;
        var half = size * 0.5f;
        var deep = Math.Max(1, (int)MathF.Round(columns * size.Z / size.X));
        for (var f = 0; f < floors; f++)
        {
            var y = ground + bottom + (floor * (f + 0.5f));
            var tall = floor * fillY;
            if (!skipFront)
            {
                Row(new Vector3(x, y, z - half.Z - WallGap), Vector3.UnitX, size.X, columns, tall, fillX, 0f, glass);
            }

            Row(new Vector3(x, y, z + half.Z + WallGap), Vector3.UnitX, size.X, columns, tall, fillX, 180f, glass);
            Row(new Vector3(x - half.X - WallGap, y, z), Vector3.UnitZ, size.Z, deep, tall, fillX, 90f, glass);
            Row(new Vector3(x + half.X + WallGap, y, z), Vector3.UnitZ, size.Z, deep, tall, fillX, -90f, glass);
        }

        return this;
    }

    /// <summary>A flat marking lying on <paramref name="y"/> (runway lines, pool water, parking bays), x by z.</summary>
    public BuildingSketch Decal(Vector2 size, float x, float z, float y, Color color, ModelFinish finish = ModelFinish.Matte) =>
        Part(ModelShape.Panel, new Vector3(size.X, size.Y, 0.001f), new Vector3(x, y, z), color, finish, new Vector3(90f, 0f, 0f));

    /// <summary>
    /// Windows round a round wall of <paramref name="radius"/> centred at (x, z): <paramref name="count"/> of them at
    /// height <paramref name="y"/>, on the faces' centres of a wall of <paramref name="sides"/> sides.
    /// </summary>
    public BuildingSketch RingWindows(float x, float z, float radius, int sides, float y, int count, Vector2 size, Color glass,
        ModelFinish finish = ModelFinish.Glass)
    {
        // Faceted walls (up to eight sides) are turned half a side, so a face, not a corner, looks along +x.
        var apothem = radius * MathF.Cos(MathF.PI / sides);
        var start = sides <= 8 ? 0f : MathF.PI / sides;
        for (var i = 0; i < count; i++)
        {
            var angle = start + (i * MathF.Tau / count);
            var (sin, cos) = MathF.SinCos(angle);
            var yaw = MathF.Atan2(-cos, -sin) * 180f / MathF.PI;
            Panel(size, new Vector3(x + (cos * (apothem + WallGap)), y, z + (sin * (apothem + WallGap))), yaw, glass, finish);
        }

        return this;
    }

    /// <summary>A door on the front wall at <paramref name="front"/> (the wall's z), with a lit lamp over it.</summary>
    public BuildingSketch Door(float x, float front, float width, float height, Color color, float ground = 0f)
    {
        Panel(new Vector2(width, height), new Vector3(x, ground + (height * 0.5f), front - WallGap), 0f, color);
        return Part(ModelShape.Box, new Vector3(0.012f, 0.008f, 0.008f), new Vector3(x, ground + height + 0.012f, front - 0.004f),
            BuildingPalette.LampLight, ModelFinish.Lamp);
    }

    /// <summary>A round tree: trunk and a faceted crown; <paramref name="scale"/> 1 is about 0.1 tall.</summary>
    public BuildingSketch Tree(float x, float z, float scale = 1f, bool pine = false)
    {
        Round(ModelShape.Cylinder, 0.014f * scale, 0.04f * scale, x, z, BuildingPalette.Bark, segments: 5);
        return pine
            ? Round(ModelShape.Cone, 0.07f * scale, 0.1f * scale, x, z, BuildingPalette.Pine, 0.025f * scale, segments: 7)
            : Part(ModelShape.Sphere, new Vector3(0.075f, 0.07f, 0.075f) * scale, new Vector3(x, 0.07f * scale, z), BuildingPalette.Leaf, segments: 7);
    }

    /// <summary>
    /// The lot: a paved slab reaching a little below the ground (so it meets the curved planet) with a kerb in the
    /// category's colour round it, which tells the four categories apart from any side.
    /// </summary>
    public BuildingSketch Lot(float width, float depth, BuildingPalette palette, Color? paving = null)
    {
        Part(ModelShape.Box, new Vector3(width, 0.05f, depth), new Vector3(0f, -0.025f, 0f), palette.Kerb, bevel: 0.006f);
        return Part(ModelShape.Box, new Vector3(width - 0.03f, 0.05f, depth - 0.03f), new Vector3(0f, -0.0235f, 0f),
            paving ?? BuildingPalette.Paving, bevel: 0.004f);
    }

    /// <summary>A round lot, for buildings on a circular plan.</summary>
    public BuildingSketch RoundLot(float diameter, BuildingPalette palette, Color? paving = null)
    {
        Round(ModelShape.Cylinder, diameter, 0.05f, 0f, 0f, palette.Kerb, -0.05f, segments: 16, bevel: 0.006f);
        return Round(ModelShape.Cylinder, diameter - 0.03f, 0.05f, 0f, 0f, paving ?? BuildingPalette.Paving, -0.0485f, segments: 16, bevel: 0.004f);
    }

    public Model Build(string name) => new(name, [.. parts]);

    private void Row(Vector3 centre, Vector3 across, float length, int count, float tall, float fill, float yaw, Color glass)
    {
        var cell = length / count;
        for (var i = 0; i < count; i++)
        {
            var at = centre + (across * ((-length * 0.5f) + (cell * (i + 0.5f))));
            Panel(new Vector2(cell * fill, tall), at, yaw, glass, ModelFinish.Glass);
        }
    }
}
