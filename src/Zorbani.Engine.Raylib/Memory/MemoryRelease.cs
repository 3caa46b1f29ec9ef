using System.Runtime;
using System.Runtime.InteropServices;

namespace Zorbani.Engine.Raylib.Memory;

/// <summary>
/// Hands back what loading left behind (the font, texture and sound buffers that were built and uploaded), as a
/// loading screen does: a full compacting collection that returns free managed memory to the system, then, with
/// glibc, the free pages of the native heap and the shader compiler's code pages. Worth a few milliseconds once a
/// scene has loaded, never per frame.
/// </summary>
public static partial class MemoryRelease
{
    private static bool trimUnavailable = !OperatingSystem.IsLinux();

    public static void AfterLoading()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (trimUnavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
            _ = ReleaseCodePages(ShaderCompiler);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): its heap is left as it is.
            trimUnavailable = true;
        }
    }

    /// <summary>
    /// Drops the shader compiler's code pages again, once a scene's first frames have compiled what they show: the
    /// compiles after <see cref="AfterLoading"/> map back most of its code (18 MB when the scene came up quickly).
    /// No collection, so it costs no frame.
    /// </summary>
    public static void ShaderCompilerCode()
    {
        if (trimUnavailable)
        {
            return;
        }

        try
        {
            _ = ReleaseCodePages(ShaderCompiler);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            trimUnavailable = true;
        }
    }

    /// <summary>Hands the native heap's free pages back, without a collection (see <see cref="NativeHeapWatch"/>).</summary>
    public static void FreeNativePages()
    {
        if (trimUnavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            trimUnavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
