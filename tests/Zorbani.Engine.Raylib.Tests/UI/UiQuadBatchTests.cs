/*
 * Checks how UiQuadBatch gathers quads into runs of one texture and how it cuts them to a clip
 * rectangle. Each test fills a fresh batch through AddRect or Add and reads it back through the
 * helpers at the end: Runs lists the texture of each run, DrawOrder flattens the runs into quad
 * indices, and Area sums the surface covered. A quad's index is its place in the order of adding,
 * so an expected draw order can be written as plain numbers. Small hand-made screens pin down
 * exact results, while the random ones check rules that must hold for whatever layout comes up.
 */
using Raylib_cs;
using Zorbani.Engine.Raylib.UI;

namespace Zorbani.Engine.Raylib.Tests.UI;

public class UiQuadBatchTests
{
    // A quad: its texture and its box (x, y, width, height).
    public static TheoryData<string, (uint Texture, float X, float Y, float W, float H)[], uint[], int[]> Screens => new()
    {
        {
            "two buttons: each label waits for the other button's panel",
            [(1, 0, 0, 10, 10), (2, 1, 1, 5, 5), (1, 20, 0, 10, 10), (2, 21, 1, 5, 5)],
            [1, 2],
            [0, 2, 1, 3]
        },
        {
            "a panel over a label stays over it",
            [(1, 0, 0, 10, 10), (2, 0, 0, 10, 10), (1, 5, 5, 10, 10)],
            [1, 2, 1],
            [0, 1, 2]
        },
        {
            "boxes that only touch along an edge do not hold each other back",
            [(1, 0, 0, 10, 10), (2, 10, 0, 10, 10), (1, 20, 0, 10, 10), (1, 0, 10, 10, 10)],
            [1, 2],
            [0, 2, 3, 1]
        },
        {
            "a quad moves back past several runs that it misses",
            [(1, 0, 0, 5, 5), (2, 10, 0, 5, 5), (3, 20, 0, 5, 5), (1, 30, 0, 5, 5)],
            [1, 2, 3],
            [0, 3, 1, 2]
        },
        {
            "a glyph drawn twice over itself keeps its order inside the run",
            [(2, 0, 0, 5, 5), (2, 1, 0, 5, 5)],
            [2],
            [0, 1]
        },
    };

    /// <summary>
    /// In the first screen quad 2 (x 20 to 30) misses quad 1 (x 1 to 6), so it may join quad 0's
    /// run ahead of it, and quad 3 then joins quad 1: order 0, 2, 1, 3 in two runs. In the second
    /// screen quad 2 overlaps quad 1, so it may not go back to quad 0's run and opens a third.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void QuadsOfOneTextureGoOutTogetherUnlessAnOverlapOrdersThem(
        string screen, (uint Texture, float X, float Y, float W, float H)[] quads, uint[] runTextures, int[] drawOrder)
    {
        var batch = new UiQuadBatch();
        foreach (var q in quads)
        {
            batch.AddRect(q.Texture, q.X, q.Y, q.W, q.H, 0f, 0f, 1f, 1f, Color.White);
        }

        // Assert.True carries the screen's description into the failure message.
        Assert.True(runTextures.SequenceEqual(Runs(batch)), screen);
        Assert.Equal(drawOrder, DrawOrder(batch));
    }

    [Fact]
    public void EveryOverlappingPairKeepsItsOrderOnABusyScreen()
    {
        // The fixed seed gives the same screen on each run, so a failure can be repeated.
        var random = new Random(7);
        var batch = new UiQuadBatch();
        var boxes = new (float X, float Y, float W, float H)[600];
        for (var i = 0; i < boxes.Length; i++)
        {
            // Next leaves out its upper bound, so widths run from 1 to 119 and heights from 1 to
            // 39; no box is empty. Textures run from 1 to 4.
            boxes[i] = (random.Next(0, 700), random.Next(0, 1260), random.Next(1, 120), random.Next(1, 40));
            var texture = (uint)random.Next(1, 5);
            if (i % 7 == 0)
            {
                // Fans of a gauge are triangles.
                var (x, y, w, h) = boxes[i];
                // The triangle fills only half of its box, but the pair check below compares whole
                // boxes. The batch must therefore keep the order even where a quad meets only the
                // empty half.
                batch.Add(texture, V(x, y), V(x, y + h), V(x + w, y + h));
            }
            else
            {
                batch.AddRect(texture, boxes[i].X, boxes[i].Y, boxes[i].W, boxes[i].H, 0f, 0f, 1f, 1f, Color.White);
            }
        }

        var order = DrawOrder(batch);
        // Sorted, the order must be 0 to 599: no quad is lost or drawn twice. The inversion below
        // relies on this to fill each entry of position.
        Assert.Equal(Enumerable.Range(0, boxes.Length), order.Order());
        // Turns the order round, from place to quad into quad to place: order [0, 3, 1, 2] gives
        // position [0, 2, 3, 1].
        var position = new int[boxes.Length];
        for (var k = 0; k < order.Length; k++)
        {
            position[order[k]] = k;
        }

        for (var i = 0; i < boxes.Length; i++)
        {
            // Starting j after i means that i was added first, so it must also be drawn first.
            for (var j = i + 1; j < boxes.Length; j++)
            {
                if (Overlap(boxes[i], boxes[j]))
                {
                    Assert.True(position[i] < position[j], $"quad {j} overlaps {i} but would be drawn first");
                }
            }
        }

        // A batch that never merged anything would pass the order check, so 600 quads must also
        // end in fewer than 300 runs.
        Assert.True(batch.RunCount < boxes.Length / 2, $"{batch.RunCount} runs for {boxes.Length} quads");
    }

    [Fact]
    public void ASteadyScreenAllocatesNothing()
    {
        var batch = new UiQuadBatch();
        // This first round lets the batch grow its storage before the measurement starts. The two
        // measured fills, with a Clear between them, must then get by with what is already there.
        Fill(batch);
        batch.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Fill(batch);
        batch.Clear();
        Fill(batch);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A static local function captures nothing, so the call itself adds no closure to the
        // measured bytes.
        static void Fill(UiQuadBatch batch)
        {
            for (var i = 0; i < 5000; i++)
            {
                // Rows hold 700 quads one unit apart and lie 12 apart, thanks to the integer
                // division: quad 701 sits at (1, 12). Neighbours overlap and differ in texture, so
                // the ordering work is measured too.
                batch.AddRect((uint)(1 + (i % 3)), i % 700, i / 700 * 12f, 10f, 10f, 0f, 0f, 1f, 1f, Color.White);
            }
        }
    }

    [Fact]
    public void AClipCutsABarWithItsTextureAndShadingInProportion()
    {
        // A bar 100 × 10 shaded from black at the top to grey at the bottom, shown from x 0 to 40 and y 5 on.
        var batch = new UiQuadBatch();
        // The clip spans x -5 to 40 and y 5 to 55, so it cuts the bar on the right and at the top
        // only.
        batch.SetClip(-5f, 5f, 45f, 50f);
        var top = new Color((byte)0, (byte)0, (byte)0, (byte)255);
        var bottom = new Color((byte)200, (byte)100, (byte)50, (byte)255);
        batch.Add(7, new UiVertex(0, 0, 0f, 0f, top), new UiVertex(0, 10, 0f, 1f, bottom), new UiVertex(100, 10, 1f, 1f, bottom), new UiVertex(100, 0, 1f, 0f, top));

        Assert.Equal(1, batch.QuadCount);
        var corners = Enumerable.Range(0, 4).Select(k => batch.VertexOf(0, k)).ToArray();
        Assert.All(corners, v => Assert.InRange(v.X, 0f, 40f));
        Assert.All(corners, v => Assert.InRange(v.Y, 5f, 10f));
        foreach (var v in corners)
        {
            Assert.Equal(v.X / 100f, v.U, 1e-5f);
            Assert.Equal(v.Y / 10f, v.V, 1e-5f);
            // Halfway down the bar, at y 5, red is halfway between 0 and 200; the bottom edge
            // keeps its full 200.
            Assert.Equal(v.Y == 5f ? 100 : 200, v.Color.R);
        }

        // The range checks would also pass if too much were cut away, so the area must be the
        // whole 40 × 5.
        Assert.Equal(40f * 5f, Area(batch), 1e-3f);
    }

    [Theory]
    [InlineData("wholly outside", 200f, 200f, 0f)]
    [InlineData("wholly inside", 10f, 10f, 50f)]
    public void AQuadWhollyOutsideTheClipIsLeftOutAndOneInsideIsKeptAsItIs(string where, float x, float y, float area)
    {
        var batch = new UiQuadBatch();
        batch.SetClip(0f, 0f, 100f, 100f);
        batch.AddRect(1, x, y, 10f, 5f, 0f, 0f, 1f, 1f, Color.White);
        Assert.True(area == Area(batch), where);
        Assert.Equal(area > 0f ? 1 : 0, batch.QuadCount);
    }

    [Fact]
    public void GaugeFansCutByAClipStayInsideItAndCoverAllOfItTheyCovered()
    {
        var random = new Random(3);
        for (var round = 0; round < 200; round++)
        {
            var batch = new UiQuadBatch();
            var (cx, cy, cw, ch) = (random.Next(0, 50), random.Next(0, 50), random.Next(5, 50), random.Next(5, 50));
            batch.SetClip(cx, cy, cw, ch);

            // A triangle round the whole clip, turned at random: what shows is the clip's whole area.
            var angle = random.NextDouble() * Math.PI * 2;
            // The triangle's inner circle has radius r / 2. For a 10 × 10 clip that is 40, while
            // the clip's corners lie only about 7 from the centre, so no rotation uncovers one.
            var (mx, my, r) = (cx + (cw / 2f), cy + (ch / 2f), 4f * (cw + ch));
            var corner = (int k) => new UiVertex(mx + (r * MathF.Cos((float)angle + (k * MathF.Tau / 3f))), my + (r * MathF.Sin((float)angle + (k * MathF.Tau / 3f))), 0f, 0f, Color.White);
            // With y growing downwards, rising angles run clockwise on the screen; taking corner 2
            // before corner 1 gives the same winding as the bar and the gauge triangles above.
            batch.Add(1, corner(0), corner(2), corner(1));

            for (var q = 0; q < batch.QuadCount; q++)
            {
                for (var k = 0; k < 4; k++)
                {
                    var v = batch.VertexOf(q, k);
                    Assert.InRange(v.X, cx - 1e-3f, cx + cw + 1e-3f);
                    Assert.InRange(v.Y, cy - 1e-3f, cy + ch + 1e-3f);
                }
            }

            Assert.Equal(cw * ch, Area(batch), 0.01f * cw * ch);
        }
    }

    // What the quads cover, drawn as raylib draws a quad: the triangles 0 1 2 and 0 2 3.
    private static float Area(UiQuadBatch batch)
    {
        var area = 0f;
        for (var q = 0; q < batch.QuadCount; q++)
        {
            var (a, b, c, d) = (batch.VertexOf(q, 0), batch.VertexOf(q, 1), batch.VertexOf(q, 2), batch.VertexOf(q, 3));
            // Abs makes the winding irrelevant. Quads lying over each other count twice, so a cut
            // that produced overlapping pieces would show up as too much area.
            area += MathF.Abs(Cross(a, b, c)) / 2f + (MathF.Abs(Cross(a, c, d)) / 2f);
        }

        return area;

        static float Cross(UiVertex o, UiVertex p, UiVertex q) => ((p.X - o.X) * (q.Y - o.Y)) - ((p.Y - o.Y) * (q.X - o.X));
    }

    private static UiVertex V(float x, float y) => new(x, y, 0f, 0f, Color.White);

    /// <summary>
    /// The comparisons are strict, so boxes that share only an edge do not overlap: with x 0 to 10
    /// and 10 to 20, 10 &lt; 10 fails.
    /// </summary>
    private static bool Overlap((float X, float Y, float W, float H) a, (float X, float Y, float W, float H) b) =>
        a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    private static uint[] Runs(UiQuadBatch batch) => [.. Enumerable.Range(0, batch.RunCount).Select(batch.TextureOf)];

    private static int[] DrawOrder(UiQuadBatch batch)
    {
        var order = new List<int>();
        // One run may hold all the quads, hence the full size. QuadsOf refills this buffer for
        // each run and returns how many entries count, so they are copied out before the next
        // pass.
        var run = new int[batch.QuadCount];
        for (var r = 0; r < batch.RunCount; r++)
        {
            order.AddRange(run.AsSpan(0, batch.QuadsOf(r, run)).ToArray());
        }

        return [.. order];
    }
}
