using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;

namespace Zorbani.Game.Anim;

/// <summary>
/// A tween component for a value of type T: animates one property of its own scene object from <see cref="start"/>
/// to <see cref="end"/> with the settings of its layout, applying the value on every frame update.
/// </summary>
public abstract partial class STweenBase<T> : STween
    where T : struct
{
    public SimpleTweener.TweenLoopType loopType = SimpleTweener.TweenLoopType.Default;
    public int loopCount;
    public float duration;
    public float delay;
    public T start;
    public T end;
    public SimpleTweenerEx.EasingType easingType = SimpleTweenerEx.EasingType.LinearEasing;
    public bool restoreBeforeStart = true;
    public bool unscaledTime = true;
    public bool playOnStart;
    public bool inActiveOnComplete;
    public bool useCurve;
    public AnimationCurve? animCurve;
    public LayoutEvent? onCompleteEvent;
    [OptionalReference]
    public STween[] beginWith = [];

    protected readonly SimpleTweenerEx tweener = new();
    protected TweenLerp<T> tweenValue;
    protected bool pause;

    private readonly TweenLerp<T>.Lerp lerp;

    // beginWith lists that lead back to this tween would otherwise recurse without end.
    private bool beginning;
    private bool restoring;

    protected STweenBase(TweenLerp<T>.Lerp lerp) => this.lerp = lerp;

    public float Delay
    {
        get => delay;
        set => delay = value;
    }

    public float Duration
    {
        get => duration;
        set => duration = value;
    }

    public T End
    {
        get => end;
        set => end = value;
    }

    /// <summary>The interpolated value of the current play; <see cref="start"/> before the first play.</summary>
    protected T CurrentValue => tweenValue.Tweener is null ? start : tweenValue.Value;

    /// <summary>Plays this tween from <see cref="start"/>, then begins the <see cref="beginWith"/> tweens in order.</summary>
    public override void Begin()
    {
        if (beginning)
        {
            return;
        }

        beginning = true;
        try
        {
            PlayTween();
            foreach (var t in beginWith)
            {
                t?.Begin();
            }
        }
        finally
        {
            beginning = false;
        }
    }

    public void Begin(T start, T end, SimpleTweenerEx.EasingType easingType)
    {
        this.start = start;
        this.end = end;
        this.easingType = easingType;
        Begin();
    }

    /// <summary>Restores the <see cref="beginWith"/> tweens, then puts this target back to <see cref="start"/>.</summary>
    public override void Restore()
    {
        if (restoring)
        {
            return;
        }

        restoring = true;
        try
        {
            foreach (var t in beginWith)
            {
                t?.Restore();
            }

            UpdateValue(start);
        }
        finally
        {
            restoring = false;
        }
    }

    public void AddOnComplete(Action callback) => (onCompleteEvent ??= new LayoutEvent()).AddListener(callback);

    public void SetOnComplete(Action callback)
    {
        onCompleteEvent = new LayoutEvent();
        onCompleteEvent.AddListener(callback);
    }

    /// <summary>Completes at once: the completion runs now and the target keeps its current value.</summary>
    public void Stop() => tweener.ForceComplete();

    public void Pause() => pause = true;

    public void Resume() => pause = false;

    /// <summary>Reading it may run a completion that is due.</summary>
    public bool IsPlaying() => !tweener.Completed;

    public bool isPause() => pause;

    /// <summary>Applies a value to the target.</summary>
    public virtual void UpdateValue(T value)
    {
    }
}
