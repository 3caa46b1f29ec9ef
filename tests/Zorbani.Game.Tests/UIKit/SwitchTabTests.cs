/*
 * Checks a two-state switch button and a tab button, which each show one of two objects depending
 * on their state. The tests share one pair of objects, shownOn and shownOff, and AssertShown
 * compares both with the expected state. A button applies its state to the objects when the host's
 * first step starts it, so the tests step once before they click. Clicking a switch flips it and
 * raises onSwitch; clicking a tab raises onTab and leaves selection to the caller.
 */
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.UIKit;

public sealed class SwitchTabTests : IDisposable
{
    private const float Dt = 0.05f;

    private readonly TempFolder folder = new("zorbani-uikit");
    private readonly GameHost host;
    private readonly PointerEventData pointer = new();
    private readonly SceneObject shownOn;
    private readonly SceneObject shownOff;

    public SwitchTabTests()
    {
        host = new GameHost(new HostOptions { DataFolder = folder.Path });
        shownOn = host.CreateObject("On", ui: true);
        shownOff = host.CreateObject("Off", ui: true);
    }

    public void Dispose()
    {
        folder.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SwitchShowsTheObjectOfItsStateOnceStarted(bool isOn)
    {
        var button = host.CreateObject("Switch", ui: true).AddComponent(new UESwitchButton
        {
            enabledObj = shownOn,
            disabledObj = shownOff,
            isOn = isOn,
        });
        host.Step(Dt);

        Assert.Equal(isOn, button.IsOn);
        AssertShown(isOn);
    }

    [Fact]
    public void SwitchClickedWhileOnReportsFalseThenShowsTheOffObject()
    {
        var button = StartedSwitch(isOn: true);
        var reports = new List<(bool Value, bool OnShown)>();
        // The listener also notes whether the On object is still active, which pins the order: the
        // report comes first, with the new value, and the objects change after it.
        button.onSwitch.AddListener(v => reports.Add((v, shownOn.ActiveSelf)));

        button.OnPointerClick(pointer);

        Assert.Equal([(false, true)], reports);
        Assert.False(button.IsOn);
        AssertShown(false);

        button.OnPointerClick(pointer);
        // On the second click the report is true while the On object is still hidden, the same
        // order in the other direction.
        Assert.Equal((true, false), reports[^1]);
        AssertShown(true);
    }

    [Fact]
    public void SetOnOffShowsTheObjectAndRaisesNothing()
    {
        var button = StartedSwitch(isOn: false);
        var reports = 0;
        button.onSwitch.AddListener(_ => reports++);

        // Setting the state from code updates the objects at once, without another frame, and does
        // not reach the listeners.
        button.SetOnOff(true);

        Assert.True(button.IsOn);
        AssertShown(true);
        Assert.Equal(0, reports);
    }

    [Fact]
    public void SwitchWithoutObjectsStillReports()
    {
        var button = host.CreateObject("Switch", ui: true).AddComponent<UESwitchButton>();
        var reports = new List<bool>();
        button.onSwitch.AddListener(reports.Add);
        host.Step(Dt);

        // Without a starting value the switch is off, so the first click reports true. SetOnOff
        // then has to cope with the missing objects and adds no report.
        button.OnPointerClick(pointer);
        button.SetOnOff(false);

        Assert.Equal([true], reports);
    }

    [Fact]
    public void TabShowsUnselectedOnceStartedAndATouchReportsItsIndexWithoutSelecting()
    {
        var tab = host.CreateObject("Tab", ui: true).AddComponent(new UETabButton
        {
            enabledObj = shownOn,
            disabledObj = shownOff,
            index = 3,
        });
        var reports = new List<int>();
        tab.onTab.AddListener(reports.Add);
        // Both objects are created active, and the tab leaves them so until it is started.
        Assert.True(shownOn.ActiveSelf);
        host.Step(Dt);
        AssertShown(false);

        tab.OnPointerClick(pointer);

        Assert.Equal([3], reports);
        Assert.Equal(3, tab.Index);
        Assert.False(tab.IsSelected);
        AssertShown(false);

        // Selection comes from SetSelected, which raises no event: the click's report is still the
        // single one at the end.
        tab.SetSelected(true);
        Assert.True(tab.IsSelected);
        AssertShown(true);
        tab.SetSelected(false);
        AssertShown(false);
        Assert.Single(reports);
    }

    private UESwitchButton StartedSwitch(bool isOn)
    {
        var button = host.CreateObject("Switch", ui: true).AddComponent(new UESwitchButton
        {
            enabledObj = shownOn,
            disabledObj = shownOff,
            isOn = isOn,
        });
        // The step starts the button, so the objects already match isOn when the caller adds
        // listeners or clicks.
        host.Step(Dt);
        return button;
    }

    private void AssertShown(bool on)
    {
        // Checking both objects catches a state in which both are shown or both hidden.
        Assert.Equal(on, shownOn.ActiveSelf);
        Assert.Equal(!on, shownOff.ActiveSelf);
    }
}
