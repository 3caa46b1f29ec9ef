using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Input;

namespace Zorbani.Engine.Testing;

/// <summary>
/// Drives a host from tests: finds objects by path, clicks and drags UI elements through scripted input, and
/// steps time. Every gesture steps the frames it needs, so the UI sees it exactly as it would from a finger.
/// </summary>
public sealed class HostDriver
{
    public const float DefaultFrame = 1f / 45f;

    public HostDriver(GameHost host, HeadlessInput input)
    {
        Host = host;
        Input = input;
    }

    public GameHost Host { get; }

    public HeadlessInput Input { get; }

    /// <summary>Seconds per frame used when a call gives none.</summary>
    public float Frame { get; set; } = DefaultFrame;

    /// <summary>A host on <paramref name="dataFolder"/> with scripted input; build the host yourself for other options.</summary>
    public static HostDriver Create(string dataFolder)
    {
        var input = new HeadlessInput();
        return new HostDriver(new GameHost(new HostOptions { DataFolder = dataFolder, InputSource = input }), input);
    }

    /// <summary>The object at a path such as "Canvas/Popup/Body" from a scene root (inactive ones included), or null.</summary>
    public SceneObject? Find(string path)
    {
        var names = path.Split('/');
        foreach (var root in Host.Roots)
        {
            if (!root.IsDestroyed && root.Name == names[0] && Descend(root, names, 1) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The object at a path relative to <paramref name="from"/>, or null.</summary>
    public static SceneObject? Find(SceneObject from, string relativePath) => Descend(from, relativePath.Split('/'), 0);

    /// <summary>Like <see cref="Find(string)"/>, but a missing object fails the test with the path.</summary>
    public SceneObject Get(string path) => Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");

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
        frames = System.Math.Max(1, frames);
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames), dt);
        }

        Release(dt);
    }

    /// <summary>The back key (Escape) pressed and released within one frame.</summary>
    public void PressBackKey(float? dt = null)
    {
        Input.TapKey(Key.Escape);
        Step(dt);
    }

    public void Step(float? dt = null) => Host.Step(dt ?? Frame);

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void StepFor(float seconds, float? dt = null)
    {
        var frame = dt ?? Frame;
        var frames = (int)MathF.Ceiling(seconds / frame);
        for (var i = 0; i < frames; i++)
        {
            Host.Step(frame);
        }
    }

    private static SceneObject? Descend(SceneObject from, string[] names, int index)
    {
        if (index == names.Length)
        {
            return from;
        }

        foreach (var child in from.Transform.Children)
        {
            var obj = child.SceneObject;
            if (!obj.IsDestroyed && obj.Name == names[index] && Descend(obj, names, index + 1) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
