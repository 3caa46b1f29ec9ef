using System.Numerics;
using System.Runtime.InteropServices;
using Zorbani.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.Input;

/// <summary>
/// Every left-button press and release and every wheel step of the window, as the window system delivers them.
/// raylib keeps only the button's state at the end of each event poll, so a click whose press and release arrive in
/// one poll (any click shorter than a frame) leaves no trace, and of two wheel steps in one poll it keeps one. Its
/// GLFW is linked in without exports; on Linux its callback setters are found through the library's symbol table
/// and our callbacks are put in front of raylib's own, which still run. Elsewhere, or when the table is missing,
/// <see cref="Installed"/> is false and input is read from raylib's state as before.
/// </summary>
internal static unsafe partial class MouseEvents
{
    private const int LeftButton = 0;
    private const int Press = 1;
    private const int Release = 0;
    private const string Anchor = "IsMouseButtonDown";
    private const string SetMouseButtonCallback = "glfwSetMouseButtonCallback";
    private const string SetScrollCallback = "glfwSetScrollCallback";

    private static readonly List<(bool Pressed, Vector2 WindowPosition)> Buttons = [];
    private static delegate* unmanaged<nint, int, int, int, void> previousButton;
    private static delegate* unmanaged<nint, double, double, void> previousScroll;
    private static float wheel;

    public static bool Installed { get; private set; }

    /// <summary>Puts the callbacks in place on the open window, once; false where that cannot be done.</summary>
    public static bool Install()
    {
        if (Installed || !OperatingSystem.IsLinux())
        {
            return Installed;
        }

        try
        {
            var window = (nint)RL.GetWindowHandle();
            if (window == 0 || !TryFind(out var setButton, out var setScroll))
            {
                Log.Info("Mouse: clicks sampled once a frame (the window system's callbacks are out of reach)");
                return false;
            }

            var onButton = (delegate* unmanaged<nint, int, int, int, void>)&OnButton;
            var onScroll = (delegate* unmanaged<nint, double, double, void>)&OnScroll;
            previousButton = ((delegate* unmanaged<nint, nint, nint>)setButton)(window, (nint)onButton) is var b and not 0
                ? (delegate* unmanaged<nint, int, int, int, void>)b : null;
            previousScroll = ((delegate* unmanaged<nint, nint, nint>)setScroll)(window, (nint)onScroll) is var s and not 0
                ? (delegate* unmanaged<nint, double, double, void>)s : null;
            Installed = true;
            Log.Info("Mouse: every press and release taken from the window system's events");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("Mouse: clicks sampled once a frame (" + e.GetType().Name + ")");
        }

        return Installed;
    }

    /// <summary>Moves the presses and releases since the last call, in order, window positions, into <paramref name="into"/>.</summary>
    public static void DrainButtons(List<(bool Pressed, Vector2 WindowPosition)> into)
    {
        into.AddRange(Buttons);
        Buttons.Clear();
    }

    /// <summary>The wheel steps since the last call, all of them summed.</summary>
    public static float DrainWheel()
    {
        var steps = wheel;
        wheel = 0f;
        return steps;
    }

    // Called from inside raylib's event poll, on the main thread; raylib's position is already the event's.
    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action is Press or Release)
        {
            Buttons.Add((action == Press, RL.GetMousePosition()));
        }

        if (previousButton is not null)
        {
            previousButton(window, button, action, mods);
        }
    }

    [UnmanagedCallersOnly]
    private static void OnScroll(nint window, double x, double y)
    {
        wheel += (float)y;
        if (previousScroll is not null)
        {
            previousScroll(window, x, y);
        }
    }

    // The setters' addresses: the exported anchor's address moved by the distance between the two in the table.
    private static bool TryFind(out nint setButton, out nint setScroll)
    {
        setButton = setScroll = 0;
        if (!NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var library) ||
            !NativeLibrary.TryGetExport(library, Anchor, out var anchor) ||
            FileOf(anchor) is not { } path)
        {
            return false;
        }

        var symbols = ElfSymbols.Read(File.ReadAllBytes(path), [Anchor, SetMouseButtonCallback, SetScrollCallback]);
        if (!symbols.TryGetValue(Anchor, out var anchorValue) ||
            !symbols.TryGetValue(SetMouseButtonCallback, out var button) ||
            !symbols.TryGetValue(SetScrollCallback, out var scroll))
        {
            return false;
        }

        var bias = anchor - (nint)anchorValue;
        setButton = bias + (nint)button;
        setScroll = bias + (nint)scroll;
        return true;
    }

    private static string? FileOf(nint address)
    {
        DlInfo info;
        return DlAddr(address, &info) != 0 && info.FileName != 0 ? Marshal.PtrToStringUTF8(info.FileName) : null;
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int DlAddr(nint address, DlInfo* info);

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint FileBase;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
