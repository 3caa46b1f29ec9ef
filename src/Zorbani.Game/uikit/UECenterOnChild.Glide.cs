using Zorbani.Engine.Logging;
using Zorbani.Engine.Tasks;

namespace Zorbani.Game.UIKit;

public partial class UECenterOnChild
{
    private float ViewPosition
    {
        get => direction == SnapDirection.Horizontal ? scrollRect!.HorizontalNormalizedPosition : scrollRect!.VerticalNormalizedPosition;
        set
        {
            if (direction == SnapDirection.Horizontal)
            {
                scrollRect!.HorizontalNormalizedPosition = value;
            }
            else
            {
                scrollRect!.VerticalNormalizedPosition = value;
            }
        }
    }

    /// <summary>Glides to page <paramref name="target"/>, or to the nearest page when it is −1.</summary>
    private IEnumerator<Wait> SnapRect(int target)
    {
        if (scrollRect is null)
        {
            Log.Error("Scroll Rect can not be null");
            yield break;
        }

        if (itemCount == 0)
        {
            Log.Error("Item count can not be zero");
            yield break;
        }

        var p0 = ViewPosition;
        var a = 1f / (itemCount - 1);
        if (target < 0)
        {
            // Pulled beyond the last page the rounding passes it; the last page is the nearest one there is
            // (and the last the indicator has a dot for).
            target = Math.Clamp((int)MathF.Round(p0 / a, MidpointRounding.ToEven), 0, itemCount - 1);
        }

        if (target != currentTarget)
        {
            lastTarget = currentTarget;
            currentTarget = target;
            onChange?.Invoke(currentTarget, lastTarget);
            Log.Debug("this.currentTarget " + currentTarget);
        }

        var p1 = a * target;
        var duration = MathF.Abs((p1 - p0) / speed);
        var t = 0f;
        while (true)
        {
            // No distance to go (or no time to take) lands on the page at once.
            t = duration > 0f ? MathF.Min(1f, t + (Time.DeltaTime / duration)) : 1f;
            ViewPosition = p0 + ((p1 - p0) * (curve?.Evaluate(t) ?? t));
            if (t >= 1f)
            {
                yield break;
            }

            yield return Wait.EndOfFrame;
        }
    }
}
