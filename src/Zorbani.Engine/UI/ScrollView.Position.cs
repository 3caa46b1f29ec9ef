using System.Numerics;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.UI;

public sealed partial class ScrollView
{
    private const float SizeTolerance = 0.001f;

    /// <summary>(horizontal, vertical) normalised position.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>0 with the content's left edge at the view's, 1 with its right edge at the view's.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>1 with the content's top at the view's top, 0 with its bottom at the view's bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private float GetNormalized(int axis)
    {
        if (Content is null || ViewRect is null)
        {
            return 0f;
        }

        GetBounds(out var view, out var content);
        var hidden = Axis(content.Size, axis) - Axis(view.Size, axis);
        if (hidden <= SizeTolerance)
        {
            return Axis(view.Min, axis) > Axis(content.Min, axis) + SizeTolerance ? 1f : 0f;
        }

        return (Axis(view.Min, axis) - Axis(content.Min, axis)) / hidden;
    }

    /// <summary>Moves the content so that it stands at <paramref name="value"/> (clamped to 0…1) along the axis.</summary>
    private void SetNormalized(float value, int axis)
    {
        if (Content is null || ViewRect is null || float.IsNaN(value))
        {
            return;
        }

        value = Math.Clamp(value, 0f, 1f);
        GetBounds(out var view, out var content);
        var hidden = Axis(content.Size, axis) - Axis(view.Size, axis);
        var targetMin = Axis(view.Min, axis) - (value * hidden);
        var move = (targetMin - Axis(content.Min, axis)) / Axis(ContentParentScaleInView(), axis);
        if (MathF.Abs(move) <= 0.01f)
        {
            return;
        }

        var position = Content.AnchoredPosition;
        var velocity = Velocity;
        if (axis == 0)
        {
            position.X += move;
            velocity.X = 0f;
        }
        else
        {
            position.Y += move;
            velocity.Y = 0f;
        }

        Content.AnchoredPosition = position;
        Velocity = velocity;
        RaiseValueChanged();
    }

    /// <summary>
    /// The view's rect and the content's bounds in the view's local space. Content smaller than the view is
    /// grown to the view's size around its pivot, so clamping keeps it at its pivot's side (top for a top pivot).
    /// </summary>
    private void GetBounds(out RectF view, out RectF content)
    {
        var viewRect = ViewRect!;
        view = viewRect.Rect;
        content = Content!.FrameIn(viewRect).OuterRect;
        var min = content.Min;
        var size = content.Size;
        var excess = view.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0f)
        {
            min.X -= excess.X * pivot.X;
            size.X = view.Width;
        }

        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * pivot.Y;
            size.Y = view.Height;
        }

        content = new RectF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The content move, in its anchored units, that brings the content moved by delta back in bounds.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        GetBounds(out var view, out var content);
        var scale = ContentParentScaleInView();
        var shift = delta * scale;
        var min = content.Min + shift;
        var max = content.Max + shift;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (min.X > view.X)
            {
                offset.X = view.X - min.X;
            }
            else if (max.X < view.XMax)
            {
                offset.X = view.XMax - max.X;
            }
        }

        if (Vertical)
        {
            if (max.Y < view.YMax)
            {
                offset.Y = view.YMax - max.Y;
            }
            else if (min.Y > view.Y)
            {
                offset.Y = view.Y - min.Y;
            }
        }

        return offset / scale;
    }

    /// <summary>View units per anchored unit of the content (1 when the content sits right in the view).</summary>
    private Vector2 ContentParentScaleInView()
    {
        var viewRect = ViewRect!;
        if (Content!.Parent is not RectTransform parent || parent == viewRect)
        {
            return Vector2.One;
        }

        var scale = parent.FrameIn(viewRect).Scale;
        return new Vector2(MathF.Abs(scale.X) < 1e-6f ? 1f : scale.X, MathF.Abs(scale.Y) < 1e-6f ? 1f : scale.Y);
    }
}
