/*
 * Sends each run to rlgl under one texture and one Begin/End pair, four vertices a quad. Runs go
 * out in creation order, which keeps overlapping quads stacked as they were added.
 */
using Raylib_cs;

namespace Zorbani.Engine.Raylib.UI;

internal sealed partial class UiQuadBatch
{
    /// <summary>Draws the gathered quads through raylib's batch, run by run, and starts empty again. Needs the window.</summary>
    public void Flush()
    {
        if (QuadCount == 0)
        {
            return;
        }

        for (var r = 0; r < RunCount; r++)
        {
            Rlgl.SetTexture(runs[r].Texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Normal3f(0f, 0f, 1f);
            // Follows the links Append made; -1 marks the run's last quad.
            for (var q = runs[r].First; q >= 0; q = nextInRun[q])
            {
                for (var k = q * 4; k < (q * 4) + 4; k++)
                {
                    ref readonly var v = ref vertices[k];
                    Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                    Rlgl.TexCoord2f(v.U, v.V);
                    Rlgl.Vertex2f(v.X, v.Y);
                }
            }

            Rlgl.End();
        }

        Rlgl.SetTexture(0);
        // Only the counts reset, so the arrays serve the next frame.
        Clear();
    }
}
