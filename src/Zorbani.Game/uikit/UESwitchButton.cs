using Zorbani.Engine.Core;
using Zorbani.Engine.UI;

namespace Zorbani.Game.UIKit;

/// <summary>An on/off switch that shows one of two objects and reports each change made by a touch.</summary>
public class UESwitchButton : Component, IPointerClickHandler
{
    public SceneObject? enabledObj;
    public SceneObject? disabledObj;

    // The switch event: raised with the new value on every touch.
    public LayoutEvent<bool> onSwitch = new();
    public bool isOn;

    public bool IsOn => isOn;

    public void OnPointerClick(PointerEventData e)
    {
        isOn = !isOn;
        onSwitch.Invoke(isOn);
        UpdateObjects();
    }

    /// <summary>Sets the state without raising the switch event.</summary>
    public void SetOnOff(bool onOff)
    {
        isOn = onOff;
        UpdateObjects();
    }

    protected override void Start() => UpdateObjects();

    private void UpdateObjects()
    {
        enabledObj?.SetActive(isOn);
        disabledObj?.SetActive(!isOn);
    }
}
