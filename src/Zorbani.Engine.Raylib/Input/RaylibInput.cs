using System.Numerics;
using Raylib_cs;
using Zorbani.Engine.Backend;
using Zorbani.Engine.Input;
using Zorbani.Engine.Raylib.Window;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.Input;

/// <summary>
/// The window's mouse as touch 0, mapped into the letterboxed canvas area with y up, with every press and release
/// in order where the window system's events can be had (<see cref="MouseEvents"/>); the right button; keys pressed
/// this frame from raylib's key queue (a press and release within one frame is not lost, and Escape arrives as the
/// back key); wheel notches; and the desktop's Ctrl+Q, which the game does not read.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private readonly RaylibScreen screen;
    private readonly List<(bool Pressed, Vector2 WindowPosition)> buttons = [];
    private readonly bool events;
    private bool controlHeld;

    public RaylibInput(RaylibScreen screen)
    {
        this.screen = screen;
        events = MouseEvents.Install();
    }

    /// <summary>Ctrl+Q was pressed since the last poll.</summary>
    public bool QuitPressed { get; private set; }

    public void Poll(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = screen.Area.WindowToScreen(RL.GetMousePosition());
        snapshot.PointerHeld = RL.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        snapshot.SecondaryHeld = RL.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        if (events)
        {
            MouseEvents.DrainButtons(buttons);
            foreach (var (pressed, at) in buttons)
            {
                snapshot.PointerTransitions.Add(new PointerTransition(pressed, screen.Area.WindowToScreen(at)));
            }

            buttons.Clear();
            snapshot.Wheel = MouseEvents.DrainWheel();
        }
        else
        {
            snapshot.Wheel = RL.GetMouseWheelMove();
        }

        // Control may be let go within the frame it was pressed in, before the poll: it counts when pressed first. It
        // may also go down in one frame and be let go with Q in the next: held at the last poll, it still counts.
        var control = controlHeld || RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl);
        QuitPressed = false;
        for (var code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
        {
            control |= code is (int)KeyboardKey.LeftControl or (int)KeyboardKey.RightControl;
            QuitPressed |= control && code == (int)KeyboardKey.Q;
            var key = KeyMap.FromRaylib(code);
            if (key != Key.None)
            {
                snapshot.KeysPressed.Add(key);
            }
        }

        for (var i = 0; i < KeyMap.Count; i++)
        {
            if (RL.IsKeyDown(KeyMap.RaylibKeyAt(i)))
            {
                snapshot.KeysHeld.Add(KeyMap.KeyAt(i));
            }
        }

        controlHeld = RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl);
    }
}
