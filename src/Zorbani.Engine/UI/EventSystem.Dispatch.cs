/*
 * Picks which object receives a pointer event and delivers it to that object's components. The
 * press, release, drag and scroll code first walks up from the hit object with a find method, then
 * passes the result to Execute; hover code calls Execute directly on each object entered or left.
 * Execute does not climb to parents, and it hands every handler the same shared pointer instance,
 * so callers set its fields before the call.
 */
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;

namespace Zorbani.Engine.UI;

public sealed partial class EventSystem
{
    // Static lambdas are cached by the compiler, so delivering an event allocates nothing.
    private static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, e) => h.OnPointerExit(e);
    /// <summary>
    /// Sent at press time; BeginDrag follows only once travel reaches DragThreshold.
    /// </summary>
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializeDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<IScrollHandler, PointerEventData> ScrollWheel = static (h, e) => h.OnScroll(e);

    /// <summary>The first object from <paramref name="start"/> up the parent chain with an active T handler.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            if (HasHandler<T>(o))
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>
    /// Any one of the three drag interfaces makes an object the target, so a child handling only
    /// the end of a drag still takes it from its ancestors.
    /// </summary>
    private static SceneObject? FindDragHandler(SceneObject? start)
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            if (HasHandler<IBeginDragHandler>(o) || HasHandler<IDragHandler>(o) || HasHandler<IEndDragHandler>(o))
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>
    /// Ignores interactability, so a disabled button is still found and keeps the press from
    /// reaching a parent.
    /// </summary>
    private static bool HasHandler<T>(SceneObject obj)
        where T : class
    {
        var list = obj.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is T && list[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Calls every active T handler on <paramref name="obj"/>. Buttons and toggles that cannot respond get no
    /// down, up or click (their object still takes the touch). A handler that throws is logged.
    /// </summary>
    private void Execute<T>(SceneObject obj, Action<T, PointerEventData> call, bool controlsMustBeInteractable)
        where T : class
    {
        var list = obj.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Tested just before each call, so a handler that disables a later component stops its
            // delivery.
            if (c is not T handler || !c.IsActiveAndEnabled || (controlsMustBeInteractable && !IsInteractableControl(c)))
            {
                continue;
            }

            // Caught per handler, so the remaining handlers still run and callers such as Release
            // go on to reset their state.
            try
            {
                call(handler, pointer);
            }
            catch (Exception e)
            {
                Log.Error(e.ToString());
            }
        }
    }

    /// <summary>
    /// Matches Button subclasses too; Select also uses this to decide whether a pressed control
    /// becomes selected.
    /// </summary>
    private static bool IsInteractableControl(Component c) => c switch
    {
        Button b => b.IsInteractable(),
        Toggle t => t.IsInteractable(),
        _ => true,
    };
}
