/*
 * Joins a tweener's clock to one pair of values: Tween or Shake resets the timing and binds the
 * ends, then each Update advances the progress and hands the interpolated value to the callback.
 * Until the first bind, Start, End and Value answer the default of T.
 */
namespace Zorbani.Game.Anim;

/// <summary>A self-contained tween of one value that hands every new value to a callback.</summary>
public class SimpleTween<T> : SimpleTweener
{
    private readonly TweenLerp<T>.Lerp lerpfn;
    private TweenLerp<T> tweenLerp;
    private Action<T>? onUpdate;

    public SimpleTween(TweenLerp<T>.Lerp lerpfn) => this.lerpfn = lerpfn;

    public T Start => tweenLerp.Start;

    public T End => tweenLerp.End;

    public T Value => tweenLerp.Value;

    public void Tween(float delay, float duration, EasingObject.EasingPosition? easingfn, T start, T end, Action<T>? onUpdate) =>
        Tween(delay, duration, easingfn, 0f, 0f, start, end, onUpdate);

    public void Tween(float delay, float duration, EasingObject.EasingPosition? easingfn, float overshoot_amplitude, float period,
        T start, T end, Action<T>? onUpdate)
    {
        // Reset clears the delay, so Delay has to come after it.
        Reset(duration, easingfn, overshoot_amplitude, period);
        Delay(delay);
        Bind(start, end, onUpdate);
    }

    public void Shake(float delay, float duration, T start, T end, Action<T>? onUpdate)
    {
        Shake(duration, 0.1f, 0.12f);
        Delay(delay);
        Bind(start, end, onUpdate);
    }

    /// <summary>Also reports after completion, so the callback keeps receiving the final value.</summary>
    public override void Update(float deltaTime)
    {
        // Progress moves first, so the callback gets this update's value; during the delay it gets
        // start, or end for a shake, whose ends are swapped.
        base.Update(deltaTime);
        onUpdate?.Invoke(Value);
    }

    private void Bind(T start, T end, Action<T>? onUpdate)
    {
        tweenLerp = CreateTween(start, end, lerpfn);
        this.onUpdate = onUpdate;
    }
}
