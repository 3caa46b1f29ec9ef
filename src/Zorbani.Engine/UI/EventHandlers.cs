/*
 * Opt-in pointer callbacks: a component implements just those it needs, and EventSystem delivers
 * them to the hit element or its ancestors.
 */
namespace Zorbani.Engine.UI;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    /// <summary>
    /// Also sent when a drag cancels the press, before OnBeginDrag, so it does not imply a click.
    /// </summary>
    void OnPointerUp(PointerEventData e);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler
{
    /// <summary>
    /// Sent on release only once travel reached DragThreshold; a plain press ends without it.
    /// </summary>
    void OnEndDrag(PointerEventData e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}

/// <summary>Told on pointer down that a drag may follow (a scroll view stops its glide here).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData e);
}
