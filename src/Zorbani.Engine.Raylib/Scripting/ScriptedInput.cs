using System.Numerics;
using Zorbani.Engine.Backend;
using Zorbani.Engine.Input;
using Zorbani.Engine.UI;

namespace Zorbani.Engine.Raylib.Scripting;

/// <summary>
/// Input with scheduled clicks, taps, drags and wheel turns laid over another source (the real mouse and keys). Each
/// action starts in the first frame it is due in by the script's clock; a click's press and release fall in separate
/// frames, a tap's both in its one frame (as a quick click reaches the window), and a drag moves over its frames.
/// Actions run one after another: in time order when all are timed in real seconds, otherwise in the order given.
/// Scripted keys (in the same order) are pressed in the first frame they are due in, beside whatever the pointer
/// does; other keys, and the wheel outside a scripted turn, come from the wrapped source.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private enum Phase
    {
        Idle,
        Press,
        Move,
        Release,
    }

    private readonly IInputSource inner;
    private readonly IScreen screen;
    private readonly ScriptClock clock;
    private readonly ScriptedAction[] actions;
    private readonly ScriptedAction[] keys;
    private int next;
    private int nextKey;
    private Phase phase;
    private int movedFrames;

    public ScriptedInput(IInputSource inner, IScreen screen, ScriptClock clock, IEnumerable<ScriptedAction> actions)
    {
        this.inner = inner;
        this.screen = screen;
        this.clock = clock;
        var ordered = ScriptTime.InOrder(actions, static a => a.At);
        this.actions = [.. ordered.Where(static a => !a.IsKey)];
        keys = [.. ordered.Where(static a => a.IsKey)];
    }

    /// <summary>Every action has been played out.</summary>
    public bool Finished => next >= actions.Length && nextKey >= keys.Length;

    public void Poll(InputSnapshot snapshot)
    {
        inner.Poll(snapshot);
        while (nextKey < keys.Length && clock.IsDue(keys[nextKey].At))
        {
            snapshot.KeysPressed.Add(keys[nextKey].Key);
            snapshot.KeysHeld.Add(keys[nextKey].Key);
            nextKey++;
        }
        if (phase == Phase.Idle && next < actions.Length && clock.IsDue(actions[next].At))
        {
            phase = Phase.Press;
        }

        if (phase == Phase.Idle)
        {
            return;
        }

        var action = actions[next];
        if (phase == Phase.Press && (action.IsTap || action.IsWheel))
        {
            PlayInOneFrame(action, snapshot);
            return;
        }

        Vector2 point;
        var held = true;
        switch (phase)
        {
            case Phase.Press:
                point = action.From;
                movedFrames = 0;
                phase = action.IsClick ? Phase.Release : Phase.Move;
                snapshot.PointerTransitions.Add(new PointerTransition(true, CanvasToScreen(point)));
                break;
            case Phase.Move:
                var progress = action.Frames > 0 ? ++movedFrames / (float)action.Frames : 1f;
                point = Vector2.Lerp(action.From, action.To, Math.Min(progress, 1f));
                if (progress >= 1f)
                {
                    phase = Phase.Release;
                }

                break;
            default:
                point = action.To;
                held = false;
                phase = Phase.Idle;
                next++;
                snapshot.PointerTransitions.Add(new PointerTransition(false, CanvasToScreen(point)));
                break;
        }

        snapshot.PointerPosition = CanvasToScreen(point);
        snapshot.PointerHeld = held;
    }

    private void PlayInOneFrame(ScriptedAction action, InputSnapshot snapshot)
    {
        var at = CanvasToScreen(action.From);
        snapshot.PointerPosition = at;
        if (action.IsTap)
        {
            snapshot.PointerTransitions.Add(new PointerTransition(true, at));
            snapshot.PointerTransitions.Add(new PointerTransition(false, at));
            snapshot.PointerHeld = false;
        }
        else
        {
            snapshot.Wheel += action.Wheel;
        }

        phase = Phase.Idle;
        next++;
    }

    private Vector2 CanvasToScreen(Vector2 canvas)
    {
        var reference = Canvas.DefaultReferenceResolution;
        return new Vector2(canvas.X / reference.X * screen.Width, (reference.Y - canvas.Y) / reference.Y * screen.Height);
    }
}
