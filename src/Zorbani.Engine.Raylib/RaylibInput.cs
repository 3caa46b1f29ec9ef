using Zorbani.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib;

/// <summary>
/// The window's mouse as touch 0, mapped into the letterboxed canvas area with y up; keys pressed this frame from
/// raylib's key queue (a press and release within one frame is not lost, and Escape arrives as the back key);
/// wheel notches.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private readonly RaylibScreen screen;

    public RaylibInput(RaylibScreen screen) => this.screen = screen;

    public void Poll(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = screen.Area.WindowToScreen(RL.GetMousePosition());
        snapshot.PointerHeld = RL.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        snapshot.Wheel = RL.GetMouseWheelMove();

        for (var code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
        {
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
    }
}
