/*
 * Tests UEListContainer, a scrolling list that reuses a small pool of items to show many entries.
 * ListViewFixture supplies a host with a canvas, a scroll view and a content element, and the
 * container sits on that content. Tests move the content, run one frame so that the list reacts,
 * then compare which entries are shown, where they sit and which were refilled. The refills list
 * records the index of each fill callback, so needless fills show up as well.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.UI;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.UIKit;

public sealed class ListContainerTests : IDisposable
{
    private readonly ListViewFixture ui = new(new Vector2(600f, 600f), vertical: true);
    private readonly UEListContainer list;
    private readonly List<int> refills = [];

    public ListContainerTests() => list = ui.Content.SceneObject.AddComponent<UEListContainer>();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The content height is the larger of the lines and the 600 view, plus the margin of 10: 9
    /// entries at 2 per line make 5 lines, so 600 + 10 = 610, and 30 lines give 3010. The pool
    /// holds the 6 lines that fit plus one more, times the entries per line, hence 7 or 14. Pool
    /// items without an entry stay hidden.
    /// </summary>
    [Theory]
    [InlineData(9, 2, 610f, 14, 9, false)] // 590 is not less than 5 lines of 100
    [InlineData(30, 1, 3010f, 7, 7, true)]
    [InlineData(6, 1, 610f, 7, 6, true)] // the margin alone leaves 10 to scroll
    [InlineData(0, 1, 610f, 7, 0, false)]
    public void InitSizesTheContentBuildsThePoolAndFillsOnlyTheShownEntries(
        int count, int perLine, float contentHeight, int pool, int shown, bool scrollable)
    {
        Init(count, perLine);

        Assert.Equal(contentHeight, ui.Content.SizeDelta.Y);
        Assert.Equal(new Vector2(0.5f, 1f), ui.Content.Pivot);
        Assert.Equal(pool, ui.Content.ChildCount);
        Assert.Equal(shown, Shown().Count);
        Assert.Equal(Enumerable.Range(0, shown), refills);
        Assert.Equal(scrollable, ui.View.Enabled);
    }

    [Fact]
    public void TwoPerLineFillRowsLeftToRight()
    {
        Init(9, 2);

        var shown = Shown();
        Assert.Equal(new Vector2(0f, 0f), shown[0]);
        Assert.Equal(new Vector2(300f, 0f), shown[1]);
        Assert.Equal(new Vector2(0f, -400f), shown[8]);
    }

    [Fact]
    public void AtOffset250ThePoolShowsEntries2To8FromYMinus200()
    {
        Init(30, 1);

        ScrollTo(250f);

        var shown = Shown();
        Assert.Equal(Enumerable.Range(2, 7), shown.Keys.Order());
        Assert.Equal(-200f, shown[2].Y);
        Assert.Equal(-800f, shown[8].Y);
    }

    /// <summary>
    /// At 50 the first line is still 0, so nothing is refilled. At 150 it is 1 and all seven items
    /// change their entry.
    /// </summary>
    [Fact]
    public void ScrollingRefillsOnlyItemsWhoseEntryChangedOrThatReappear()
    {
        Init(10, 1);
        refills.Clear();

        Assert.Empty(ScrollTo(50f));
        Assert.Equal(Enumerable.Range(1, 7), ScrollTo(150f));
        Assert.Equal(Enumerable.Range(0, 7), ScrollTo(50f));

        // At the end the last slot has no entry and hides; back at the top it shows its old entry again.
        Assert.Equal(Enumerable.Range(4, 6), ScrollTo(410f));
        Assert.Equal(Enumerable.Range(0, 7), ScrollTo(0f));
        Assert.Equal(7, ui.Content.ChildCount);
    }

    /// <summary>
    /// Entry 10 has its centre at 1050, and half the view (300) less is 750. Entry 0 would give
    /// -250 and is held at 0; entry 29 would give 2650 and is held at 3010 - 600 = 2410.
    /// </summary>
    [Theory]
    [InlineData(10, 750f)]
    [InlineData(0, 0f)]
    [InlineData(29, 2410f)]
    public void CenterItemCentresTheLineAsFarAsTheContentAllows(int index, float expectedOffset)
    {
        Init(30, 1);

        list.CenterItem(index);

        Assert.Equal(expectedOffset, ui.Content.AnchoredPosition.Y);
        Assert.Contains(index, Shown().Keys);
    }

    /// <summary>
    /// A normalized position of 1 is the top. Each step adds 0.05, so 0.5 needs 10 steps, and the
    /// first is made by the call itself, which is why a sample is taken before any frame runs.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10)]
    [InlineData(0f, 20)]
    [InlineData(1f, 0)]
    public void MoveToTopClimbsATwentiethPerFrameThenStops(float start, int steps)
    {
        Init(30, 1);
        ui.View.VerticalNormalizedPosition = start;

        var seen = new List<float> { ui.View.VerticalNormalizedPosition };
        list.MoveToTop();
        seen.Add(ui.View.VerticalNormalizedPosition);
        for (var i = 0; i < 25; i++)
        {
            ui.Step();
            seen.Add(ui.View.VerticalNormalizedPosition);
        }

        // The threshold just under 1 allows for the rounding error of repeated additions. If the
        // top is never reached the index is -1 and the next check fails.
        var reached = seen.FindIndex(p => p > 0.9999f);
        Assert.Equal(steps, reached);
        for (var i = 1; i <= reached; i++)
        {
            Assert.Equal(0.05f, seen[i] - seen[i - 1], 3);
        }

        // Moving the view away after the climb must have a lasting effect; a climb still running
        // would push it to 0.55.
        ui.View.VerticalNormalizedPosition = 0.5f;
        ui.Step();
        Assert.Equal(0.5f, ui.View.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// The pool has 7 items but only 3 entries, so the other four must not trigger the callback.
    /// </summary>
    [Fact]
    public void RefreshAllRefillsTheItemsThatHaveShownAnEntry()
    {
        Init(3, 1);
        refills.Clear();

        list.RefreshAll();

        Assert.Equal([0, 1, 2], refills);
    }

    /// <summary>
    /// Still 7 children afterwards shows that the old pool was removed and not added to. The offset
    /// of 250 survives, so the new items start at entry 2 again.
    /// </summary>
    [Fact]
    public void RefreshAllWithACountRebuildsThePoolAndKeepsThePosition()
    {
        Init(30, 1);
        ScrollTo(250f);

        list.RefreshAll(40);
        ui.Step();

        Assert.Equal(4010f, ui.Content.SizeDelta.Y);
        Assert.Equal(250f, ui.Content.AnchoredPosition.Y);
        Assert.Equal(7, ui.Content.ChildCount);
        Assert.Equal(Enumerable.Range(2, 7), Shown().Keys.Order());
    }

    [Fact]
    public void ClearListRemovesTheItemsAndReturnsToTheStart()
    {
        Init(30, 1);
        ScrollTo(250f);

        list.ClearList();

        Assert.Equal(0, ui.Content.ChildCount);
        Assert.Equal(Vector2.Zero, ui.Content.AnchoredPosition);

        // The old pool is gone: scrolling skips its destroyed items.
        Assert.Empty(ScrollTo(150f));
    }

    /// <summary>
    /// 650 / 200 fits 3 whole cells. The content width follows the cells, 200 each, and not the
    /// view.
    /// </summary>
    [Theory]
    [InlineData(650f, 3)]
    [InlineData(150f, 1)] // narrower than a cell: one per line rather than none
    public void CountPerLine0FitsTheCellsIntoTheViewWidth(float viewWidth, int perLine)
    {
        using var narrow = new ListViewFixture(new Vector2(viewWidth, 600f), vertical: true);
        var fitted = narrow.Content.SceneObject.AddComponent<UEListContainer>();

        fitted.InitListData(narrow.ItemTemplate(new Vector2(200f, 100f)), 7, 0, 10f, narrow.View, (_, _) => { });

        Assert.Equal(perLine, fitted.CountPerLine);
        Assert.Equal(200f * perLine, narrow.Content.SizeDelta.X);
    }

    /// <summary>
    /// Thirty entries at 2 per column make 15 columns, 1500 wide. Scrolling right moves the content
    /// to negative x, so -250 starts at column 2, which is entry 4; entry 5 sits below it and entry
    /// 6 opens the next column.
    /// </summary>
    [Fact]
    public void HorizontalListRunsDownEachColumnFirst()
    {
        using var row = new ListViewFixture(new Vector2(600f, 200f), vertical: false);
        var across = row.Content.SceneObject.AddComponent<UEListContainer>();
        row.Content.SizeDelta = new Vector2(100f, 200f);
        across.InitListData(row.ItemTemplate(new Vector2(100f, 100f)), 30, 2, 10f, row.View, (_, _) => { });

        row.Content.AnchoredPosition = new Vector2(-250f, 0f);
        row.Step();

        Assert.Equal(new Vector2(1500f, 200f), row.Content.SizeDelta);
        Assert.Equal(14, row.Content.ChildCount);
        var shown = ListViewFixture.ShownItems(row.Content);
        Assert.Equal(Enumerable.Range(4, 14), shown.Keys.Order());
        Assert.Equal(new Vector2(200f, 0f), shown[4]);
        Assert.Equal(new Vector2(200f, -100f), shown[5]);
        Assert.Equal(new Vector2(300f, 0f), shown[6]);
    }

    /// <summary>
    /// A negative count, a negative number per line or a cell without height is refused before
    /// anything is built. Zero per line is not among them, as it asks for automatic fitting.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 100f)]
    [InlineData(5, -1, 100f)]
    [InlineData(5, 1, 0f)]
    public void BadArgumentsLeaveTheListAsItWas(int count, int perLine, float cellHeight)
    {
        list.InitListData(ui.ItemTemplate(new Vector2(300f, cellHeight)), count, perLine, 10f, ui.View, (_, _) => { });

        Assert.Equal(0, ui.Content.ChildCount);
        Assert.Equal(0, list.Count);
    }

    private void Init(int count, int perLine) =>
        list.InitListData(ui.ItemTemplate(new Vector2(300f, 100f)), count, perLine, 10f, ui.View, (index, _) => refills.Add(index));

    /// <summary>
    /// Clears the record first and returns a copy, so the result holds only the fills of this
    /// scroll and outlives the next call.
    /// </summary>
    private List<int> ScrollTo(float offset)
    {
        refills.Clear();
        ui.Content.AnchoredPosition = new Vector2(0f, offset);
        ui.Step();
        return [.. refills];
    }

    private Dictionary<int, Vector2> Shown() => ListViewFixture.ShownItems(ui.Content);
}

/// <summary>A canvas with a scroll view of a given size, its content element, and a place for item templates.</summary>
internal sealed class ListViewFixture : IDisposable
{
    /// <summary>
    /// A constant because it is the default value of Step's parameter.
    /// </summary>
    public const float Frame = 0.02f;

    private readonly TempFolder folder = new("zorbani-list");
    private readonly SceneObject templates;

    public ListViewFixture(Vector2 viewSize, bool vertical)
    {
        Host = new GameHost(new HostOptions { DataFolder = folder.Path, LogSink = Logs.Add });
        var canvas = Host.CreateObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var view = Host.CreateObject("View", canvas.Transform, ui: true);
        view.RectTransform!.SizeDelta = viewSize;
        View = view.AddComponent(new ScrollView { Vertical = vertical, Horizontal = !vertical });
        Content = Host.CreateObject("Content", view.Transform, ui: true).RectTransform!;
        Content.SizeDelta = new Vector2(viewSize.X, 100f);
        View.Content = Content;
        // Templates sit beside the view, not inside the content, so they never count among the
        // content's children.
        templates = Host.CreateObject("Templates", canvas.Transform, ui: true);
    }

    public GameHost Host { get; }

    public LogCapture Logs { get; } = new();

    public ScrollView View { get; }

    public RectTransform Content { get; }

    public SceneObject Canvas => templates.Parent!;

    public void Step(float dt = Frame) => Host.Step(dt);

    public SceneObject ItemTemplate(Vector2 size)
    {
        var item = Host.CreateObject("Item", templates.Transform, ui: true);
        item.RectTransform!.SizeDelta = size;
        item.AddComponent<UEListComponent>();
        return item;
    }

    /// <summary>The anchored position of every shown item, by the entry it shows.</summary>
    public static Dictionary<int, Vector2> ShownItems(RectTransform content)
    {
        var shown = new Dictionary<int, Vector2>();
        foreach (var child in content.Children)
        {
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<UEListComponent>() is { } item)
            {
                // Add throws on a repeated key, so a test also fails if two visible items claim
                // the same entry.
                shown.Add(item.Index, ((RectTransform)child).AnchoredPosition);
            }
        }

        return shown;
    }

    public void Dispose()
    {
        // The sink is set through a static call and would otherwise outlast this fixture, so it is
        // cleared before the folder goes.
        Log.SetSink(null);
        folder.Dispose();
    }
}
