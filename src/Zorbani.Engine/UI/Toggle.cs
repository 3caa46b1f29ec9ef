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

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData e)
    {
        if (IsActiveAndEnabled && Interactable)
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
