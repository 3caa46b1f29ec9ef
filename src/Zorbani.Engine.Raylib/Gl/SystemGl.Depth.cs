using System.Runtime.InteropServices;
using Raylib_cs;
using Zorbani.Engine.Raylib.World3D;

namespace Zorbani.Engine.Raylib.Gl;

internal static unsafe partial class SystemGl
{
    private const uint DepthBufferBit = 0x0100;

    public static bool CanClearDepth => DepthCalls.ClearDepth is not null && DepthCalls.Clear is not null;

    /// <summary>
    /// Sets the depth of the boxes to the nearest there is, writing no colour: whatever is drawn there afterwards
    /// fails the depth test, which a software rasteriser makes before it shades. The scissor test is left off.
    /// </summary>
    public static void ClearDepthToNearest(IReadOnlyList<GlBox> boxes)
    {
        if (!CanClearDepth || boxes.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.EnableDepthMask();
        DepthCalls.ClearDepth(0d);
        for (var i = 0; i < boxes.Count; i++)
        {
            var b = boxes[i];
            Rlgl.Scissor(b.X, b.Y, b.Width, b.Height);
            DepthCalls.Clear(DepthBufferBit);
        }

        DepthCalls.ClearDepth(1d);
        Rlgl.DisableScissorTest();
    }

    private static nint Export(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;

    // Looked up on first use, once the library above is loaded.
    private static class DepthCalls
    {
        public static readonly delegate* unmanaged<double, void> ClearDepth = (delegate* unmanaged<double, void>)Export("glClearDepth");
        public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Export("glClear");
    }
}
