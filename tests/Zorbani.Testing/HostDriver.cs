using Zorbani.Engine.Backend;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;

namespace Zorbani.Testing;

/// <summary>
/// Drives a host from tests: finds objects by path, clicks, drags and scrolls UI elements through scripted input, and
/// steps time. Every gesture steps the frames it needs, so the UI sees it exactly as it would from a finger.
/// </summary>
public sealed partial class HostDriver
{
    public const float DefaultFrame = 1f / 45f;

    /// <summary>How many frames <see cref="StepUntil"/> runs before it gives up, unless told otherwise.</summary>
    public const int DefaultFrameBound = 600;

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

    /// <summary>Whether the object at the path exists and is active in the hierarchy.</summary>
    public bool IsShown(string path) => Find(path)?.ActiveInHierarchy == true;

    /// <summary>The text of the label on the object at the path, or on its first descendant with one (a button's caption).</summary>
    public string Text(string path)
    {
        var obj = Get(path);
        var label = obj.GetComponent<TextLabel>() ?? obj.GetComponentInChildren<TextLabel>(includeInactive: true);
        return label?.Text ?? throw new InvalidOperationException($"No text label at or under '{path}'.");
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

    /// <summary>
    /// Steps frames until <paramref name="done"/> holds (tested before each frame) and returns how many ran; past
    /// <paramref name="maxFrames"/> it fails the test, naming <paramref name="what"/>.
    /// </summary>
    public int StepUntil(Func<bool> done, string what = "the condition", int maxFrames = DefaultFrameBound, float? dt = null)
    {
        for (var frames = 0; ; frames++)
        {
            if (done())
            {
                return frames;
            }

            if (frames == maxFrames)
            {
                throw new TimeoutException($"Still waiting for {what} after {maxFrames} frames.");
            }

            Step(dt);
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
