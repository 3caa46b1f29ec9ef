/*
 * Builds a bar of category buttons and, for each category, a page with a scrolling list and a
 * hidden item template. The caller supplies the tab object and a function that makes the template
 * for a category index. One index, 0 to 3, ties together the button, page name, emblem, list and
 * template, and the results are finally spread over the tab's named fields. The tab must exist
 * before the call, because the buttons register its click handler, but it need not be attached to
 * a scene object yet.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.UIKit;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.Layouts.Tabs;

/// <summary>
/// The four category pages of a list tab (construction or upgrade): a row of category buttons, each showing the
/// picture of a typical building of its category, over one scrolling list per category.
/// </summary>
internal static class CategoryPagesLayout
{
    public const float ListWidth = 672f;
    private const float ListHeight = 440f;
    // Half a construction card a wheel notch.
    private const float WheelStep = 68f;
    /// <summary>
    /// Centred at -50 and 440 high, the list spans -270 to 170. The category bar, centred at 226
    /// and 80 high, starts at 186, so 16 stays free between them.
    /// </summary>
    private static readonly Vector2 ListPosition = new(0f, -50f);
    private static readonly Vector2 CategorySize = new(156f, 80f);
    /// <summary>
    /// The order is a contract: it must match Emblems, the tuple assignments at the end of Build
    /// and the category numbers that the item template function understands.
    /// </summary>
    private static readonly string[] PageNames = ["Public", "Residence", "Business", "Resource"];
    private static readonly BuildingID[] Emblems = [BuildingID.COMMAND_CENTER, BuildingID.VILLAGE, BuildingID.MALL, BuildingID.MINE];

    /// <summary>Fills <paramref name="tab"/>'s fields with pages built under <paramref name="content"/>.</summary>
    public static void Build(SceneObject content, CategoryTab tab, Func<int, string, SceneObject> itemTemplate)
    {
        var bar = LayoutKit.Node("Categories", content, new Vector2(ListWidth, CategorySize.Y), new Vector2(0f, 226f));
        for (var i = 0; i < CategoryTab.CategoryCount; i++)
        {
            tab.tabButtons.Add(CategoryButton(bar, i, tab));
        }

        var pages = new SceneObject[CategoryTab.CategoryCount];
        var views = new ScrollView[CategoryTab.CategoryCount];
        var lists = new UEListContainer[CategoryTab.CategoryCount];
        var templates = new SceneObject[CategoryTab.CategoryCount];
        for (var i = 0; i < CategoryTab.CategoryCount; i++)
        {
            // The pages all stretch over the same content area and are left active here; only the
            // templates are switched off.
            pages[i] = LayoutKit.Stretch(PageNames[i] + "Page", content);
            (views[i], lists[i]) = List(pages[i]);
            templates[i] = itemTemplate(i, PageNames[i] + "Item");
            pages[i].AddChild(templates[i]);
            // The template lives under its page but is inactive, so it does not show as a card of
            // its own.
            templates[i].SetActive(false);
        }

        (tab.publicTabObj, tab.residenceTabObj, tab.businessTabObj, tab.resourceTabObj) = (pages[0], pages[1], pages[2], pages[3]);
        (tab.publicScrollRect, tab.residenceScrollRect, tab.businessScrollRect, tab.resourceScrollRect) = (views[0], views[1], views[2], views[3]);
        (tab.publicContainer, tab.residenceContainer, tab.businessContainer, tab.resourceContainer) = (lists[0], lists[1], lists[2], lists[3]);
        (tab.publicItemTemplate, tab.residenceItemTemplate, tab.businessItemTemplate, tab.resourceItemTemplate) = (templates[0], templates[1], templates[2], templates[3]);
    }

    private static UETabButton CategoryButton(SceneObject bar, int index, CategoryTab tab)
    {
        // Centres four buttons with gaps of 12 around zero: the step is 168, giving -252, -84, 84
        // and 252. The 1.5 is half of the last index, so it must change if the number of
        // categories does.
        var x = (index - 1.5f) * (CategorySize.X + 12f);
        var obj = LayoutKit.Node(PageNames[index] + "Tab", bar, CategorySize, new Vector2(x, 0f));
        var idle = TabWidgets.Fill(obj, Theme.CardFill, 20f);
        obj.AddComponent(new UEHoverTint { target = idle, hoverColor = Theme.CardHover, pressedShade = UEHoverTint.PressedShade });

        var selected = LayoutKit.Stretch("Selected", obj);
        TabWidgets.Fill(selected, Theme.TabSelected, 20f, raycast: false);
        // The bar's centre is 6 above the button's bottom edge: -40 + 6 = -34, so it covers -37 to
        // -31.
        var accent = LayoutKit.Node("Accent", selected, new Vector2(CategorySize.X - 40f, 6f), new Vector2(0f, (-CategorySize.Y / 2f) + 6f));
        TabWidgets.Fill(accent, Theme.TabAccent, 3f, raycast: false);
        var emblem = LayoutKit.Node("Emblem", obj, new Vector2(66f, 66f), new Vector2(0f, 2f));
        var picture = TabWidgets.Fill(emblem, Color.White, 12f, raycast: false);
        emblem.AddComponent(new BuildingPicture { image = picture, id = Emblems[index] });

        // Unselected categories sit under a veil, so the selected one stands out.
        var normal = LayoutKit.Stretch("Normal", obj);
        // Added after the emblem so that the veil covers the picture too. It takes no raycasts,
        // which leaves taps to the button beneath.
        TabWidgets.Fill(normal, Theme.TabVeil, 20f, raycast: false);

        // The index given here is what distinguishes the four buttons, since they share one
        // listener.
        var button = obj.AddComponent(new UETabButton { index = index, enabledObj = selected, disabledObj = normal });
        button.onTab.AddListener(tab.OnClickTab);
        return button;
    }

    private static (ScrollView View, UEListContainer List) List(SceneObject page)
    {
        var scroll = LayoutKit.Node("Scroll", page, new Vector2(ListWidth, ListHeight), ListPosition);
        // Invisible, but unlike the decorative fills it does not turn raycasts off, so the gaps
        // between cards still belong to the scroll area.
        TabWidgets.Fill(scroll, Color.Clear, 0f);
        var top = new Vector2(0.5f, 1f);
        var content = LayoutKit.Node("Content", scroll, new Vector2(ListWidth, ListHeight), Vector2.Zero, top);
        // Anchor and pivot both sit at the top centre, so the content's top stays in place and
        // extra height extends downwards.
        content.RectTransform!.Pivot = top;
        var view = scroll.AddComponent(new ScrollView { Horizontal = false, Vertical = true, Content = content.RectTransform, ScrollSensitivity = WheelStep });
        var list = content.AddComponent<UEListContainer>();
        return (view, list);
    }
}
