/*
 * Chooses and starts the scale animations of the button for press, release and slide-off. The
 * methods here only set up the two tweeners; Update advances them and writes the scale to the
 * transform. The pointer handlers call in here, and the jelly wobble runs as a task kept in
 * jellyTask so that a new press or disabling can stop it.
 */
using Zorbani.Engine.Tasks;
using Zorbani.Game.Anim;

namespace Zorbani.Game.UIKit;

public partial class UEButton
{
    private const float ReadyDuration = 0.15f;
    private const float BackToNormalDuration = 0.2f;

    // The release wobble; step 3 restarts Y from 0.904 although step 2 ends at 0.888, as designed.
    private static readonly JellyStep[] JellySteps =
    [
        new(0.1f, 1.248f, 0.92f, 0.904f, 1.12f, 0.15f),
        new(0.15f, 0.92f, 1.112f, 1.12f, 0.888f, 0.15f),
        new(0.15f, 1.112f, 0.944f, 0.904f, 1f, 0.15f),
        new(0.2f, 0.944f, 1.04f, 1f, 0.976f, 0.2f),
        new(0.15f, 1.04f, 1f, 0.976f, 1f, 0f),
    ];

    private void PressReaction()
    {
        // A new press takes over from a wobble still playing, which would otherwise overwrite the squash.
        StopJelly();
        switch (reactionType)
        {
            case UEReactionType.Punch:
                TweenScale(ReadyDuration, 1f, 1.1f, 1f, 1.1f);
                break;
            case UEReactionType.Jelly:
                TweenScale(ReadyDuration, 1f, 1.248f, 1f, 0.904f);
                break;
        }
    }

    private void ReleaseReaction()
    {
        switch (reactionType)
        {
            case UEReactionType.Punch:
                BackToNormal();
                break;
            case UEReactionType.Jelly:
                StopJelly();
                jellyTask = StartTask(JellySequence());
                break;
        }
    }

    /// <summary>
    /// Starts from the current scale, so a release halfway through the punch press goes from 1.05
    /// back to 1 without a jump.
    /// </summary>
    private void BackToNormal() =>
        TweenScale(BackToNormalDuration, tweenScaleXValue.Value, 1f, tweenScaleYValue.Value, 1f);

    private void StopJelly()
    {
        jellyTask?.Stop();
        jellyTask = null;
    }

    /// <summary>
    /// Hold counts from the start of a step: the first one tweens for 0.1 s and holds 0.15 s, so
    /// its end scale rests about 0.05 s. The last has no hold, so the task ends while Update still
    /// plays its tween.
    /// </summary>
    private IEnumerator<Wait> JellySequence()
    {
        foreach (var step in JellySteps)
        {
            TweenScale(step.Duration, step.FromX, step.ToX, step.FromY, step.ToY);
            if (step.Hold > 0f)
            {
                yield return Wait.RealSeconds(step.Hold);
            }
        }
    }

    /// <summary>
    /// Both axes share one duration because Update stops as soon as the X tweener has completed.
    /// </summary>
    private void TweenScale(float duration, float fromX, float toX, float fromY, float toY)
    {
        tweenScaleX.Reset(duration, EasingObject.LinearEasing, 0f, 0f);
        tweenScaleXValue = tweenScaleX.CreateTween(fromX, toX);
        tweenScaleY.Reset(duration, EasingObject.LinearEasing, 0f, 0f);
        tweenScaleYValue = tweenScaleY.CreateTween(fromY, toY);
    }

    private readonly record struct JellyStep(float Duration, float FromX, float ToX, float FromY, float ToY, float Hold);
}
