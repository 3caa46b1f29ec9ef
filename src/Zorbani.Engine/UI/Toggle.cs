using Zorbani.Engine.Core;

namespace Zorbani.Engine.UI;

/// <summary>An on/off control; a click flips it and raises <see cref="OnValueChanged"/>.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool isOn;

    public bool Interactable { get; set; } = true;

    /// <summary>Shown while on.</summary>
    public Graphic? Checkmark { get; set; }

    public LayoutEvent<bool> OnValueChanged { get; set; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>Whether the toggle responds: its own flag and every enclosing alpha group allow it.</summary>
    public bool IsInteractable() => Interactable && AlphaGroup.AllowsInteraction(SceneObject);

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData e)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !isOn;
        }
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        Checkmark?.SceneObject.SetActive(value);
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
