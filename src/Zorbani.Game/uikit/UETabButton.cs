using Zorbani.Engine.Core;
using Zorbani.Engine.UI;

namespace Zorbani.Game.UIKit;

/// <summary>
/// One tab of a tab bar: a touch reports its index; the bar's owner decides the selection and calls
/// <see cref="SetSelected"/> on every tab.
/// </summary>
public class UETabButton : Component, IPointerClickHandler
{
    public SceneObject? enabledObj;
    public SceneObject? disabledObj;

    // The tab event: raised with this tab's index on every touch.
    public LayoutEvent<int> onTab = new();
    public int index;

    private bool isSelected;

    public int Index => index;

    public bool IsSelected => isSelected;

    public void OnPointerClick(PointerEventData e) => onTab.Invoke(index);

    public void SetSelected(bool isSelected)
    {
        this.isSelected = isSelected;
        UpdateObjects();
    }

    protected override void Start() => UpdateObjects();

    private void UpdateObjects()
    {
        enabledObj?.SetActive(isSelected);
        disabledObj?.SetActive(!isSelected);
    }
}
