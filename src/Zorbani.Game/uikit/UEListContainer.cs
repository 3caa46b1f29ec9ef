using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.UI;

namespace Zorbani.Game.UIKit;

/// <summary>
/// A long list in a scroll view shown with a small pool of items: the content is sized to the whole list and, as
/// the view scrolls, each pooled item moves to the line it now stands for and is refilled when its entry changed.
/// Sits on the scroll view's content element.
/// </summary>
public partial class UEListContainer : Component
{
    private float cellwidth;
    private float cellheight;
    private int dataCount;
    private int countPerLine = 1;
    private bool fitParent;
    private float bottomMargin;
    private SceneObject? itemTemplate;
    private ScrollView? scrollRect;
    private RectTransform? rectTransform;
    private RectF scrollRectValue;
    private OnUpdateItem? onUpdateItem;
    private int itemCount;
    private UEListComponent?[]? items;
    private float alpha;
    private AlphaGroup? alphaCanvas;

    /// <summary>Fills an item with the entry at index.</summary>
    public delegate void OnUpdateItem(int index, UEListComponent comp);

    public int Count => dataCount;

    public int CountPerLine => countPerLine;

    public ScrollView? ScrollRect => scrollRect;

    public float CellWidth => cellwidth;

    public float CelllHeight => cellheight;

    public float BottomMargin => bottomMargin;

    public float ScrollLimitCount => itemCount - countPerLine;

    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = value;
            if (alphaCanvas is not null)
            {
                alphaCanvas.Alpha = value;
            }
        }
    }

    /// <summary>
    /// Sets the list up and rebuilds it from the top. A countPerLine of 0 fits as many cells per line as the view's
    /// width holds. Bad arguments (no template or view, a template without a positive size, negative counts)
    /// leave the list as it was.
    /// </summary>
    public void InitListData(SceneObject itemTemplate, int count, int countPerLine, float bottomMargin, ScrollView scrollRect, OnUpdateItem onUpdateItemDelegate)
    {
        if (itemTemplate?.RectTransform is not { } template || scrollRect is null || count < 0 || countPerLine < 0)
        {
            return;
        }

        var size = template.SizeDelta;
        if (!(size.X > 0f) || !(size.Y > 0f))
        {
            return;
        }

        this.itemTemplate = itemTemplate;
        itemTemplate.SetActive(false);
        cellwidth = size.X;
        cellheight = size.Y;
        dataCount = count;
        this.countPerLine = countPerLine;
        fitParent = countPerLine == 0;
        this.bottomMargin = bottomMargin;
        this.scrollRect = scrollRect;
        onUpdateItem = onUpdateItemDelegate;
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

    /// <summary>Refills every item that has shown an entry, shown or not: the entries' data changed, not their number.</summary>
    public void RefreshAll()
    {
        if (items is null || onUpdateItem is null)
        {
            return;
        }

        foreach (var item in items)
        {
            if (IsAlive(item) && item!.Index >= 0)
            {
                onUpdateItem(item.Index, item);
            }
        }
    }

    /// <summary>Rebuilds for a new number of entries, keeping the scroll position.</summary>
    public void RefreshAll(int count)
    {
        if (count < 0)
        {
            return;
        }

        dataCount = count;
        InitData(true);
    }

    /// <summary>Scrolls the view to its top, a twentieth of the way per frame.</summary>
    public void MoveToTop()
    {
        if (scrollRect is not null)
        {
            StartTask(ListContainerKit.ScrollToTop(scrollRect));
        }
    }

    protected override void Awake()
    {
        rectTransform = SceneObject.RectTransform;
        alphaCanvas = SceneObject.GetComponent<AlphaGroup>();
        if (SceneObject.GetComponentInParent<ScrollView>() is { } view)
        {
            // A cloned list arrives with its original's listener already pointed at it: subscribe once.
            view.OnValueChanged.RemoveListener(OnScrollChanged);
            view.OnValueChanged.AddListener(OnScrollChanged);
        }
    }

    private static bool IsAlive(UEListComponent? item) => item is { IsDestroyed: false, SceneObject.IsDestroyed: false };

    private void OnScrollChanged(Vector2 position)
    {
        if (items is not null)
        {
            UpdateItemPosition();
        }
    }
}
