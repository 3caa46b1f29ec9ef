using Zorbani.Engine.Numerics;

namespace Zorbani.Game.Anim;

/// <summary>
/// A tweener whose easing is named by <see cref="EasingType"/> or drawn by a keyframe curve, with default
/// shape parameters and a completion callback that runs once, in the update after the final value.
/// </summary>
public partial class SimpleTweenerEx : SimpleTweener
{
    private EasingComplete? onComplete;
    private object[] onCompleteParms = [];
    private AnimationCurve? animCurve;
    private EasingObject.EasingPosition? curveEasing;

    public delegate void EasingComplete(object[] onCompleteParms);

    public override bool Completed
    {
        get
        {
            if (duration > 0f && elapsed > duration)
            {
                // Finish first: a callback that resets the tween makes the answer below false.
                Kill();
                onComplete?.Invoke(onCompleteParms);
            }

            return base.Completed;
        }
    }

    public void Reset(float d, EasingType easingType, EasingComplete? comp, object[]? onCompleteParms)
    {
        var fn = FunctionOf(easingType);
        var (amplitude, period) = DefaultParams(fn);
        Reset(d, fn, amplitude, period);
        Store(comp, onCompleteParms, null);
    }

    public void Reset(float d, EasingObject.EasingPosition? fn, EasingComplete? comp, object[]? onCompleteParms)
    {
        var (amplitude, period) = DefaultParams(fn);
        Reset(d, fn, amplitude, period);
        Store(comp, onCompleteParms, null);
    }

    public void Reset(float d, EasingObject.EasingPosition? fn, float overshoot_amplitude, float period,
        EasingComplete? comp, object[]? onCompleteParms)
    {
        Reset(d, fn, overshoot_amplitude, period);
        Store(comp, onCompleteParms, null);
    }

    /// <summary>Progress follows the curve over normalised time; a missing curve plays linear.</summary>
    public void Reset(float d, AnimationCurve? animCurve, EasingComplete? comp, object[]? onCompleteParms)
    {
        var fn = animCurve is null ? null : curveEasing ??= EvaluateCurve;
        Reset(d, fn, 0f, 0f);
        Store(comp, onCompleteParms, animCurve);
    }

    public void Shake(float d, float amplitude, float period, EasingComplete? comp, object[]? onCompleteParms)
    {
        Shake(d, amplitude, period);
        Store(comp, onCompleteParms, null);
    }

    /// <summary>Stops at once and runs the completion callback now.</summary>
    public override void ForceComplete()
    {
        base.ForceComplete();
        onComplete?.Invoke(onCompleteParms);
    }

    private static (float Amplitude, float Period) DefaultParams(EasingObject.EasingPosition? fn) =>
        fn is not null && EasingObject.DEF_PARAM.TryGetValue(fn, out var p) ? (p[0], p[1]) : (0f, 0f);

    private void Store(EasingComplete? comp, object[]? parms, AnimationCurve? curve)
    {
        onCompleteParms = parms ?? [];
        animCurve = curve;
        onComplete = comp;
    }

    // The time handed in is already reversed when the tween plays backwards; start and end are ignored.
    private float EvaluateCurve(float s, float e, float deltaTime, float duration, float overshoot_amplitude, float period) =>
        animCurve?.Evaluate(deltaTime / duration) ?? 0f;
}
