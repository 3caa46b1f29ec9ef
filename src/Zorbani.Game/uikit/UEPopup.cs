/*
 * Runs a popup from opening to removal. Show prepares the object and starts the tweeners, Update
 * advances them, and the alpha tweener's completion callbacks end each phase; the one for hiding
 * deactivates the object, notifies the listener and destroys it. OnEnable and OnDisable keep a
 * static count and the shared Opened list in step, and the back key's target is picked from that
 * list. Button, backdrop and back key all close through Hide, which does nothing unless Show came
 * first.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;

namespace Zorbani.Game.UIKit;

/// <summary>
/// Base of every popup: created from its layout asset, its body fades (and optionally springs) in over a dimmed,
/// touch-blocking backdrop, it closes by button, backdrop tap or back key, animates out at double speed and removes
/// itself. All popup animation runs on real time.
/// </summary>
public partial class UEPopup : Component
{
    public const float DEFAULT_TWEEN_DURATION = 0.2f;

    [OptionalReference]
    public UEPopupBackground? darkBackground;
    public RectTransform? popBody;
    [OptionalReference]
    public Camera[] cameras = [];
    /// <summary>
    /// Governs the back key as well as the backdrop tap; the close button ignores it.
    /// </summary>
    public bool canBackgroundClose = true;

    protected SimpleTweenerEx bodyScaleTweener = new();
    protected TweenLerp<Vector3> bodyScaleTweenValue;
    public Vector3 bodyScaleBeginValue = Vector3.Zero;
    public Vector3 bodyScaleEndValue = Vector3.One;
    protected SimpleTweenerEx alphaTweener = new();
    protected TweenLerp<float> alphaTweenValue;
    protected DelOnCompleteHide? onCompleteHide;
    protected bool showing;
    /// <summary>
    /// Hide leaves this true, so the input checks test showing as well.
    /// </summary>
    protected bool completeShow;
    protected bool completeHide;
    protected bool initialized;
    protected AlphaGroup? bodyCanvasGroup;

    /// <summary>
    /// Counts enabled popups, including non-modal ones and those still hiding.
    /// </summary>
    private static int popupCount;

    /// <summary>
    /// Clears count and stack together so that they agree. Call it with no popup enabled, or a
    /// later OnDisable takes the count to -1.
    /// </summary>
    internal static void ResetCountAndStack()
    {
        popupCount = 0;
        ResetStack();
    }

    public delegate void DelOnCompleteHide();

    public static int PopupCount => popupCount;

    public static bool HasPopup => popupCount > 0;

    public bool Showing => showing;

    public bool CompleteShow => completeShow;

    public bool CompleteHide => completeHide;

    public virtual bool Closeable => false;

    protected override void Start()
    {
    }

    protected override void Update()
    {
        // Unscaled time keeps popups moving while game time is slowed or stopped.
        var dt = Time.UnscaledDeltaTime;
        if (!bodyScaleTweener.Completed)
        {
            bodyScaleTweener.Update(dt);
            if (popBody is not null)
            {
                popBody.LocalScale = bodyScaleTweenValue.Value;
            }
        }

        if (!alphaTweener.Completed)
        {
            alphaTweener.Update(dt);
            if (bodyCanvasGroup is not null)
            {
                bodyCanvasGroup.Alpha = alphaTweenValue.Value;
            }
        }

        // Escape is the desktop's back key: it closes the top popup, if closable, once it is fully shown.
        if (Host.Input.BackKeyDown && IsBackKeyTarget() && canBackgroundClose && completeShow && showing)
        {
            Hide(DEFAULT_TWEEN_DURATION, true);
        }
    }

    protected override void OnEnable()
    {
        popupCount++;
        // Appended last, so the popup enabled most recently is the first candidate for the back
        // key.
        Opened.Add(this);
    }

    protected override void OnDisable()
    {
        popupCount--;
        Opened.Remove(this);
    }

    /// <summary>
    /// Calling this again while shown restarts the fade from 0 but skips the preparation.
    /// </summary>
    public virtual void Show(float tweenDuration, bool usingScaleAnim)
    {
        Initialized(usingScaleAnim);
        darkBackground?.Show(tweenDuration);
        if (usingScaleAnim)
        {
            bodyScaleTweener.Reset(tweenDuration, EasingObject.BackEasingInOut, null, []);
            bodyScaleTweenValue = bodyScaleTweener.CreateTween(bodyScaleBeginValue, bodyScaleEndValue);
        }

        // The completion callback rides on the alpha tweener because that one runs with or without
        // the scale animation.
        alphaTweener.Reset(tweenDuration, EasingObject.LinearEasing, OnCompleteShow, []);
        alphaTweenValue = alphaTweener.CreateTween(0f, 1f);
        showing = true;
    }

    public virtual void Hide(float tweenDuration, bool usingScaleAnim)
    {
        // Without this, a second close during the fade-out would restart it and delay the removal.
        if (!showing)
        {
            return;
        }

        darkBackground?.Hide(tweenDuration);
        if (usingScaleAnim)
        {
            bodyScaleTweener.Reset(tweenDuration * 0.5f, EasingObject.BackEasingIn, null, []);
            bodyScaleTweenValue = bodyScaleTweener.CreateTween(bodyScaleEndValue, bodyScaleBeginValue);
        }

        // Half the given duration: the default 0.2 seconds to open becomes 0.1 to close.
        alphaTweener.Reset(tweenDuration * 0.5f, EasingObject.LinearEasing, OnCompleteHide, []);
        alphaTweenValue = alphaTweener.CreateTween(1f, 0f);
        showing = false;
        // Lets a Show that interrupts the hiding prepare the body again.
        initialized = false;
    }

    /// <summary>
    /// Holds a single callback; a later call replaces the earlier one.
    /// </summary>
    public void SetOnCompleteHide(DelOnCompleteHide onCompleteHide) => this.onCompleteHide = onCompleteHide;

    /// <summary>Close button: the close sound, then hide.</summary>
    public void OnClickClose()
    {
        PlayCloseSound();
        Hide(DEFAULT_TWEEN_DURATION, true);
    }

    /// <summary>Backdrop tap: closes only a closable popup that has finished showing.</summary>
    public void OnClickDarkBackground()
    {
        if (canBackgroundClose && completeShow && showing)
        {
            PlayCloseSound();
            Hide(DEFAULT_TWEEN_DURATION, true);
        }
    }

    /// <summary>
    /// Backdrop tap and back key do nothing until this flag is set, so an override has to keep
    /// setting it.
    /// </summary>
    public virtual void OnCompleteShow(object[] onCompleteParms) => completeShow = true;

    public virtual void OnCompleteHide(object[] onCompleteParms)
    {
        completeHide = true;
        // Deactivating first lets OnDisable take this popup off the count and the stack before the
        // callback runs; destruction waits until the callback has returned.
        SceneObject.SetActive(false);
        onCompleteHide?.Invoke();
        SceneObject.Destroy();
    }

    /// <summary>
    /// Returns -100 when there are no cameras or none lies above that depth.
    /// </summary>
    public float GetCameraDepthMax()
    {
        var max = -100f;
        foreach (var c in cameras)
        {
            if (c is not null && c.Depth > max)
            {
                max = c.Depth;
            }
        }

        return max;
    }

    /// <summary>
    /// Array order sets the depth, and a null slot still uses up its number: from 10, with slot 1
    /// null, slots 0 and 2 get 10 and 12.
    /// </summary>
    public void SetCameraDepth(float startDepth)
    {
        if (cameras is null)
        {
            return;
        }

        for (var i = 0; i < cameras.Length; i++)
        {
            if (cameras[i] is not null)
            {
                cameras[i].Depth = startDepth + i;
            }
        }
    }

    private void Initialized(bool usingScaleAnim)
    {
        if (initialized)
        {
            return;
        }

        SceneObject.SetActive(true);
        if (popBody is not null)
        {
            bodyCanvasGroup = popBody.SceneObject.GetComponent<AlphaGroup>();
            if (bodyCanvasGroup is not null)
            {
                // Hidden at once, so the body is not drawn opaque before the first Update.
                bodyCanvasGroup.Alpha = 0f;
            }

            if (usingScaleAnim)
            {
                popBody.LocalScale = Vector3.Zero;
            }
        }

        initialized = true;
    }

    private static void PlayCloseSound() => Services.Audio.SoundManager.Instance?.PlayClose();
}
