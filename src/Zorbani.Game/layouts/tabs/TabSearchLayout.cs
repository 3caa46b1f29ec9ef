/*
 * Builds the search page under the given page node and returns its TabSearch, wired to the scroll
 * view, list container, item template and lock. The list comes first and the lock after it, so the
 * lock lies on top.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.UIKit;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.Layouts.Tabs;

/// <summary>The search page: an empty list and, over it, the locked look of a feature still to come.</summary>
internal static class TabSearchLayout
{
    public static TabSearch Build(SceneObject page)
    {
        var content = LayoutKit.Stretch("Search", page);
        var scroll = LayoutKit.Node("Scroll", content, new Vector2(CategoryPagesLayout.ListWidth, 520f), Vector2.Zero);
        // Invisible, but raycasts stay on, so the whole list area can receive drags.
        TabWidgets.Fill(scroll, Color.Clear, 0f);
        var top = new Vector2(0.5f, 1f);
        var list = LayoutKit.Node("Content", scroll, new Vector2(CategoryPagesLayout.ListWidth, 520f), Vector2.Zero, top);
        // Anchor and pivot are both the top centre, so the list hangs from the top edge and grows
        // downwards when its height changes.
        list.RectTransform!.Pivot = top;
        var view = scroll.AddComponent(new ScrollView { Horizontal = false, Vertical = true, Content = list.RectTransform });
        var container = list.AddComponent<UEListContainer>();
        var template = LayoutKit.Node("SearchItem", content, new Vector2(CategoryPagesLayout.ListWidth, 120f));
        template.AddComponent<UEListComponent>();
        // The template sits beside the list, not in it, and is switched off so that it never shows
        // as an entry.
        template.SetActive(false);

        var locked = LayoutKit.Node("Locked", content, new Vector2(220f, 220f), new Vector2(0f, 60f));
        // Half the size as radius gives a circle; the 190 circle on top leaves a rim 15 wide.
        TabWidgets.Fill(locked, Theme.TabIdle, 110f, raycast: false);
        var ring = LayoutKit.Node("Ring", locked, new Vector2(190f, 190f), Vector2.Zero);
        TabWidgets.Fill(ring, Theme.ThumbFill, 95f, raycast: false);
        TabWidgets.Padlock(locked, Vector2.Zero, 3f, Theme.MutedText, Theme.ThumbFill);

        // Under the padlock, what the page will hold and that it is not there yet.
        TabWidgets.Text(locked, "Title", new Vector2(500f, 50f), new Vector2(0f, -150f), 34f, Theme.BodyText, bold: true).Show(StringValues.Tabs.SEARCH_TITLE);
        // Both texts are children of the lock node, so hiding that node hides them too.
        TabWidgets.Text(locked, "Guide", new Vector2(500f, 80f), new Vector2(0f, -210f), 26f, Theme.MutedText).Show(StringValues.Tabs.SEARCH_GUIDE);

        return content.AddComponent(new TabSearch { lockedObj = locked, listScrollRect = view, listContainer = container, listItemTemplate = template });
    }
}
