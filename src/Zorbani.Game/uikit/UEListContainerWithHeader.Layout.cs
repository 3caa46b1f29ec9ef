/*
 * Lays out a grouped list whose headers sit between the lines of pooled items. InitData sizes the
 * content, builds the pool and one header per group, records each header's offset in groupsPosList
 * and then calls UpdateItemPosition. That method takes the headers already passed off the scroll
 * offset to find the first line, then places each item below the headers up to its own group's.
 * GroupOf and GroupStart use groupCounts to turn a list-wide index into a group and a position
 * within it.
 */
using System.Numerics;
using Zorbani.Engine.Core;

namespace Zorbani.Game.UIKit;

public partial class UEListContainerWithHeader
{
    /// <summary>Sizes the content for all lines and headers, builds the item pool and the headers, and places them.</summary>
    private void InitData(bool keepPostion)
    {
        rectTransform ??= SceneObject.RectTransform;
        var view = ListContainerKit.ViewOf(parentScrollRect);
        if (groupCounts is null || itemTemplate is null || groupTemplate is null || view is null || rectTransform is not { } content
            || SceneObject.Host is not { } host)
        {
            return;
        }

        ListContainerKit.DestroyChildren(content);
        scrollRectValue = view.Rect;
        var lines = (Count + countPerLine - 1) / countPerLine;
        var groupCount = groupCounts.Length;
        if (parentScrollRect!.Vertical)
        {
            var height = MathF.Max(view.SizeDelta.Y, (cellheight * lines) + (groupHeight * groupCount));
            content.SizeDelta = new Vector2(content.Rect.Width, bottomMargin + height);
            ListContainerKit.SetAnchors(content, ListContainerKit.TopCentre);
            // Headers are left out of the sum: they only take room from items, so a pool that
            // fills a view without headers also fills one with them.
            itemCount = countPerLine * ((int)MathF.Ceiling(scrollRectValue.Height / cellheight) + 1);
        }
        else
        {
            var width = MathF.Max(view.SizeDelta.X, (cellwidth * lines) + (groupWidth * groupCount));
            content.SizeDelta = new Vector2(width, content.Rect.Height);
            ListContainerKit.SetAnchors(content, ListContainerKit.LeftMiddle);
            itemCount = countPerLine * ((int)MathF.Ceiling(scrollRectValue.Width / cellwidth) + 1);
        }

        if (!keepPostion)
        {
            content.AnchoredPosition = Vector2.Zero;
        }

        var cell = new Vector2(cellwidth, cellheight);
        items = new SceneObject?[itemCount];
        for (var i = 0; i < itemCount; i++)
        {
            items[i] = ListContainerKit.CreateCell(host, itemTemplate, content, cell);
        }

        var header = new Vector2(groupWidth, groupHeight);
        groups = new SceneObject?[groupCount];
        groupsPosList = new float[groupCount];
        var offset = 0f;
        for (var g = 0; g < groupCount; g++)
        {
            var obj = ListContainerKit.CreateCell(host, groupTemplate, content, header);
            groups[g] = obj;
            if (obj.RectTransform is { } rect)
            {
                rect.AnchoredPosition = new Vector2(0f, -offset);
            }

            groupsPosList[g] = offset;
            // Headers are not pooled: each is filled here once per build, and scrolling does not
            // refill it.
            onUpdateGroup?.Invoke(g, obj);
            // With headers 40 high, cells 100, one per line and groups of 3 and 2, header 1 lands
            // at 40 + 300 = 340. The integer division counts full lines, so header and item
            // positions agree when each group's count is a multiple of countPerLine.
            offset += groupHeight + (cellheight * (groupCounts[g] / countPerLine));
        }

        UpdateItemPosition();
    }

    /// <summary>Moves each pooled item below the headers of its line (vertical lists only).</summary>
    private void UpdateItemPosition()
    {
        if (items is null || groupsPosList is null || rectTransform is null || parentScrollRect is not { Vertical: true })
        {
            return;
        }

        var s = ListContainerKit.ClampOffset(rectTransform.AnchoredPosition.Y, rectTransform.Rect.Height - scrollRectValue.Height);
        var passed = 0;
        foreach (var pos in groupsPosList)
        {
            // A header counts as passed once the offset is beyond its lower edge, not when it
            // starts to leave the view.
            if (s > pos + groupHeight)
            {
                passed++;
            }
        }

        var line = MathF.Floor((s - (groupHeight * passed)) / cellheight);
        var count = Count;
        for (var i = 0; i < itemCount; i++)
        {
            var obj = items[i];
            if (ListComponentOf(obj) is not { } item)
            {
                continue;
            }

            var itemIndex = ((int)line * countPerLine) + i;
            if (itemIndex < 0 || itemIndex >= count)
            {
                obj!.SetActive(false);
                continue;
            }

            var reactivated = !obj!.ActiveSelf;
            if (reactivated)
            {
                obj.SetActive(true);
            }

            var g = GroupOf(itemIndex);
            var t = (int)(cellheight * (i / countPerLine));
            if (obj.RectTransform is { } rect)
            {
                // Entry 3 then belongs to group 1 and sits at 2 * 40 + 300 = 380, right under the
                // header at 340.
                rect.AnchoredPosition = new Vector2(cellwidth * (i % countPerLine), -((groupHeight * (g + 1)) + (line * cellheight) + t));
            }

            if (reactivated || item.Index != itemIndex)
            {
                // Group and Index are set before the callback runs, so it finds them current. The
                // callback gets the position within the group: entry 3 arrives as group 1,
                // position 0.
                item.Group = g;
                item.Index = itemIndex;
                onUpdateItem?.Invoke(g, itemIndex - GroupStart(g), obj);
            }
        }
    }

    /// <summary>The first group whose running total passes the slot; 0 when none does.</summary>
    private int GroupOf(int itemIndex)
    {
        var total = 0;
        for (var g = 0; g < groupCounts!.Length; g++)
        {
            total += groupCounts[g];
            // The test is strict: with groups of 3 and 2, index 3 is not in group 0, as 3 > 3
            // fails. Empty groups are passed over.
            if (total > itemIndex)
            {
                return g;
            }
        }

        return 0;
    }

    /// <summary>The slots of the groups before <paramref name="group"/>.</summary>
    private int GroupStart(int group)
    {
        var sum = 0;
        for (var g = 0; g < group && g < groupCounts!.Length; g++)
        {
            sum += groupCounts[g];
        }

        return sum;
    }
}
