using System.Numerics;
using Zorbani.Engine.Core;

namespace Zorbani.Game.UIKit;

/// <summary>One dot per page of a pager; the dot of the current page is lit.</summary>
public class UEIndicator : Component
{
    public SceneObject? indicatorItemTemplate;

    private readonly List<UEIndicatorItem> items = [];

    /// <summary>Takes over the pager's change callback and creates one dot per page, the first lit.</summary>
    public void Init(UECenterOnChild centerOnChild)
    {
        centerOnChild.onChange = OnChange;
        if (indicatorItemTemplate is null)
        {
            return;
        }

        var count = centerOnChild.GetItemCount();
        for (var i = 0; i < count; i++)
        {
            var dot = Host.Clone(indicatorItemTemplate, Transform);
            dot.SetActive(true);
            dot.Transform.LocalScale = Vector3.One;
            if (dot.GetComponent<UEIndicatorItem>() is { } item)
            {
                item.OnOff(i == 0);
                items.Add(item);
            }
        }
    }

    private void OnChange(int current, int last)
    {
        if (current >= 0 && current < items.Count)
        {
            items[current].OnOff(true);
        }

        if (last >= 0 && last < items.Count)
        {
            items[last].OnOff(false);
        }
    }
}
