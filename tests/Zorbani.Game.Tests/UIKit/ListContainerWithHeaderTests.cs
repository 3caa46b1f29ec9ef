/*
 * Checks a list that lays grouped cells in lines under one header per group and fills them from a
 * small pool of items. The constructor builds the list in a 400 by 200 view, Init feeds it group
 * sizes, and the callbacks record what the list asked for in refills and headers. The tests
 * compare those records and the item positions with numbers worked out by hand. xUnit makes a new
 * instance for each test, so no records carry over.
 */
using System.Numerics;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.UIKit;

public sealed class ListContainerWithHeaderTests : IDisposable
{
    private readonly ListViewFixture ui = new(new Vector2(400f, 200f), vertical: true);
    private readonly UEListContainerWithHeader list;
    private readonly List<(int Group, int Index)> refills = [];
    private readonly List<(int Group, float Y)> headers = [];

    public ListContainerWithHeaderTests()
    {
        var header = ui.Host.CreateObject("Header", ui.Canvas.Transform, ui: true);
        list = ui.Content.SceneObject.AddComponent(new UEListContainerWithHeader
        {
            cellwidth = 200f,
            cellheight = 100f,
            groupWidth = 400f,
            groupHeight = 50f,
            bottomMargin = 10f,
            countPerLine = 2,
            itemTemplate = ui.ItemTemplate(new Vector2(200f, 100f)),
            groupTemplate = header,
        });
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void GroupsArePaddedToWholeLinesAndEachStartsBelowItsHeader()
    {
        Init(3, 4);

        Assert.Equal(8, list.Count);
        Assert.Same(ui.View, list.ParentScrollRect);
        // Three items pad to 4, which is two lines, so group 0 takes 50 + 2 × 100 = 250 and group
        // 1's header starts there. Group 1 takes another 250, and the bottom margin of 10 makes
        // 510.
        Assert.Equal([(0, 0f), (1, -250f)], headers);
        Assert.Equal(510f, ui.Content.SizeDelta.Y);

        // A pool of 2 × (2 + 1); group 0 ends with one filler slot, its index 3.
        Assert.Equal([(0, 0), (0, 1), (0, 2), (0, 3), (1, 0), (1, 1)], refills);
        var shown = ListViewFixture.ShownItems(ui.Content);
        Assert.Equal(new Vector2(0f, -50f), shown[0]);
        Assert.Equal(new Vector2(200f, -150f), shown[3]);
        Assert.Equal(new Vector2(0f, -300f), shown[4]);
    }

    [Fact]
    public void ScrollingPastAHeaderShowsTheNextGroupBelowIt()
    {
        Init(3, 4);
        refills.Clear();

        // At 260 the view's top is past group 1's header at 250, so its four cells, slots 4 to 7,
        // are what is left to show.
        ui.Content.AnchoredPosition = new Vector2(0f, 260f);
        ui.Step();

        Assert.Equal([(1, 0), (1, 1), (1, 2), (1, 3)], refills);
        var shown = ListViewFixture.ShownItems(ui.Content);
        Assert.Equal(Enumerable.Range(4, 4), shown.Keys.Order());
        Assert.Equal(new Vector2(0f, -300f), shown[4]);
        Assert.Equal(new Vector2(200f, -400f), shown[7]);
    }

    [Fact]
    public void RefreshAllPassesTheGroupAndTheIndexWithinIt()
    {
        Init(3, 4);
        refills.Clear();

        list.RefreshAll();

        Assert.Equal([(0, 0), (0, 1), (0, 2), (0, 3), (1, 0), (1, 1)], refills);
    }

    [Fact]
    public void ANegativeGroupCountLeavesTheListAsItWas()
    {
        Init(3, 4);

        list.InitListData([2, -1], (_, _, _) => { }, (_, _) => { });

        Assert.Equal(8, list.Count);
        Assert.Equal(8, ui.Content.ChildCount);
    }

    private void Init(params int[] groups)
    {
        headers.Clear();
        // The header's Y is read inside the callback, so the list has to place a header before it
        // reports it.
        list.InitListData(
            groups,
            (group, index, _) => refills.Add((group, index)),
            (group, header) => headers.Add((group, header.RectTransform!.AnchoredPosition.Y)));
    }
}
