/*
 * Checks which object a pointer touch reaches and which events it then gets, in what order. The
 * driver moves, presses and releases in screen pixels; the EventSystem raycasts and calls the
 * handlers; recorder components write to the host's journal, which EventsOf reads back by object
 * name. On the default 720 × 1280 screen one unit is one pixel, so (360, 640) is the centre, where
 * unpositioned nodes sit, and (20, 20) is bare canvas. Buttons made by AddButton have no recorder,
 * so tests count their clicks with listeners.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using static Zorbani.Engine.Tests.UI.UIHost;

namespace Zorbani.Engine.Tests.UI;

public class PointerEventTests
{
    [Fact]
    public void ATapEntersPressesReleasesAndClicks()
    {
        using var t = new UIHost();
        var canvas = t.AddCanvas();
        var button = t.Target(canvas, "B", V(200, 100)).SceneObject;

        t.Driver.Click(button);

        Assert.Equal(["Enter", "Down", "Up", "Click"], t.EventsOf("B"));
        Assert.True(t.Host.EventSystem.IsPointerOverUI);
    }

    [Theory]
    [InlineData(false, new[] { "Enter", "Down", "Exit", "Up" })]
    [InlineData(true, new[] { "Enter", "Down", "Exit", "Enter", "Up", "Click" })]
    public void SlidingOffExitsAndReleasingElsewhereDoesNotClick(bool comeBack, string[] expected)
    {
        using var t = new UIHost();
        var canvas = t.AddCanvas();
        t.Target(canvas, "B", V(200, 100));
        var d = t.Driver;
        d.PressAt(V(360, 640));
        // The button covers y 590 to 690, so this is well outside it. The object that was pressed
        // still gets the Up on release, but a Click only if the pointer is back over it.
        d.MoveTo(V(360, 900));
        if (comeBack)
        {
            d.MoveTo(V(365, 640));
        }

        d.Release();

        Assert.Equal(expected, t.EventsOf("B"));
    }

    [Fact]
    public void ADragCancelsThePressAndEndsOnRelease()
    {
        using var t = new UIHost();
        var canvas = t.AddCanvas();
        var obj = Node(canvas, "D", V(400, 400));
        obj.AddComponent(new Image());
        obj.AddComponent(new DragRecorder(t.Journal));
        var d = t.Driver;

        d.PressAt(V(360, 640));
        // 9 px from the press is still a press; the move to 650 makes it 10 px and starts the
        // drag.
        d.MoveTo(V(360, 649));
        Assert.Equal(["Enter", "Down"], t.EventsOf("D"));
        d.MoveTo(V(360, 650));
        d.MoveTo(V(360, 700));
        d.Step();
        d.Release();

        // Exit and Up come before BeginDrag, because the drag takes the press away, and no Click
        // follows the release.
        Assert.Equal(["Enter", "Down", "Exit", "Up", "BeginDrag", "Drag", "Drag", "EndDrag"], t.EventsOf("D"));
        Assert.Null(t.Host.EventSystem.Pointer.PointerDrag);

        // The cancel's exit stands for the hover exit: a new press there enters again first.
        t.Journal.Clear();
        d.PressAt(V(360, 700));
        Assert.Equal(["Enter", "Down"], t.EventsOf("D"));
    }

    [Fact]
    public void EventsGoUpTheChainToTheFirstHandlerAndClickFallsBackToAClickOnlyHandler()
    {
        using var t = new UIHost();
        var canvas = t.AddCanvas();
        var button = t.Target(canvas, "B", V(300, 300)).SceneObject;
        // The label's image lies on top and takes the hit, but it has no handlers, so the events
        // go up to B.
        Node(button, "Label", V(100, 40)).AddComponent(new Image());
        // Sits around y 240, clear of B, whose lower edge is at 490. Moving here for the second
        // click is what gives B its last Exit.
        var tab = Node(canvas, "Tab", V(100, 100), V(0, -400));
        var tabClicks = 0;
        tab.AddComponent(new Image());
        var toggle = tab.AddComponent(new Toggle());
        toggle.OnValueChanged.AddListener(_ => tabClicks++);

        t.Driver.Click(t.Driver.Get("Canvas/B/Label"));
        t.Driver.Click(tab);

        Assert.Equal(["Enter", "Down", "Up", "Click", "Exit"], t.EventsOf("B"));
        Assert.Equal(1, tabClicks);
        Assert.True(toggle.IsOn);
    }

    // A full-screen backdrop drawn over a button takes its touches while its group blocks them.
    [Theory]
    [InlineData(true, true, 1, 0)]
    [InlineData(false, true, 0, 1)]
    [InlineData(true, false, 0, 1)]
    public void ABackdropOverAButtonTakesTheClickOnlyWhileItsGroupsBlockTouches(bool backdropBlocks, bool parentBlocks, int backdropClicks, int buttonClicks)
    {
        using var t = new UIHost();
        var canvas = t.AddCanvas();
        var button = AddButton(canvas, "Button", V(200, 100));
        var layer = Stretch(canvas, "Layer");
        layer.AddComponent(new AlphaGroup { BlocksTouches = parentBlocks });
        // Anchors from 0 to 1 with a size of zero make the backdrop fill the screen.
        var backdrop = AddButton(layer, "Backdrop", Vector2.Zero);
        (backdrop.RectTransform!.AnchorMin, backdrop.RectTransform.AnchorMax) = (Vector2.Zero, Vector2.One);
        backdrop.AddComponent(new AlphaGroup { BlocksTouches = backdropBlocks, Alpha = 0.8f });
        var counts = new int[2];
        backdrop.GetComponent<Button>()!.OnClick.AddListener(() => counts[0]++);
        button.GetComponent<Button>()!.OnClick.AddListener(() => counts[1]++);

        // The press lands at the button's place on the screen, whatever is drawn over it. One
        // group that does not block, on the backdrop or on its parent, is enough to let the touch
        // through.
        t.Driver.Click(button);

        Assert.Equal([backdropClicks, buttonClicks], counts);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AControlThatCannotRespondGetsNoPressOrClickButStillTakesTheTouch(bool ownFlag, bool groupFlag)
    {
        using var t = new UIHost();
        var canvas = t.AddCanvas();
        // Created first and so drawn below, with a recorder that would show a touch falling
        // through the button.
        var under = t.Target(canvas, "Under", V(400, 400));
        var group = Stretch(canvas, "Group");
        group.AddComponent(new AlphaGroup { Interactable = groupFlag });
        var obj = AddButton(group, "Button", V(200, 100));
        var button = obj.GetComponent<Button>()!;
        button.Interactable = ownFlag;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        t.Driver.PressAt(V(360, 640));
        // Has to be read while the pointer is down, since a release would end the press anyway.
        Assert.False(button.IsPressed);
        t.Driver.Release();

        Assert.Equal(0, clicks);
        // The disabled button still stops the raycast, so the object below it hears nothing, not
        // even an Enter.
        Assert.Empty(t.EventsOf(under.SceneObject.Name));
        Assert.Null(t.Host.EventSystem.CurrentSelected);
    }

    [Fact]
    public void HigherSortingOrderCanvasesAreHitFirstWhateverTheirCreationOrder()
    {
        using var t = new UIHost();
        // The higher canvas is created first, so going by creation order would give the opposite
        // result.
        var top = t.AddCanvas("Top", sortingOrder: 10);
        var bottom = t.AddCanvas("Bottom", sortingOrder: 0);
        t.Target(bottom, "Low", V(200, 200));
        var high = t.Target(top, "High", V(200, 200)).SceneObject;

        Assert.Same(high, t.Host.EventSystem.Raycast(V(360, 640)));
        // Drawing goes from the lowest order to the highest, and hits are looked for the other way
        // round, so what is seen on top is touched first.
        Assert.Equal([bottom.GetComponent<Canvas>()!, top.GetComponent<Canvas>()!], t.Host.EventSystem.GetCanvasesInDrawOrder());

        high.SetActive(false);
        Assert.Equal("Low", t.Host.EventSystem.Raycast(V(360, 640))?.Name);
    }

    [Fact]
    public void InactiveObjectsNonTargetsAndDisabledGraphicsAreNotHit()
    {
        using var t = new UIHost();
        var canvas = t.AddCanvas();
        // Lies below the three others, which share its centre. If an inactive object, a text label
        // or a disabled image could be hit, the raycast at the centre would return that instead.
        var back = t.Target(canvas, "Back", V(600, 600)).SceneObject;
        var text = Node(canvas, "Text", V(200, 200));
        text.AddComponent(new TextLabel { Text = "hi" });
        var off = t.Target(canvas, "Off", V(200, 200)).SceneObject;
        off.SetActive(false);
        var disabled = t.Target(canvas, "Disabled", V(200, 200)).SceneObject;
        disabled.GetComponent<Image>()!.Enabled = false;

        Assert.Same(back, t.Host.EventSystem.Raycast(V(360, 640)));
        // Outside Back, which covers x 60 to 660, only the canvas is left, and it is not a target
        // itself.
        Assert.Null(t.Host.EventSystem.Raycast(V(20, 20)));
    }

    [Fact]
    public void PointerOverUIAndTheSelectedControlFollowThePointer()
    {
        using var t = new UIHost();
        var canvas = t.AddCanvas();
        var button = AddButton(canvas, "Button", V(200, 100));
        var events = t.Host.EventSystem;

        t.Driver.MoveTo(V(20, 20));
        Assert.False(events.IsPointerOverUI);
        t.Driver.MoveTo(V(360, 640));
        Assert.True(events.IsPointerOverUI);
        Assert.Same(button, events.Hovered);

        t.Driver.Click(button);
        Assert.Same(button, events.CurrentSelected);

        // A press on the world clears the selection; so does the control going away.
        t.Driver.PressAt(V(20, 20));
        // Nothing was hit at (20, 20), and the press there is enough to drop the selection.
        t.Driver.Release();
        Assert.Null(events.CurrentSelected);
        t.Driver.Click(button);
        button.SetActive(false);
        // The selection is checked after a frame has run with the button inactive.
        t.Driver.Step();
        Assert.Null(events.CurrentSelected);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOthersOnTheObjectStillRun()
    {
        using var t = new UIHost();
        var canvas = t.AddCanvas();
        var obj = AddButton(canvas, "Button", V(200, 100));
        var button = obj.GetComponent<Button>()!;
        // The throwing listener belongs to a component added before the recorder, so a Click in
        // the journal shows that handling went on past the exception.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        obj.AddComponent(new Recorder(t.Journal));

        t.Driver.Click(obj);

        Assert.Contains("Click", t.EventsOf("Button"));
        Assert.Contains(t.Lines.Entries, e => e.Message.Contains("boom", StringComparison.Ordinal));
    }

    /// <summary>
    /// The image gives the raycast something to hit and the button responds to it; without the
    /// image a touch would pass through.
    /// </summary>
    private static SceneObject AddButton(SceneObject parent, string name, Vector2 size)
    {
        var obj = Node(parent, name, size);
        obj.AddComponent(new Image());
        obj.AddComponent(new Button());
        return obj;
    }
}
