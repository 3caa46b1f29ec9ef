/*
 * Builds the research page as two overlapping parts, a locked notice and a scrolling list, and
 * hands both to a TabResearch attached to the page's root. A hidden ResearchItemLayout card serves
 * as the list's template. ListView is shared with the mission page, so a change to it or to
 * ListSize affects both pages.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.UIKit;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.Layouts.Tabs;

/// <summary>The research page of the tab panel: the locked notice, or the list of researches one to a line.</summary>
internal static class ResearchPageLayout
{
    /// <summary>
    /// The width matches one research cell of 672 or two mission cells of 336.
    /// </summary>
    public static readonly Vector2 ListSize = new(672f, 540f);

    public static TabResearch Attach(SceneObject page)
    {
        var root = LayoutKit.Stretch("Research", page);
        // Built before the list, so the list lies above it in drawing order. Both are left active
        // here, and lockedObj gives the tab the means to switch the notice.
        var (lockedObj, lockedText) = LockedNotice(root);
        var (view, list) = ListView(root, "Scroll", ListSize, Vector2.Zero);
        var template = ResearchItemLayout.Build("ResearchItem");
        root.AddChild(template);
        // Hidden after being placed under the root, so the template itself does not appear on the
        // page.
        template.SetActive(false);

        return root.AddComponent(new TabResearch
        {
            lockedObj = lockedObj,
            lockedText = lockedText,
            listScrollRect = view,
            listContainer = list,
            itemTemplate = template,
        });
    }

    /// <summary>A vertical scroll view over the page whose content carries the list container.</summary>
    public static (ScrollView View, UEListContainer List) ListView(SceneObject parent, string name, Vector2 size, Vector2 position)
    {
        var scroll = LayoutKit.Node(name, parent, size, position);
        // The fill is fully transparent and is there for input: raycasts stay on, so a drag can
        // begin between the cards.
        TabWidgets.Fill(scroll, Color.Clear, 0f);
        var top = new Vector2(0.5f, 1f);
        var content = LayoutKit.Node("Content", scroll, size, Vector2.Zero, top);
        // With anchor and pivot at the top centre, a taller content grows downwards and its first
        // line stays at the top.
        content.RectTransform!.Pivot = top;
        var view = scroll.AddComponent(new ScrollView { Horizontal = false, Vertical = true, Content = content.RectTransform });
        // The container goes on the moving content, while the view stays on the fixed outer
        // object.
        return (view, content.AddComponent<UEListContainer>());
    }

    // The laboratory's picture under a padlock, and what opens the page.
    private static (SceneObject Obj, TextLabel Text) LockedNotice(SceneObject root)
    {
        var notice = LayoutKit.Node("Locked", root, new Vector2(580f, 340f), new Vector2(0f, 10f));
        TabWidgets.Fill(notice, Theme.LockedNoticeFill, 28f, raycast: false);
        var tile = LayoutKit.Node("Lab", notice, new Vector2(180f, 180f), new Vector2(0f, 56f));
        TabWidgets.Fill(tile, Theme.ThumbFill, 30f, raycast: false);
        var picture = LayoutKit.Node("Picture", tile, new Vector2(164f, 164f), Vector2.Zero);
        // A greyish tint instead of the white used for pictures elsewhere, which dulls the
        // laboratory while it is locked.
        var image = TabWidgets.Fill(picture, new Color(0.72f, 0.74f, 0.8f), 24f, raycast: false);
        picture.AddComponent(new BuildingPicture { image = image, id = BuildingID.LAB });
        // The badge is centred 70 right and 70 down, so it reaches 102 while the tile ends at 90:
        // it overhangs the corner by 12. The radius of 32, half its size, makes it round.
        var badge = LayoutKit.Node("Badge", tile, new Vector2(64f, 64f), new Vector2(70f, -70f));
        TabWidgets.Fill(badge, Theme.LockedButton, 32f, raycast: false);
        TabWidgets.Padlock(badge, Vector2.Zero, 1.1f, Theme.LockedText, Theme.LockedButton);
        var text = TabWidgets.Text(notice, "Text", new Vector2(540f, 80f), new Vector2(0f, -100f), 27f, Theme.BodyText, bold: true);
        return (notice, text);
    }
}
