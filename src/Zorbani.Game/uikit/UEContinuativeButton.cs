using Zorbani.Engine.UI;

namespace Zorbani.Game.UIKit;

/// <summary>
/// A button that, held down, repeats its click at an accelerating rate: the first click comes at the first frame
/// update after the press, then the gap shrinks by two frames per click down to <see cref="MIN_CLICK_RATE"/> + 1.
/// </summary>
public class UEContinuativeButton : Button
{
    private const float StartMaxClickRate = 12;
    private const float StartMinClickRate = 1;

    public static float MAX_CLICK_RATE = StartMaxClickRate;
    public static float MIN_CLICK_RATE = StartMinClickRate;

    private bool onPressed;
    private float clickRate = MAX_CLICK_RATE;
    private float curClickRate = MAX_CLICK_RATE;

    internal static void ResetStatics() => (MAX_CLICK_RATE, MIN_CLICK_RATE) = (StartMaxClickRate, StartMinClickRate);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        clickRate = MAX_CLICK_RATE;
        curClickRate = MAX_CLICK_RATE;
        onPressed = true;
    }

    // Release, exit and disable only stop the repeat; the host's release handling is deliberately skipped.
    public override void OnPointerUp(PointerEventData e) => onPressed = false;

    public override void OnPointerExit(PointerEventData e) => onPressed = false;

    // Clicks come from the repeat logic alone.
    public override void OnPointerClick(PointerEventData e)
    {
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        onPressed = false;
    }

    protected override void Update()
    {
        if (!onPressed)
        {
            return;
        }

        if (clickRate != curClickRate)
        {
            curClickRate += 1;
            return;
        }

        Press();
        clickRate = MathF.Max(clickRate - 2, MIN_CLICK_RATE);
        curClickRate = 0;
    }
}
