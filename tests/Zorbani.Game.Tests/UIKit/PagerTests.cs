/*
 * Tests how a row of pages snaps after a drag. Pager builds the pages and the snapping component,
 * Drag sends the start and end of a drag, and Settle steps until glides and fades are over.
 * Results are read from the view's normalised position, where n pages lie 1/(n-1) apart, and from
 * the changes list, which holds the current and previous page. The list fills only for a pager
 * without an indicator.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.UIKit;

public sealed class PagerTests : IDisposable
{
    private const float PageWidth = 400f;

    // A quarter of the 720-pixel headless screen.
    private const float MinDrag = 180f;

    private readonly ListViewFixture ui = new(new Vector2(PageWidth, 400f), vertical: false);
    private readonly List<(int Current, int Last)> changes = [];

    public void Dispose() => ui.Dispose();

    [Fact]
    public void AShortDragGlidesToTheNearestPage()
    {
        var pager = Pager(5);
        ui.View.HorizontalNormalizedPosition = 0.3f;

        // Ten pixels are far below the minimum drag, so the scroll position alone picks the page.
        Drag(pager, 300f, 310f);

        // 0.3 ÷ 0.25 rounds to page 1; the 0.05 to go take 0.025 s, 0.02 s of which the first step covers.
        Assert.Equal([(1, 0)], changes);
        Assert.True(ui.Logs.Contains("this.currentTarget 1", LogLevel.Debug));
        Assert.Equal(0.26f, ui.View.HorizontalNormalizedPosition, 4);
        ui.Step();
        Assert.Equal(0.25f, ui.View.HorizontalNormalizedPosition, 4);
    }

    [Theory]
    [InlineData(-MinDrag, 3)]
    [InlineData(-MinDrag + 1f, 2)]
    [InlineData(MinDrag, 1)]
    [InlineData(MinDrag - 1f, 2)]
    public void ADragOfAtLeastTheMinimumTurnsOnePage(float dx, int page)
    {
        var pager = Pager(5);
        SettleOn(pager, 0.5f);
        // Settling on page 2 reports a change of its own, which must not mix with the one under
        // test.
        changes.Clear();

        Drag(pager, 400f, 400f + dx);
        Settle();

        // Snapping back to the page already shown reports no change.
        List<(int, int)> expected = page == 2 ? [] : [(page, 2)];
        Assert.Equal(expected, changes);
        Assert.Equal(page * 0.25f, ui.View.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void ALongDragPastTheLastPageStartsNoGlide()
    {
        var pager = Pager(5);
        SettleOn(pager, 1f);
        changes.Clear();
        // Off the page on purpose: a glide to the nearest page would end at 1, so staying at 0.9
        // proves that none started.
        ui.View.HorizontalNormalizedPosition = 0.9f;

        Drag(pager, 600f, 100f);
        Settle();

        Assert.Empty(changes);
        Assert.Equal(0.9f, ui.View.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void PulledBeyondTheLastPageTheNearestPageIsTheLast()
    {
        var pager = Pager(5);
        // Five pages of 400 in a view of 400 leave 1600 to scroll. 1900 is position 1.1875, or
        // 4.75 pages, which would round to 5, so the index has to be held at 4.
        ui.Content.AnchoredPosition = new Vector2(-1900f, 0f);

        Drag(pager, 300f, 310f);
        Settle();

        Assert.Equal([(4, 0)], changes);
        Assert.Equal(1f, ui.View.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void AGlideWithoutAViewOrPagesReportsTheErrorAndMovesNothing()
    {
        var pages = ui.Host.CreateObject("Pages", ui.Canvas.Transform, ui: true);
        AddPages(pages, 3);
        // This object has no scroll view but has pages, the pager further down has a view but no
        // pages, so each reaches a different error.
        var viewless = ui.Host.CreateObject("Plain", ui.Canvas.Transform, ui: true).AddComponent(new UECenterOnChild { itemContainer = pages.Transform, speed = 2f });
        viewless.Init();
        viewless.MoveNext();

        PagedContent(3);
        var pageless = ui.View.SceneObject.AddComponent(new UECenterOnChild { speed = 2f });
        pageless.Init();
        ui.View.HorizontalNormalizedPosition = 0.3f;
        Drag(pageless, 300f, 310f);
        Settle();

        Assert.True(ui.Logs.Contains("Scroll Rect can not be null", LogLevel.Error));
        Assert.True(ui.Logs.Contains("Item count can not be zero", LogLevel.Error));
        Assert.Equal(0.3f, ui.View.HorizontalNormalizedPosition, 4);
    }

    [Fact]
    public void TheIndicatorLightsTheDotOfTheCurrentPage()
    {
        var dots = ui.Host.CreateObject("Dots", ui.Canvas.Transform, ui: true);
        var indicator = dots.AddComponent(new UEIndicator { indicatorItemTemplate = DotTemplate() });
        var pager = Pager(4, indicator);
        Settle();
        Assert.Equal([1f, 0f, 0f, 0f], DotAlphas(dots));

        // Four pages lie a third apart, and 0.66 is 1.98 of those steps, so the nearest page is 2.
        ui.View.HorizontalNormalizedPosition = 0.66f;
        Drag(pager, 300f, 310f);

        // Each fade starts from its start value: dot 0 is still lit and dot 2 still dark.
        Assert.Equal([1f, 0f, 0f, 0f], DotAlphas(dots));
        Settle();
        Assert.Equal([0f, 0f, 1f, 0f], DotAlphas(dots));
    }

    private static void AddPages(SceneObject container, int count)
    {
        for (var i = 0; i < count; i++)
        {
            container.AddChild(new SceneObject("Page" + i, ui: true));
        }
    }

    /// <summary>
    /// Reads the first child of each dot, so it relies on DotTemplate putting the lit image there.
    /// </summary>
    private static float[] DotAlphas(SceneObject dots) =>
        [.. dots.Transform.Children.Select(d => d.GetChild(0).SceneObject.GetComponent<AlphaGroup>()!.Alpha)];

    /// <summary>A row of pages in the view, the first at the view's left edge.</summary>
    private void PagedContent(int pages)
    {
        ui.Content.Pivot = new Vector2(0f, 0.5f);
        // Anchor and pivot at the left edge make an AnchoredPosition of 0 show the first page and
        // negative values scroll towards the last.
        ui.Content.AnchorMin = ui.Content.AnchorMax = new Vector2(0f, 0.5f);
        ui.Content.SizeDelta = new Vector2(PageWidth * pages, 400f);
        AddPages(ui.Content.SceneObject, pages);
    }

    private UECenterOnChild Pager(int pages, UEIndicator? indicator = null)
    {
        PagedContent(pages);
        var pager = ui.View.SceneObject.AddComponent(new UECenterOnChild
        {
            direction = SnapDirection.Horizontal,
            itemContainer = ui.Content,
            speed = 2f,
            indicator = indicator,
        });
        // Init has to come before the callback is looked at below, since it is what lets an
        // indicator claim it.
        pager.Init();

        // An indicator takes the change callback over; without one, the test records the changes.
        pager.onChange ??= (current, last) => changes.Add((current, last));

        // Frame time comes from the frame before a drag ends.
        ui.Step();
        return pager;
    }

    private SceneObject DotTemplate()
    {
        var dot = ui.Host.CreateObject("Dot", ui.Canvas.Transform, ui: true);
        var lit = ui.Host.CreateObject("On", dot.Transform, ui: true);
        lit.AddComponent<AlphaGroup>();
        dot.AddComponent(new UEIndicatorItem { onImage = lit.AddComponent(new STweenAlpha { duration = 0.1f, loopCount = 1 }) });
        // The template is inactive and sits under the canvas, not under the dots object, so
        // DotAlphas does not count it.
        dot.SetActive(false);
        return dot;
    }

    /// <summary>
    /// Puts the view exactly on a page and lets a short drag make it the pager's current page.
    /// </summary>
    private void SettleOn(UECenterOnChild pager, float position)
    {
        ui.View.HorizontalNormalizedPosition = position;
        Drag(pager, 300f, 310f);
        Settle();
    }

    /// <summary>
    /// No move event is sent between start and end, so the view stays where the test placed it and
    /// only the distance between the two positions matters.
    /// </summary>
    private void Drag(UECenterOnChild pager, float fromX, float toX)
    {
        pager.OnBeginDrag(new PointerEventData { Position = new Vector2(fromX, 600f) });
        pager.OnEndDrag(new PointerEventData { Position = new Vector2(toX, 600f) });
    }

    private void Settle()
    {
        // Twenty steps outlast the longest waits here, a glide of one page (0.25 at speed 2, so
        // 0.125 s) and a dot's fade of 0.1 s.
        for (var i = 0; i < 20; i++)
        {
            ui.Step();
        }
    }
}
