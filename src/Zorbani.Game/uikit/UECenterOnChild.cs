using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.UI;

namespace Zorbani.Game.UIKit;

/// <summary>
/// Turns a scroll view over a row (or column) of equally spaced pages into a pager: after a drag the view glides
/// to a page. A long enough drag turns one page; a short one returns to the nearest page. Page i of n sits at the
/// normalised position i ÷ (n − 1).
/// </summary>
public partial class UECenterOnChild : Component, IBeginDragHandler, IEndDragHandler
{
    [OptionalReference]
    public ScrollView? scrollRect;
    public SnapDirection direction;
    [OptionalReference]
    public Transform? itemContainer;
    public AnimationCurve? curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    // Normalised position per second; must be positive.
    public float speed;
    public OnChange? onChange;
    [OptionalReference]
    public UEIndicator? indicator;

    private int currentTarget;
    private int lastTarget;
    private float dragStartPoint;
    private float minDragDistance = 100f;
    private int itemCount;

    /// <summary>Told when the current page changes.</summary>
    public delegate void OnChange(int current, int last);

    /// <summary>Takes the page count once the pages exist; a quarter of the screen width turns a page.</summary>
    public void Init()
    {
        minDragDistance = Host.Screen.Width * 0.25f;
        scrollRect ??= SceneObject.GetComponent<ScrollView>();
        if (itemContainer is not null)
        {
            itemCount = GetItemCount();
        }

        indicator?.Init(this);
    }

    public int GetItemCount() => itemContainer?.ChildCount ?? 0;

    public void MoveNext()
    {
        if (currentTarget < itemCount - 1)
        {
            StartTask(SnapRect(currentTarget + 1));
        }
    }

    public void MovePrevious()
    {
        if (currentTarget != 0)
        {
            StartTask(SnapRect(currentTarget - 1));
        }
    }

    public void OnBeginDrag(PointerEventData e)
    {
        StopAllTasks();
        dragStartPoint = AxisOf(e);
    }

    public void OnEndDrag(PointerEventData e)
    {
        var d = dragStartPoint - AxisOf(e);
        if (MathF.Abs(d) < minDragDistance)
        {
            StartTask(SnapRect(-1));
        }
        else if (d > 0f)
        {
            MoveNext();
        }
        else
        {
            MovePrevious();
        }
    }

    private float AxisOf(PointerEventData e) => direction == SnapDirection.Horizontal ? e.Position.X : e.Position.Y;
}
