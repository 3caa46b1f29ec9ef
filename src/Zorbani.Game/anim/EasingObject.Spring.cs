/*
 * Computes the elastic, back and bounce curves, which swing past an end or rebound on the way. The
 * elastic ones take amplitude, period and phase from ElasticShape; the bounce ones all derive from
 * Bounce, which holds only the out form. No state is kept and time is not clamped, so a time past
 * duration runs on along the formula instead of holding e.
 */
namespace Zorbani.Game.Anim;

public static partial class EasingObject
{
    public static readonly EasingPosition ElasticEasingIn = static (s, e, deltaTime, duration, overshoot_amplitude, period) =>
    {
        // The decaying wave can still be up to 2^-10 of the amplitude off s here, so s is returned
        // exactly, before a zero duration could give 0/0.
        if (deltaTime == 0f)
        {
            return s;
        }

        var x = deltaTime / duration;
        if (x == 1f)
        {
            return e;
        }

        var (a, p, q) = ElasticShape(e - s, duration, overshoot_amplitude, period, 0.3f);
        var u = x - 1f;
        return s - (a * MathF.Pow(2f, 10f * u) * MathF.Sin(((u * duration) - q) * TWO_PI / p));
    };

    public static readonly EasingPosition ElasticEasingOut = static (s, e, deltaTime, duration, overshoot_amplitude, period) =>
    {
        if (deltaTime == 0f)
        {
            return s;
        }

        var x = deltaTime / duration;
        if (x == 1f)
        {
            return e;
        }

        var (a, p, q) = ElasticShape(e - s, duration, overshoot_amplitude, period, 0.3f);
        return e + (a * MathF.Pow(2f, -10f * x) * MathF.Sin(((x * duration) - q) * TWO_PI / p));
    };

    public static readonly EasingPosition ElasticEasingInOut = static (s, e, deltaTime, duration, overshoot_amplitude, period) =>
    {
        if (deltaTime == 0f)
        {
            return s;
        }

        var h = Half(deltaTime, duration);
        if (h == 2f)
        {
            return e;
        }

        // 0.3 × 1.5 as single precision computes it.
        var (a, p, q) = ElasticShape(e - s, duration, overshoot_amplitude, period, 0.45000002f);
        // u is 0 at half time, where a * wave equals -(e - s), so both branches give the midpoint
        // and meet without a jump.
        var u = h - 1f;
        var wave = MathF.Sin(((u * duration) - q) * TWO_PI / p);
        return h < 1f
            ? s - (0.5f * a * MathF.Pow(2f, 10f * u) * wave)
            : e + (0.5f * a * MathF.Pow(2f, -10f * u) * wave);
    };

    /// <summary>
    /// The last factor is negative while x &lt; o / (o + 1), so the value first backs away from s:
    /// for o = 1.70158 until x = 0.63, by about 10% of the change.
    /// </summary>
    public static readonly EasingPosition BackEasingIn = static (s, e, deltaTime, duration, overshoot_amplitude, _) =>
    {
        var x = deltaTime / duration;
        var o = overshoot_amplitude;
        return s + ((e - s) * x * x * (((o + 1f) * x) - o));
    };

    public static readonly EasingPosition BackEasingOut = static (s, e, deltaTime, duration, overshoot_amplitude, _) =>
    {
        var u = (deltaTime / duration) - 1f;
        var o = overshoot_amplitude;
        return s + ((e - s) * ((u * u * (((o + 1f) * u) + o)) + 1f));
    };

    public static readonly EasingPosition BackEasingInOut = static (s, e, deltaTime, duration, overshoot_amplitude, _) =>
    {
        var half = (e - s) / 2f;
        var h = Half(deltaTime, duration);
        // Each half covers half the change, so a larger o keeps the dip near 10% of the whole:
        // 1.70158 becomes about 2.595.
        var o = overshoot_amplitude * 1.525f;
        if (h < 1f)
        {
            return s + (half * h * h * (((o + 1f) * h) - o));
        }

        var u = h - 2f;
        return s + (half * ((u * u * (((o + 1f) * u) + o)) + 2f));
    };

    public static readonly EasingPosition BounceEasingIn = static (s, e, deltaTime, duration, _, _) =>
    {
        var c = e - s;
        // The out curve mirrored in time and value: at deltaTime 0 Bounce gives c, leaving s.
        return s + c - Bounce(0f, c, duration - deltaTime, duration);
    };

    public static readonly EasingPosition BounceEasingOut =
        static (s, e, deltaTime, duration, _, _) => Bounce(s, e - s, deltaTime, duration);

    public static readonly EasingPosition BounceEasingInOut = static (s, e, deltaTime, duration, _, _) =>
    {
        var c = e - s;
        if (deltaTime < duration / 2f)
        {
            return s + (0.5f * (c - Bounce(0f, c, duration - (2f * deltaTime), duration)));
        }

        return s + (0.5f * c) + (0.5f * Bounce(0f, c, (2f * deltaTime) - duration, duration));
    };

    // An amplitude below the change would not reach e, so the change itself is used then.
    private static (float A, float P, float Q) ElasticShape(float c, float duration, float a, float p, float defaultPeriod)
    {
        if (p == 0f)
        {
            p = defaultPeriod * duration;
        }

        // A quarter-period phase with the signed change as amplitude makes the wave start at -c,
        // as the arcsine does for larger amplitudes. Catching 0 here also avoids dividing by it.
        if (a == 0f || a < MathF.Abs(c))
        {
            return (c, p, p / 4f);
        }

        return (a, p, p / TWO_PI * MathF.Asin(c / a));
    }

    /// <summary>
    /// Four parabolas that meet at 1, with dips to 0.75, 0.9375 and 0.984375 between them. At x =
    /// 0.5 the second gives 7.5625 * 0.04545² + 0.75, about 0.766.
    /// </summary>
    private static float Bounce(float s, float c, float deltaTime, float duration)
    {
        var x = deltaTime / duration;
        float y;
        if (x < 0.36363637f)
        {
            y = 7.5625f * x * x;
        }
        else if (x < 0.72727275f)
        {
            x -= 0.54545456f;
            y = (7.5625f * x * x) + 0.75f;
        }
        else if (x < 0.90909094f)
        {
            x -= 0.8181818f;
            y = (7.5625f * x * x) + 0.9375f;
        }
        else
        {
            x -= 0.95454544f;
            y = (7.5625f * x * x) + 0.984375f;
        }

        return s + (c * y);
    }
}
