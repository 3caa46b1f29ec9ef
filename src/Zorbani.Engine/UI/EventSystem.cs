using System.Numerics;
using Zorbani.Engine.Core;

namespace Zorbani.Engine.UI;

/// <summary>
/// Finds the UI element under the pointer and delivers pointer events to it, once per frame before the frame
/// updates. Delivery follows the usual engines: pointer down goes to the first object up the parent chain that
/// handles it (every handler component on that object gets it) and that object becomes the press target; pointer
/// up goes to the press target; a click follows when the pointer is released over the same click handler object;
/// enter and exit follow the hovered element; drags go to the first object up the chain with a drag handler.
/// The pointer is a mouse: it hovers without a press, and the hovered element stays entered after a release.
/// </summary>
public sealed partial class EventSystem
{
    private readonly PointerEventData pointer = new();
    private SceneObject? clickTarget;
    private Vector2 lastPosition;
    private bool tracking;

    internal EventSystem(GameHost host) => Host = host;

    public GameHost Host { get; }

    /// <summary>Pointer travel in pixels from the press position that turns a press into a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The topmost hittable UI element under the pointer this frame, or null.</summary>
    public SceneObject? Hovered => pointer.PointerCurrent;

    /// <summary>The pointer is over a UI element this frame (world touches should be ignored then).</summary>
    public bool IsPointerOverUI => pointer.PointerCurrent is not null;

    /// <summary>
    /// The control last pressed (a button or toggle that could respond); cleared by a press elsewhere and when
    /// its object goes inactive or is destroyed.
    /// </summary>
    public SceneObject? CurrentSelected { get; private set; }

    /// <summary>The pointer's state as last delivered (press, drag and hover targets).</summary>
    public PointerEventData Pointer => pointer;

    public void SetSelected(SceneObject? obj) => CurrentSelected = obj;

    internal void Process()
    {
        var input = Host.Input;
        var position = input.MousePosition;
        var hit = Raycast(position);
        pointer.Position = position;
        pointer.Delta = tracking ? position - lastPosition : Vector2.Zero;
        pointer.PointerCurrent = hit;
        pointer.ScrollDelta = Vector2.Zero;

        if (CurrentSelected is { ActiveInHierarchy: false })
        {
            CurrentSelected = null;
        }

        UpdateHover(hit);
        if (input.PointerDown)
        {
            Press(hit);
        }
        else if (tracking && pointer.Delta != Vector2.Zero)
        {
            Move();
        }

        if (input.PointerUp && tracking)
        {
            Release(hit);
        }

        if (input.MouseWheel != 0f)
        {
            Scroll(hit, input.MouseWheel);
        }

        lastPosition = position;
    }

    private void Press(SceneObject? hit)
    {
        tracking = true;
        pointer.PressPosition = pointer.Position;
        pointer.Delta = Vector2.Zero;
        pointer.Dragging = false;
        Select(hit);
        if (exitedByCancel is { } again)
        {
            // Still under the pointer since its press was cancelled: it is entered again before this press.
            exitedByCancel = null;
            Execute(again, PointerEnter, controlsMustBeInteractable: false);
        }

        var downTarget = FindHandler<IPointerDownHandler>(hit);
        pointer.PointerPress = downTarget ?? FindHandler<IPointerClickHandler>(hit);
        clickTarget = FindHandler<IPointerClickHandler>(hit);
        pointer.PointerDrag = FindDragHandler(hit);
        if (downTarget is not null)
        {
            Execute(downTarget, PointerDown, controlsMustBeInteractable: true);
        }

        if (pointer.PointerDrag is { } drag)
        {
            Execute(drag, InitializeDrag, controlsMustBeInteractable: false);
        }
    }

    private void Move()
    {
        if (!pointer.Dragging && pointer.PointerDrag is { } drag &&
            Vector2.DistanceSquared(pointer.Position, pointer.PressPosition) >= DragThreshold * DragThreshold)
        {
            // A drag cancels the press (exit, then up, and no click), so a button inside a list neither stays
            // pressed nor clicks when the list is dragged. The exit counts as the hover exit (see UpdateHover).
            if (pointer.PointerPress is { } press)
            {
                if (hoverChain.Contains(press))
                {
                    Execute(press, PointerExit, controlsMustBeInteractable: false);
                    exitedByCancel = press;
                }

                Execute(press, PointerUp, controlsMustBeInteractable: true);
            }

            pointer.PointerPress = null;
            clickTarget = null;
            pointer.Dragging = true;
            Execute(drag, BeginDrag, controlsMustBeInteractable: false);
        }

        if (pointer.Dragging && pointer.PointerDrag is { } target)
        {
            Execute(target, Drag, controlsMustBeInteractable: false);
        }
    }

    private void Release(SceneObject? hit)
    {
        tracking = false;
        if (pointer.PointerPress is { } press)
        {
            Execute(press, PointerUp, controlsMustBeInteractable: true);
        }

        if (clickTarget is not null && clickTarget == FindHandler<IPointerClickHandler>(hit))
        {
            Execute(clickTarget, PointerClick, controlsMustBeInteractable: true);
        }

        if (pointer.Dragging && pointer.PointerDrag is { } drag)
        {
            Execute(drag, EndDrag, controlsMustBeInteractable: false);
        }

        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
        clickTarget = null;
    }

    private void Scroll(SceneObject? hit, float notches)
    {
        if (FindHandler<IScrollHandler>(hit) is { } target)
        {
            pointer.ScrollDelta = new Vector2(0f, notches);
            Execute(target, ScrollWheel, controlsMustBeInteractable: false);
        }
    }

    private void Select(SceneObject? hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            var list = o.Components;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is Button or Toggle && list[i].IsActiveAndEnabled)
                {
                    CurrentSelected = IsInteractableControl(list[i]) ? o : null;
                    return;
                }
            }
        }

        CurrentSelected = null;
    }
}
