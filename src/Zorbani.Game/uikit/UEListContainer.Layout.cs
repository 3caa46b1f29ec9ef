/*
 * Lays out the item pool of a long scrolling list. InitData sizes the content, creates the items
 * and ends in UpdateItemPosition, which turns the scroll offset into a first visible line and
 * hands each slot to Place. Place shows, moves, fills or hides one item. CenterItem changes the
 * offset, then runs the same pass. They share items, itemCount, countPerLine and scrollRectValue,
 * so CenterItem and UpdateItemPosition do nothing until InitData has built the pool.
 */
using System.Numerics;

namespace Zorbani.Game.UIKit;

public partial class UEListContainer
{
    /// <summary>Scrolls so that the line of <paramref name="index"/> is centred, as far as the content allows.</summary>
    public void CenterItem(int index)
    {
        if (items is null || rectTransform is null || scrollRect is null)
        {
            return;
        }

        var content = rectTransform.Rect;
        if (scrollRect.Vertical)
        {
            // The line's middle minus half the view: with one cell per line, cells 100 high and a
            // view of 400, index 10 gives 1000 - 200 + 50 = 850.
            var y = (cellheight * index) - (scrollRectValue.Height * 0.5f) + (cellheight * 0.5f);
            rectTransform.AnchoredPosition = new Vector2(0f, ListContainerKit.ClampOffset(y, content.Height - scrollRectValue.Height));
        }
        else
        {
            var x = (cellwidth * index) - (scrollRectValue.Width * 0.5f) + (cellwidth * 0.5f);
            rectTransform.AnchoredPosition = new Vector2(-ListContainerKit.ClampOffset(x, content.Width - scrollRectValue.Width), 0f);
        }

        UpdateItemPosition();
    }

    /// <summary>Sizes the content to the whole list and builds a new pool of items for the visible area plus one line.</summary>
    private void InitData(bool keepPostion)
    {
        rectTransform ??= SceneObject.RectTransform;
        var view = ListContainerKit.ViewOf(scrollRect);
        if (itemTemplate is null || scrollRect is null || view is null || rectTransform is not { } content || SceneObject.Host is not { } host)
        {
            return;
        }

        ListContainerKit.DestroyChildren(content);
        scrollRectValue = view.Rect;
        if (fitParent)
        {
            // A view narrower than one cell still gets one cell per line instead of a division by zero.
            countPerLine = Math.Max(1, (int)MathF.Floor(scrollRectValue.Width / cellwidth));
        }

        // Rounds up so that a part-filled last line counts: 10 entries at 3 per line give (10 + 2)
        // / 3 = 4. The fitParent step must come first, as countPerLine can still be 0 before it.
        var lines = (dataCount + countPerLine - 1) / countPerLine;
        if (scrollRect.Vertical)
        {
            var width = fitParent ? cellwidth * countPerLine : content.Rect.Width;
            content.SizeDelta = new Vector2(width, bottomMargin + MathF.Max(view.SizeDelta.Y, cellheight * lines));
            ListContainerKit.SetAnchors(content, ListContainerKit.TopCentre);
            itemCount = countPerLine * ((int)MathF.Ceiling(scrollRectValue.Height / cellheight) + 1);
            // Scrolling is off when the lines and the margin fit: view 400, margin 20 and 3 lines
            // of 100 compare 380 < 300.
            scrollRect.Enabled = scrollRectValue.Height - bottomMargin < cellheight * lines;
        }
        else
        {
            content.SizeDelta = new Vector2(MathF.Max(view.SizeDelta.X, cellwidth * lines), content.Rect.Height);
            ListContainerKit.SetAnchors(content, ListContainerKit.LeftMiddle);
            itemCount = countPerLine * ((int)MathF.Ceiling(scrollRectValue.Width / cellwidth) + 1);
        }

        if (!keepPostion)
        {
            content.AnchoredPosition = Vector2.Zero;
        }

        var cell = new Vector2(cellwidth, cellheight);
        items = new UEListComponent?[itemCount];
        for (var i = 0; i < itemCount; i++)
        {
            items[i] = ListContainerKit.CreateCell(host, itemTemplate, content, cell).GetComponent<UEListComponent>();
        }

        UpdateItemPosition();
    }

    /// <summary>Moves each pooled item to the line it now stands for; refills only items whose entry changed or that reappear.</summary>
    private void UpdateItemPosition()
    {
        if (items is null || rectTransform is null || scrollRect is null)
        {
            return;
        }

        var content = rectTransform.Rect;
        if (scrollRect.Vertical)
        {
            var s = ListContainerKit.ClampOffset(rectTransform.AnchoredPosition.Y, content.Height - scrollRectValue.Height);
            var line = MathF.Floor(s / cellheight);
            for (var i = 0; i < itemCount; i++)
            {
                var t = (int)(cellheight * (i / countPerLine));
                // With 3 per line, cells 100 high and offset 250, line is 2; slot 4 takes entry 2
                // * 3 + 4 = 10, in column 1 at y −300.
                Place(i, ((int)line * countPerLine) + i, new Vector2(cellwidth * (i % countPerLine), -((cellheight * line) + t)));
            }
        }
        else
        {
            // MathF.Min keeps the lower bound at or below 0; with content narrower than the view
            // it would exceed the upper bound and Math.Clamp would throw.
            var s = Math.Clamp(rectTransform.AnchoredPosition.X, MathF.Min(0f, scrollRectValue.Width - content.Width), 0f);
            var line = MathF.Floor(MathF.Abs(s) / cellwidth);
            for (var i = 0; i < itemCount; i++)
            {
                var t = (int)(cellwidth * (i / countPerLine));
                Place(i, ((int)line * countPerLine) + i, new Vector2((cellwidth * line) + t, -(cellheight * (i % countPerLine))));
            }
        }
    }

    private void Place(int slot, int index, Vector2 position)
    {
        var item = items![slot];
        if (!IsAlive(item))
        {
            return;
        }

        var obj = item!.SceneObject;
        if (index < 0 || index >= dataCount)
        {
            obj.SetActive(false);
            return;
        }

        var reactivated = !obj.ActiveSelf;
        if (reactivated)
        {
            obj.SetActive(true);
        }

        if (item.RectTransform is { } rect)
        {
            rect.AnchoredPosition = position;
        }

        // A hidden item keeps its old Index, so the index test alone would miss one that returns
        // for the same entry.
        if (reactivated || item.Index != index)
        {
            item.Index = index;
            onUpdateItem?.Invoke(index, item);
        }
    }
}
