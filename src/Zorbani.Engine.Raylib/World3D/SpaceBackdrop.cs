using System.Numerics;
using Raylib_cs;
using EngineColor = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// Space behind the first camera: a soft gradient from the bottom of the view to its top, lifted from the clear
/// colour, and a fixed star field that turns with the camera. Both fade out as the clear colour gets lighter, so a bright backdrop stays plain.
/// </summary>
internal sealed class SpaceBackdrop
{
    private const int StarCount = 700;
    private const float StarDistanceShare = 0.5f;
    private const float GradientDistanceShare = 0.9f;

    private static readonly Vector3 TopLift = new(0.012f, 0.018f, 0.05f);
    private static readonly Vector3 BottomLift = new(0.05f, 0.035f, 0.11f);

    private readonly StarField stars = new(StarCount, 2024);

    /// <summary>How much of the space look a clear colour gets: 1 for black, 0 from a dark grey upwards.</summary>
    public static float Darkness(EngineColor clear)
    {
        var luma = (0.299f * clear.r) + (0.587f * clear.g) + (0.114f * clear.b);
        return 1f - Math.Clamp(luma * 4f, 0f, 1f);
    }

    /// <summary>
    /// The gradient, on a camera-facing square near the far clip that fills the view, with the 3D matrices set: the
    /// depth test leaves out what solids already cover.
    /// </summary>
    public static void DrawGradient(in CameraFrame frame, EngineColor clear)
    {
        var darkness = Darkness(clear);
        if (darkness <= 0f)
        {
            return;
        }

        var top = Lift(clear, TopLift * darkness);
        var bottom = Lift(clear, BottomLift * darkness);
        var distance = frame.Far * GradientDistanceShare;
        var centre = frame.Position + (frame.Forward * distance);

        // A little larger than the view, so no edge shows.
        var up = frame.Up * (distance * frame.TanHalfFov * 1.05f);
        var right = frame.Right * (distance * frame.TanHalfFov * frame.Aspect * 1.05f);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Corner(centre - right - up, bottom);
        Corner(centre + right - up, bottom);
        Corner(centre + right + up, top);
        Corner(centre - right + up, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The stars, in raylib space around the camera, with the 3D matrices set and depth writes off.</summary>
    public void DrawStars(in CameraFrame frame, float darkness)
    {
        if (darkness <= 0f)
        {
            return;
        }

        var distance = frame.Far * StarDistanceShare;
        var perPixel = Billboard.SizeForPixels(1f, distance, frame.TanHalfFov, frame.ViewportHeight);
        QuadBatch.Begin();
        for (var i = 0; i < stars.Count; i++)
        {
            var centre = frame.Position + (RaylibSpace.ToRaylib(stars.Directions[i]) * distance);
            var warm = stars.Warmth[i];
            var light = stars.Brightness[i] * darkness;
            var color = new Color(
                ToByte(light * (0.92f + (0.08f * warm))),
                ToByte(light * 0.95f),
                ToByte(light * (0.92f - (0.1f * warm))),
                (byte)255);
            QuadBatch.Quad(centre, frame.Right, frame.Up, perPixel * stars.Pixels[i] * 0.5f, color);
        }

        QuadBatch.End();
    }

    private static void Corner(Vector3 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static Color Lift(EngineColor c, Vector3 lift) =>
        new(ToByte(c.r + lift.X), ToByte(c.g + lift.Y), ToByte(c.b + lift.Z), (byte)255);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
