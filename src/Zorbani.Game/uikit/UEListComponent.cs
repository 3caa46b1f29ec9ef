using Zorbani.Engine.Core;
using Zorbani.Engine.UI;

namespace Zorbani.Game.UIKit;

/// <summary>
/// Base of a pooled list item. One item object serves many entries over time, so the owner fills it completely
/// from the entry it is told about.
/// </summary>
public class UEListComponent : Component
{
    private RectTransform? rectTransform;
    private int group = -1;
    private int index = -1;

    public RectTransform? RectTransform => rectTransform ??= SceneObject.RectTransform;

    /// <summary>The entry shown; −1 until the item is first filled.</summary>
    public int Index
    {
        get => index;
        set => index = value;
    }

    /// <summary>The group of the entry shown (lists with headers only).</summary>
    public int Group
    {
        get => group;
        set => group = value;
    }
}
