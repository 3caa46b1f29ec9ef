using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.UI;

namespace Zorbani.Game.UIKit;

/// <summary>
/// A recycling list split into groups, each preceded by a header: one header object per group and a small pool
/// of items that follows the scroll. Every group starts on a new line. Sits on the scroll view's content element.
/// </summary>
public partial class UEListContainerWithHeader : Component
{
    [OptionalReference]
    public ScrollView? parentScrollRect;
    public float cellwidth;
    public float cellheight;
    public float groupWidth;
    public float groupHeight;
    public float bottomMargin;
    public int countPerLine = 1;
    public SceneObject? itemTemplate;
    public SceneObject? groupTemplate;

    private RectTransform? rectTransform;
    private RectF scrollRectValue;
    private int[]? groupCounts;
    private OnUpdateItem? onUpdateItem;
    private OnUpdateGroup? onUpdateGroup;
    private int itemCount;
    private SceneObject?[]? items;
    private SceneObject?[]? groups;
    private float[]? groupsPosList;

    /// <summary>Fills an item; index counts within the group and may reach the group's padded count − 1.</summary>
    public delegate void OnUpdateItem(int group, int index, SceneObject comp);

    /// <summary>Fills a header.</summary>
    public delegate void OnUpdateGroup(int group, SceneObject comp);

    /// <summary>All slots of all groups, the filler slots that pad each group to whole lines included.</summary>
    public int Count
    {
        get
        {
            var sum = 0;
            if (groupCounts is not null)
            {
                foreach (var n in groupCounts)
                {
                    sum += n;
                }
            }

            return sum;
        }
    }

    public int CountPerLine => countPerLine;

    public ScrollView? ParentScrollRect => parentScrollRect;

    public float CellWidth => cellwidth;

    public float CelllHeight => cellheight;

    public float GroupWidth => groupWidth;

    public float GroupHeight => groupHeight;

    /// <summary>
    /// Sets the list up from the number of entries of each group and rebuilds it from the top. Bad input (no
    /// groups, a negative count, a layout without a positive cell size or count per line) leaves it as it was.
    /// </summary>
    public void InitListData(int[] groups, OnUpdateItem onUpdateItemDelegate, OnUpdateGroup onUpdateGroupDelegate)
    {
        if (groups is null || countPerLine < 1 || !(cellwidth > 0f) || !(cellheight > 0f))
        {
            return;
        }

        var counts = new int[groups.Length];
        for (var g = 0; g < groups.Length; g++)
        {
            if (groups[g] < 0)
            {
                return;
            }

            counts[g] = (groups[g] + countPerLine - 1) / countPerLine * countPerLine;
        }

        groupCounts = counts;
        onUpdateItem = onUpdateItemDelegate;
        onUpdateGroup = onUpdateGroupDelegate;
        InitData(false);
    }

    /// <summary>Destroys every child of the content, detaches them, and moves the content back to the start.</summary>
    public void ClearList()
    {
        var content = rectTransform ??= SceneObject.RectTransform;
        if (content is null)
        {
            return;
        }

        ListContainerKit.ClearContent(content);
    }

    /// <summary>Refills every item that has shown an entry, with the same arguments the scrolling update passes.</summary>
    public void RefreshAll()
    {
        if (items is null || onUpdateItem is null)
        {
            return;
        }

        foreach (var obj in items)
        {
            if (ListComponentOf(obj) is { Index: >= 0 } item)
            {
                onUpdateItem(item.Group, item.Index - GroupStart(item.Group), obj!);
            }
        }
    }

    /// <summary>Scrolls the view to its top, a twentieth of the way per frame.</summary>
    public void MoveToTop()
    {
        if (parentScrollRect is not null)
        {
            StartTask(ListContainerKit.ScrollToTop(parentScrollRect));
        }
    }

    protected override void Awake()
    {
        rectTransform = SceneObject.RectTransform;
        parentScrollRect ??= SceneObject.GetComponentInParent<ScrollView>();
        if (parentScrollRect is not null)
        {
            // A cloned list arrives with its original's listener already pointed at it: subscribe once.
            parentScrollRect.OnValueChanged.RemoveListener(OnScrollChanged);
            parentScrollRect.OnValueChanged.AddListener(OnScrollChanged);
        }
    }

    private static UEListComponent? ListComponentOf(SceneObject? obj) =>
        obj is { IsDestroyed: false } ? obj.GetComponent<UEListComponent>() : null;

    private void OnScrollChanged(Vector2 position)
    {
        if (items is not null)
        {
            UpdateItemPosition();
        }
    }
}
