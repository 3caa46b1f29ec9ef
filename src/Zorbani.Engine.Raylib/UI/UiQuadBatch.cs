using Raylib_cs;

namespace Zorbani.Engine.Raylib.UI;

/// <summary>One corner of a UI quad, in window pixels, with its texture coordinate and colour.</summary>
internal readonly record struct UiVertex(float X, float Y, float U, float V, Color Color);

/// <summary>
/// The UI's textured quads of a frame, gathered before they are drawn so that quads of the same texture go out
/// together: a quad joins the latest earlier run of its texture when nothing drawn between them overlaps it, so
/// every pair of overlapping quads keeps its order and the picture is the same. A software renderer stores its
/// whole pipeline state (tens of kilobytes) each time the texture changes, and the interface switches between its
/// shape atlas, icons, pictures and fonts for nearly every element; batched, a screen needs a handful of runs.
/// Clips (scroll views, part-filled bars) cut the quads here rather than with a scissor, which would end a batch.
/// Holds its arrays from frame to frame, so a steady screen allocates nothing.
/// </summary>
internal sealed partial class UiQuadBatch
{
    // How many runs back a quad may move, and how many quads of a run it is checked against one by one: beyond
    // that a run whose bounds it touches counts as in the way.
    private const int LookBack = 8;
    private const int ExactCheckUpTo = 64;

    // A quad cut by a rectangle has at most eight corners.
    private const int MaxCutCorners = 8;

    private UiVertex[] vertices = new UiVertex[4 * 1024];
    private Bounds[] quadBounds = new Bounds[1024];
    private int[] nextInRun = new int[1024];
    private Run[] runs = new Run[64];
    private Bounds? clip;

    public int QuadCount { get; private set; }

    public int RunCount { get; private set; }

    /// <summary>From now on quads are cut to this window rectangle.</summary>
    public void SetClip(float x, float y, float width, float height) => clip = new Bounds(x, y, x + width, y + height);

    public void ClearClip() => clip = null;

    /// <summary>
    /// Adds a quad (corners in drawing order: top left, bottom left, bottom right, top right) of a texture, cut to
    /// the clip. Texture coordinates and colours must vary linearly across it, as on every quad the interface draws,
    /// so the cut pieces show exactly what the clip lets through.
    /// </summary>
    public void Add(uint texture, in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        if (clip is not { } window)
        {
            Place(texture, a, b, c, d);
            return;
        }

        var box = Bounds.Of(a, b, c, d);
        if (!box.Overlaps(window))
        {
            return;
        }

        if (window.Holds(box))
        {
            Place(texture, a, b, c, d);
            return;
        }

        Span<UiVertex> corners = [a, b, c, d];
        var n = Same(c, d) ? 3 : 4;
        Span<UiVertex> piece = stackalloc UiVertex[MaxCutCorners];
        var count = UiClip.Cut(corners[..n], window.X0, window.Y0, window.X1, window.Y1, piece);

        // The cut piece is convex: a fan, two triangles a quad.
        var i = 1;
        for (; i + 2 < count; i += 2)
        {
            Place(texture, piece[0], piece[i], piece[i + 1], piece[i + 2]);
        }

        if (i + 1 < count)
        {
            Place(texture, piece[0], piece[i], piece[i + 1], piece[i + 1]);
        }
    }

    /// <summary>The corner of a quad as it will be drawn (after any cut), for checks.</summary>
    public UiVertex VertexOf(int quad, int corner) => vertices[(quad * 4) + corner];

    private static bool Same(in UiVertex p, in UiVertex q) => p.X == q.X && p.Y == q.Y;

    private void Place(uint texture, in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        var q = QuadCount;
        EnsureQuad(q + 1);
        var at = q * 4;
        vertices[at] = a;
        vertices[at + 1] = b;
        vertices[at + 2] = c;
        vertices[at + 3] = d;
        var box = Bounds.Of(a, b, c, d);
        quadBounds[q] = box;
        nextInRun[q] = -1;
        QuadCount = q + 1;

        var steps = 0;
        for (var r = RunCount - 1; r >= 0 && steps < LookBack; r--, steps++)
        {
            if (runs[r].Texture == texture)
            {
                Append(r, q, box);
                return;
            }

            if (InTheWay(r, box))
            {
                break;
            }
        }

        EnsureRun(RunCount + 1);
        runs[RunCount++] = new Run(texture, q, q, 1, box);
    }

    /// <summary>A triangle, as a quad whose last corner repeats its third.</summary>
    public void Add(uint texture, in UiVertex a, in UiVertex b, in UiVertex c) => Add(texture, a, b, c, c);

    /// <summary>A rectangle of a texture region: <paramref name="u0"/>, <paramref name="v0"/> at its top left.</summary>
    public void AddRect(uint texture, float x, float y, float width, float height, float u0, float v0, float u1, float v1, Color color) =>
        Add(
            texture,
            new UiVertex(x, y, u0, v0, color),
            new UiVertex(x, y + height, u0, v1, color),
            new UiVertex(x + width, y + height, u1, v1, color),
            new UiVertex(x + width, y, u1, v0, color));

    /// <summary>A region of a texture, in texels, over a window rectangle (what raylib's DrawTexturePro draws unturned).</summary>
    public void AddRegion(in Texture2D texture, in Rectangle source, in Rectangle dest, Color color)
    {
        float iw = 1f / texture.Width, ih = 1f / texture.Height;
        AddRect(
            texture.Id,
            dest.X,
            dest.Y,
            dest.Width,
            dest.Height,
            source.X * iw,
            source.Y * ih,
            (source.X + source.Width) * iw,
            (source.Y + source.Height) * ih,
            color);
    }

    /// <summary>The texture of a run, in drawing order.</summary>
    public uint TextureOf(int run) => runs[run].Texture;

    /// <summary>The quads (their indices in the order they were added) of a run, in drawing order.</summary>
    public int QuadsOf(int run, Span<int> into)
    {
        var n = 0;
        for (var q = runs[run].First; q >= 0; q = nextInRun[q])
        {
            into[n++] = q;
        }

        return n;
    }

    public void Clear()
    {
        QuadCount = 0;
        RunCount = 0;
    }

    private bool InTheWay(int run, in Bounds box)
    {
        ref readonly var r = ref runs[run];
        if (!r.Box.Overlaps(box))
        {
            return false;
        }

        if (r.Count > ExactCheckUpTo)
        {
            return true;
        }

        for (var q = r.First; q >= 0; q = nextInRun[q])
        {
            if (quadBounds[q].Overlaps(box))
            {
                return true;
            }
        }

        return false;
    }

    private void Append(int run, int quad, in Bounds box)
    {
        ref var r = ref runs[run];
        nextInRun[r.Last] = quad;
        r = r with { Last = quad, Count = r.Count + 1, Box = r.Box.Union(box) };
    }

    private void EnsureQuad(int count)
    {
        if (count <= quadBounds.Length)
        {
            return;
        }

        var size = quadBounds.Length * 2;
        Array.Resize(ref quadBounds, size);
        Array.Resize(ref nextInRun, size);
        Array.Resize(ref vertices, size * 4);
    }

    private void EnsureRun(int count)
    {
        if (count > runs.Length)
        {
            Array.Resize(ref runs, runs.Length * 2);
        }
    }

    private readonly record struct Run(uint Texture, int First, int Last, int Count, Bounds Box);

    /// <summary>An axis-aligned box; boxes that only touch along an edge share no pixel, so they do not overlap.</summary>
    private readonly record struct Bounds(float X0, float Y0, float X1, float Y1)
    {
        public static Bounds Of(in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d) => new(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));

        public bool Overlaps(in Bounds o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;

        public bool Holds(in Bounds o) => o.X0 >= X0 && o.X1 <= X1 && o.Y0 >= Y0 && o.Y1 <= Y1;

        public Bounds Union(in Bounds o) => new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));
    }
}
