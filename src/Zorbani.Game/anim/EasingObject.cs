namespace Zorbani.Game.Anim;

/// <summary>
/// Penner's easing equations in start/end form. Each curve is one cached delegate, so tweeners can
/// compare functions by identity and calling them allocates nothing.
/// </summary>
public static partial class EasingObject
{
    /// <summary>
    /// Maps <paramref name="deltaTime"/>, the time since the tween began, to a value from <paramref name="s"/>
    /// to <paramref name="e"/>. The last two arguments shape the back and elastic curves; the others ignore them.
    /// </summary>
    public delegate float EasingPosition(float s, float e, float deltaTime, float duration, float overshoot_amplitude, float period);

    /// <summary>2π rounded to single precision.</summary>
    public const float TWO_PI = 6.2831855f;

    /// <summary>
    /// Default {overshoot_amplitude, period} of the back and elastic curves, matched by function identity.
    /// Built in the static constructor: field initialisers of the other part may run after ours.
    /// </summary>
    public static readonly IReadOnlyDictionary<EasingPosition, float[]> DEF_PARAM;

    public static readonly EasingPosition LinearEasing =
        static (s, e, deltaTime, duration, _, _) => s + ((e - s) * (deltaTime / duration));

    // Goes there and back: reaches e at half time and is back at s at the end.
    public static readonly EasingPosition LinearEasingInOut = static (s, e, deltaTime, duration, _, _) =>
    {
        var h = Half(deltaTime, duration);
        var y = h < 1f ? h : 2f - h;
        return s + ((e - s) * y);
    };

    public static readonly EasingPosition QuadEasingIn = static (s, e, deltaTime, duration, _, _) =>
    {
        var x = deltaTime / duration;
        return s + ((e - s) * x * x);
    };

    public static readonly EasingPosition QuadEasingOut = static (s, e, deltaTime, duration, _, _) =>
    {
        var x = deltaTime / duration;
        return s - ((e - s) * x * (x - 2f));
    };

    public static readonly EasingPosition QuadEasingInOut = static (s, e, deltaTime, duration, _, _) =>
    {
        var half = (e - s) / 2f;
        var h = Half(deltaTime, duration);
        return h < 1f ? s + (half * h * h) : s - (half * (((h - 1f) * (h - 3f)) - 1f));
    };

    public static readonly EasingPosition CircEasingIn = static (s, e, deltaTime, duration, _, _) =>
    {
        var x = deltaTime / duration;
        return s - ((e - s) * (MathF.Sqrt(1f - (x * x)) - 1f));
    };

    public static readonly EasingPosition CircEasingOut = static (s, e, deltaTime, duration, _, _) =>
    {
        var u = (deltaTime / duration) - 1f;
        return s + ((e - s) * MathF.Sqrt(1f - (u * u)));
    };

    public static readonly EasingPosition CircEasingInOut = static (s, e, deltaTime, duration, _, _) =>
    {
        var half = (e - s) / 2f;
        var h = Half(deltaTime, duration);
        if (h < 1f)
        {
            return s - (half * (MathF.Sqrt(1f - (h * h)) - 1f));
        }

        var u = h - 2f;
        return s + (half * (MathF.Sqrt(1f - (u * u)) + 1f));
    };

    // The exponential curves are not clamped: they start 2^-10 of the change off s and end 2^-10 short of e.
    public static readonly EasingPosition ExpoEasingIn =
        static (s, e, deltaTime, duration, _, _) => s + ((e - s) * MathF.Pow(2f, 10f * ((deltaTime / duration) - 1f)));

    public static readonly EasingPosition ExpoEasingOut =
        static (s, e, deltaTime, duration, _, _) => s + ((e - s) * (1f - MathF.Pow(2f, -10f * (deltaTime / duration))));

    public static readonly EasingPosition ExpoEasingInOut = static (s, e, deltaTime, duration, _, _) =>
    {
        var half = (e - s) / 2f;
        var h = Half(deltaTime, duration);
        return h < 1f
            ? s + (half * MathF.Pow(2f, 10f * (h - 1f)))
            : s + (half * (2f - MathF.Pow(2f, -10f * (h - 1f))));
    };

    static EasingObject()
    {
        DEF_PARAM = new Dictionary<EasingPosition, float[]>
        {
            [ElasticEasingIn] = [0.1f, 0.12f],
            [ElasticEasingOut] = [0.1f, 0.12f],
            [ElasticEasingInOut] = [0.1f, 0.12f],
            [BackEasingIn] = [1.70158f, 0f],
            [BackEasingOut] = [1.70158f, 0f],
            [BackEasingInOut] = [1.70158f, 0f],
        };
    }

    private static float Half(float deltaTime, float duration) => deltaTime / (duration * 0.5f);
}
