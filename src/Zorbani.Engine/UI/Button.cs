using Zorbani.Engine.Core;

namespace Zorbani.Engine.UI;

/// <summary>
/// A touchable control with a click event. Subclasses extend the pointer handlers; the base handlers keep the
/// pressed state that the backend draws.
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;

    public LayoutEvent OnClick { get; set; } = new();

    /// <summary>The graphic tinted by the pressed and disabled states.</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool IsPressed { get; private set; }

    /// <summary>Whether the button responds: its own flag and every enclosing alpha group allow it.</summary>
    public bool IsInteractable() => Interactable && AlphaGroup.AllowsInteraction(SceneObject);

    public virtual void OnPointerDown(PointerEventData e) => IsPressed = true;

    public virtual void OnPointerUp(PointerEventData e) => IsPressed = false;

    public virtual void OnPointerExit(PointerEventData e) => IsPressed = false;

    public virtual void OnPointerClick(PointerEventData e) => Press();

    /// <summary>Raises the click event when the button may respond.</summary>
    protected void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
