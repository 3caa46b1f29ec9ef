/*
 * Checks how multisampling is chosen from an optional override and the name of the OpenGL
 * renderer. "0" and "1" decide alone; without them, graphics cards get it and software renderers
 * or an unknown name do not.
 */
using Zorbani.Engine.Raylib.Gl;

namespace Zorbani.Engine.Raylib.Tests.Gl;

public class WorldAntialiasingTests
{
    /// <summary>
    /// The Radeon name contains "LLVM" as llvmpipe's does, so that word alone must not mark a
    /// software renderer. "yes" does not force multisampling on.
    /// </summary>
    [Theory]
    [InlineData(null, "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData(null, "softpipe", false)]
    [InlineData(null, "Google SwiftShader", false)]
    [InlineData(null, "ANGLE (Google, Vulkan 1.3.0 (SwiftShader Device (Subzero)), SwiftShader driver)", false)]
    [InlineData(null, "Software Rasterizer", false)]
    [InlineData(null, "Apple Software Renderer", false)]
    [InlineData(null, "GDI Generic", false)]
    [InlineData(null, "NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData(null, "AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", true)]
    [InlineData(null, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true)]
    [InlineData(null, "Apple M1", true)]
    [InlineData(null, null, false)]
    [InlineData(null, "", false)]
    [InlineData("0", "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("1", "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("1", null, true)]
    [InlineData("yes", "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    public void MultisamplesOnAGraphicsCardUnlessForced(string? forced, string? renderer, bool multisample) =>
        Assert.Equal(multisample, WorldAntialiasing.Choose(forced, renderer).Multisample);
}
