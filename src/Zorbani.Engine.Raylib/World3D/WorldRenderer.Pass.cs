using Raylib_cs;
using Zorbani.Engine.Rendering;
using EngineColor = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Engine.Raylib.World3D;

public sealed partial class WorldRenderer
{
    /// <summary>
    /// One camera inside the canvas area. The lowest camera clears to its colour (or to transparent); cameras above
    /// it clear only depth, so they draw on top of the picture below, as overlay cameras do in component engines.
    /// The scissor box only bounds the clear: the viewport bounds the drawing, and software rasterisers draw
    /// slower with a scissor on. Space (gradient, stars, glows) comes after the opaque solids, depth-tested, so
    /// the pixels the planet and its buildings cover are never shaded twice; see-through solids come after space,
    /// as they must blend over it. Raylib's 2D state is put back afterwards for the UI.
    /// </summary>
    private void DrawCamera(Camera camera, bool first, Rectangle area, GlBox box, int targetWidth, int targetHeight, in SceneLighting lighting)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(box.X, box.Y, box.Width, box.Height);
        var darkness = first && !camera.BackgroundTransparent ? SpaceBackdrop.Darkness(camera.ClearColor) : 0f;
        Clear(camera, first);
        Rlgl.DisableScissorTest();
        WriteOccluders(box);

        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(box.X, box.Y, box.Width, box.Height);
        Rlgl.SetMatrixProjection(RaylibSpace.Projection(camera.FieldOfView, box.Aspect, camera.NearClip, camera.FarClip));
        Rlgl.SetMatrixModelView(RaylibSpace.View(camera.WorldToCameraMatrix));

        var frame = CameraFrame.Of(camera, box.Aspect, box.Height);
        Rlgl.EnableDepthTest();
        DrawOpaqueSolids(frame, lighting);
        DrawGroundDecals(lighting);

        // Behind everything drawn so far: tested against its depth, writing none.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        if (darkness > 0f)
        {
            DrawSpace(frame, camera.ClearColor, darkness);
        }

        DrawHalos(frame);
        Rlgl.EnableDepthMask();

        DrawSeeThroughSolids();
        DrawParticles(frame);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();

        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    private void DrawSpace(in CameraFrame frame, EngineColor clear, float darkness)
    {
        // Opaque colours over the open sky: without blending the software rasteriser need not read back.
        Rlgl.DisableColorBlend();
        SpaceBackdrop.DrawGradient(frame, clear);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        backdrop.DrawStars(frame, darkness);
        Rlgl.DrawRenderBatchActive();
    }

    private static void Clear(Camera camera, bool first)
    {
        if (!first)
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
            return;
        }

        var c = camera.BackgroundTransparent ? EngineColor.Clear : camera.ClearColor;
        Rlgl.ClearColor(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
        Rlgl.ClearScreenBuffers();
    }

    private static byte ToByte(float v) => float.IsFinite(v) ? (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255) : (byte)0;

    private static Color ToRaylibColor(EngineColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
}
