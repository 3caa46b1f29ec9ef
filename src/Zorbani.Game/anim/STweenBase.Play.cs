using Zorbani.Engine.Logging;

namespace Zorbani.Game.Anim;

public abstract partial class STweenBase<T>
    where T : struct
{
    /// <summary>Game-time length of this frame for tweens that do not run on real time.</summary>
    protected virtual float ScaledDeltaTime => Time.DeltaTime;

    /// <summary>Starts the tween from <see cref="start"/>, whether or not it was running.</summary>
    public virtual void PlayTween()
    {
        if (restoreBeforeStart)
        {
            Restore();
        }

        pause = false;

        if (useCurve)
        {
            tweener.Reset(duration, animCurve, OnCompleteTween, []);
        }
        else
        {
            tweener.Reset(duration, easingType, OnCompleteTween, []);
        }

        tweener.LoopType(loopType, loopCount);
        tweener.Delay(delay);
        tweenValue = tweener.CreateTween(start, end, lerp);
    }

    /// <summary>Raises the completion event, then hides the object when the layout asks for it.</summary>
    public virtual void OnCompleteTween(object[] onCompleteParams)
    {
        onCompleteEvent?.Invoke();
        if (inActiveOnComplete)
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>Logs the error of a size tween whose object has no RectTransform.</summary>
    protected void ReportMissingRectTransform()
    {
        if (SceneObject.RectTransform is null)
        {
            Log.Error(GetType().Name + " needs a RectTransform");
        }
    }

    protected override void Update()
    {
        // Reading Completed runs the completion once, in the frame after the final value.
        if (pause || tweener.Completed)
        {
            return;
        }

        tweener.Update(unscaledTime ? Time.UnscaledDeltaTime : ScaledDeltaTime);
        UpdateValue(tweenValue.Value);
    }

    protected sealed override void OnEnable()
    {
        if (playOnStart)
        {
            PlayTween();
        }
    }
}
