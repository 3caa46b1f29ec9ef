using System.Numerics;
using Zorbani.Engine.Tasks;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;

namespace Zorbani.Game.UIKit;

/// <summary>
/// A button that squashes and stretches under the finger. With a press reaction the click comes when the finger
/// is lifted, and not at all when the finger slid off first; with <see cref="UEReactionType.None"/> it is a plain
/// button that clicks on the host's click event. Press animations run on real time.
/// </summary>
public partial class UEButton : Button
{
    public UEReactionType reactionType;

    private readonly SimpleTweener tweenScaleX = new();
    private readonly SimpleTweener tweenScaleY = new();
    private Vector3 localScale;
    private TweenLerp<float> tweenScaleXValue;
    private TweenLerp<float> tweenScaleYValue;
    private bool cancelClick;
    private bool clickInvoked;
    private bool buttonPressed;
    private FrameTask? jellyTask;

    public UEButton()
    {
        // Bound at rest, so a release or exit before any press springs back from scale 1.
        tweenScaleXValue = tweenScaleX.CreateTween(1f, 1f);
        tweenScaleYValue = tweenScaleY.CreateTween(1f, 1f);
    }

    public UEReactionType ReactionType
    {
        get => reactionType;
        set => reactionType = value;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        if (reactionType == UEReactionType.None)
        {
            return;
        }

        base.OnPointerDown(e);
        cancelClick = false;
        clickInvoked = false;
        buttonPressed = true;
        PressReaction();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        if (reactionType == UEReactionType.None || cancelClick)
        {
            return;
        }

        base.OnPointerUp(e);
        buttonPressed = false;
        ReleaseReaction();
        ForceClick();
    }

    public override void OnPointerExit(PointerEventData e)
    {
        if (reactionType == UEReactionType.None)
        {
            return;
        }

        base.OnPointerExit(e);
        if (buttonPressed)
        {
            cancelClick = true;
            buttonPressed = false;
            BackToNormal();
        }
    }

    public override void OnPointerClick(PointerEventData e)
    {
        // With a reaction the click was raised on release already.
        if (reactionType != UEReactionType.None)
        {
            return;
        }

        clickInvoked = false;
        ForceClick();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (localScale == Vector3.Zero)
        {
            localScale = Transform.LocalScale;
        }
        else
        {
            Transform.LocalScale = localScale;
        }
    }

    protected override void Start()
    {
        base.Start();
        localScale = Transform.LocalScale;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopJelly();
        tweenScaleX.Kill();
        tweenScaleY.Kill();
        Transform.LocalScale = localScale;
    }

    protected override void Update()
    {
        if (tweenScaleX.Completed)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        tweenScaleX.Update(dt);
        tweenScaleY.Update(dt);
        Transform.LocalScale = new Vector3(Snap(tweenScaleXValue.Value), Snap(tweenScaleYValue.Value), 1f);
    }

    // Whole hundredths, halves to even.
    private static float Snap(float value) => MathF.Round(value / 0.01f, MidpointRounding.ToEven) * 0.01f;

    private void ForceClick()
    {
        if (cancelClick || clickInvoked)
        {
            return;
        }

        clickInvoked = true;
        Press();
    }
}
