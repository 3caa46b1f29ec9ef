namespace Zorbani.Game.Anim;

/// <summary>
/// Turns elapsed time into eased progress, with a start delay, repeated or back-and-forth cycles and reversed
/// play. The owner resets it, calls <see cref="Update"/> every frame and reads values through <see cref="TweenLerp{T}"/>.
/// </summary>
public partial class SimpleTweener
{
    private float delay;
    private int tweenCount = 1;
    private TweenLoopType loopType = TweenLoopType.Default;
    private EasingObject.EasingPosition? easing;
    private float easing_overshoot_amplitude;
    private float easing_period;

    public enum TweenLoopType
    {
        Default = 0,
        Yoyo = 1,
    }

    /// <summary>Length of one cycle; also the run state: above 0 while playing, 0 once finished.</summary>
    public float duration { get; private set; }

    /// <summary>Time into the current cycle; the largest float once the last cycle has ended.</summary>
    public float elapsed { get; private set; }

    public bool Reverse { get; set; }

    public bool SwapStartEnd { get; set; }

    /// <summary>Eased progress of the last update; leaves 0…1 while a back or elastic curve overshoots.</summary>
    public float LastLerp { get; private set; }

    /// <summary>
    /// True once the tween is over. The first read after the last cycle settles the state to finished,
    /// so reading this can change the tweener.
    /// </summary>
    public virtual bool Completed
    {
        get
        {
            if (duration > 0f)
            {
                if (elapsed > duration)
                {
                    duration = 0f;
                    return true;
                }

                return false;
            }

            return duration == 0f;
        }
    }

    public bool Playing => duration > 0f;

    public float Normalized => duration == 0f ? 1f : elapsed / duration;

    /// <summary>Starts one forward cycle of <paramref name="d"/> seconds; a null easing is linear.</summary>
    public void Reset(float d, EasingObject.EasingPosition? easingfn, float overshoot_amplitude, float period)
    {
        // A negative or NaN length would never report completion; it counts as finished at once instead.
        duration = d > 0f ? d : 0f;
        elapsed = 0f;
        LastLerp = 0f;
        delay = 0f;
        Reverse = false;
        SwapStartEnd = false;
        tweenCount = 1;
        loopType = TweenLoopType.Default;
        easing = easingfn ?? EasingObject.LinearEasing;
        easing_overshoot_amplitude = overshoot_amplitude;
        easing_period = period;
    }

    /// <summary>Springs from the end value back to the start value and settles there.</summary>
    public void Shake(float d, float amplitude, float period)
    {
        Reset(d, EasingObject.ElasticEasingOut, amplitude, period);
        SwapStartEnd = true;
    }

    /// <summary>Sets the cycle count (0 or below: endless) and how cycles follow each other. Call after Reset.</summary>
    public void LoopType(TweenLoopType type, int count)
    {
        tweenCount = count <= 0 ? int.MaxValue : count;
        loopType = type;
    }

    /// <summary>Waits <paramref name="delay"/> seconds before the first cycle. Call after Reset.</summary>
    public void Delay(float delay) => this.delay = delay;

    public virtual void Update(float deltaTime)
    {
        if (Completed)
        {
            return;
        }

        if (delay > 0f)
        {
            if (deltaTime < delay)
            {
                delay -= deltaTime;
                return;
            }

            deltaTime -= delay;
            delay = 0f;
        }

        elapsed += deltaTime;
        if (elapsed > duration)
        {
            elapsed = duration;
        }

        var time = Reverse ? duration - elapsed : elapsed;
        LastLerp = (easing ?? EasingObject.LinearEasing)(0f, 1f, time, duration, easing_overshoot_amplitude, easing_period);

        if (elapsed >= duration)
        {
            EndCycle();
        }
    }

    public void Kill() => duration = 0f;

    /// <summary>Stops at once; the value stays where the last update left it.</summary>
    public virtual void ForceComplete() => duration = 0f;

    private void EndCycle()
    {
        tweenCount--;
        if (tweenCount == 0)
        {
            // Past the cycle's end: the next Completed read reports the tween as over.
            elapsed = float.MaxValue;
            return;
        }

        // Time beyond the cycle's end is dropped.
        elapsed = 0f;
        if (loopType == TweenLoopType.Yoyo)
        {
            Reverse = !Reverse;
        }
    }
}
