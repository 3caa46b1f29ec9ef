using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Input;

namespace Zorbani.Testing;

public sealed partial class HostDriver
{
    /// <summary>Frames a drag by path moves over, unless told otherwise.</summary>
    public const int DefaultDragFrames = 6;

    /// <summary>The centre of a UI object's rect on screen.</summary>
    public static Vector2 CentreOf(SceneObject obj) =>
        (obj.RectTransform ?? throw new ArgumentException($"'{obj.Path}' is not a UI object.", nameof(obj))).GetScreenRect().Center;

    /// <summary>Presses at the centre of the object's screen rect, steps a frame, releases, steps a frame.</summary>
    public void Click(SceneObject obj, float? dt = null)
    {
        PressAt(CentreOf(obj), dt);
        Release(dt);
    }

    public void Click(string path, float? dt = null) => Click(Get(path), dt);

    public void PressAt(Vector2 position, float? dt = null)
    {
        Input.Press(position);
        Step(dt);
    }

    public void MoveTo(Vector2 position, float? dt = null)
    {
        Input.MoveTo(position);
        Step(dt);
    }

    public void Release(float? dt = null)
    {
        Input.Release();
        Step(dt);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in equal steps over the frames, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames, float? dt = null)
    {
        PressAt(from, dt);
        frames = Math.Max(1, frames);
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames), dt);
        }

        Release(dt);
    }

    /// <summary>Drags from the centre of the object at the path by <paramref name="by"/> screen pixels (y up).</summary>
    public void Drag(string path, Vector2 by, int frames = DefaultDragFrames, float? dt = null)
    {
        var from = CentreOf(Get(path));
        Drag(from, from + by, frames, dt);
    }

    /// <summary>
    /// Rests the pointer (not pressed) over the object's centre and turns the mouse wheel by <paramref name="notches"/>
    /// (positive away from the user) in one frame.
    /// </summary>
    public void Scroll(SceneObject obj, float notches, float? dt = null)
    {
        Input.MoveTo(CentreOf(obj));
        Input.Scroll(notches);
        Step(dt);
    }

    public void Scroll(string path, float notches, float? dt = null) => Scroll(Get(path), notches, dt);

    /// <summary>The back key (Escape) pressed and released within one frame.</summary>
    public void PressBackKey(float? dt = null)
    {
        Input.TapKey(Key.Escape);
        Step(dt);
    }
}
