using System.Numerics;

namespace Zorbani.Engine.UI;

public sealed partial class ScrollView
{
    private bool dragging;
    private Vector2 pointerStart;
    private Vector2 contentStart;

    /// <summary>A finger on the view stops its glide.</summary>
    public void OnInitializePotentialDrag(PointerEventData e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }

        Velocity = Vector2.Zero;
        dragging = true;
        pointerStart = e.Position;
        contentStart = Content.AnchoredPosition;
    }

    /// <summary>The content follows the pointer from where the drag began, in content units.</summary>
    public void OnDrag(PointerEventData e)
    {
        if (!dragging || !IsActiveAndEnabled || Content is null)
        {
            return;
        }

        var pixelsPerUnit = Content.Parent is RectTransform parent ? parent.GetScreenScale() : Vector2.One;
        if (MathF.Abs(pixelsPerUnit.X) < 1e-6f || MathF.Abs(pixelsPerUnit.Y) < 1e-6f)
        {
            return;
        }

        var position = contentStart + ((e.Position - pointerStart) / pixelsPerUnit);
        position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    /// <summary>
    /// One notch moves the content by <see cref="ScrollSensitivity"/>; wheel up reveals the top. A view that
    /// scrolls along one axis only takes the wheel along that axis.
    /// </summary>
    public void OnScroll(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }

        var delta = new Vector2(e.ScrollDelta.X, -e.ScrollDelta.Y);
        if (Vertical && !Horizontal)
        {
            delta = new Vector2(0f, MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : delta.Y);
        }
        else if (Horizontal && !Vertical)
        {
            delta = new Vector2(MathF.Abs(delta.Y) > MathF.Abs(delta.X) ? delta.Y : delta.X, 0f);
        }

        var position = Content.AnchoredPosition + (delta * ScrollSensitivity);
        position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
    }
}
