namespace Zorbani.Engine.Numerics;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with in and out slopes.</summary>
public readonly record struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f);

/// <summary>
/// An editable curve of keyframes, evaluated by cubic Hermite interpolation between neighbouring keys
/// and held constant before the first and after the last key.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = [];

    public AnimationCurve(params Keyframe[] keyframes)
    {
        keys.AddRange(keyframes);
        keys.Sort((x, y) => x.time.CompareTo(y.time));
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return 0f;
        }

        if (time <= keys[0].time)
        {
            return keys[0].value;
        }

        var last = keys[^1];
        if (time >= last.time)
        {
            return last.value;
        }

        var i = 1;
        while (keys[i].time < time)
        {
            i++;
        }

        var k0 = keys[i - 1];
        var k1 = keys[i];
        var dt = k1.time - k0.time;
        if (dt <= 0f)
        {
            return k1.value;
        }

        var t = (time - k0.time) / dt;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = (2f * t3) - (3f * t2) + 1f;
        var h10 = t3 - (2f * t2) + t;
        var h01 = (-2f * t3) + (3f * t2);
        var h11 = t3 - t2;
        return (h00 * k0.value) + (h10 * dt * k0.outTangent) + (h01 * k1.value) + (h11 * dt * k1.inTangent);
    }
}
