using Zorbani.Engine.Input;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.Screens;

public sealed class NoticeTests
{
    private const float Dt = 0.05f;

    [Fact]
    public void AToastRaisedAgainShowsTheLastTextAndHidesItsFullTimeAfterTheLastCall()
    {
        using var t = new GameTestHost();
        var first = ToastPop.ShowPopup("one", ToastPop.Duration.NORMAL);
        t.StepFor(1f, Dt);
        ToastPop.ShowPopup("two", ToastPop.Duration.NORMAL);
        t.StepFor(0.5f, Dt);
        var third = ToastPop.ShowPopup("three", ToastPop.Duration.NORMAL);

        Assert.Same(first, third);
        Assert.Equal("three", third.messageText!.Text);

        t.StepFor(1.9f, Dt);
        Assert.Same(third, ToastPop.Current);
        t.StepFor(0.15f, Dt);
        Assert.Null(ToastPop.Current);
        Assert.False(third.Showing);
    }

    [Fact]
    public void AToastCountsRealTimeWhileGameTimeIsStopped()
    {
        using var t = new GameTestHost();
        t.Host.Time.TimeScale = 0f;
        var toast = ToastPop.ShowPopup("paused", ToastPop.Duration.SHORT);

        t.StepFor(1.05f, Dt);

        Assert.False(toast.Showing);
        Assert.Null(ToastPop.Current);
    }

    [Theory]
    [InlineData(ToastPop.Duration.SHORT, 1f)]
    [InlineData(ToastPop.Duration.NORMAL, 2f)]
    [InlineData(ToastPop.Duration.LONG, 3f)]
    [InlineData((ToastPop.Duration)7, 1f)]
    public void ToastDisplayTimes(ToastPop.Duration duration, float seconds)
    {
        using var t = new GameTestHost();
        Assert.Equal(seconds, ToastPop.ShowPopup("x", duration).GetDuration());
    }

    [Fact]
    public void AToastThatIsFadingOutIsNotRevived()
    {
        using var t = new GameTestHost();
        var old = ToastPop.ShowPopup("old", ToastPop.Duration.SHORT);
        t.StepFor(1.01f, Dt);

        var fresh = ToastPop.ShowPopup("new", ToastPop.Duration.SHORT);

        Assert.NotSame(old, fresh);
    }

    [Fact]
    public void AMessageAloneIsANoticeWithOneOkayButtonThatTheBackdropCanClose()
    {
        using var t = new GameTestHost();
        var box = MessagePopup.ShowPopup("hello");

        Assert.Equal("안내", box.titleText!.Text);
        Assert.Equal("hello", box.messageText!.Text);
        Assert.Equal("확인", box.leftBtnText!.Text);
        Assert.True(box.leftBtnObj!.ActiveSelf);
        Assert.False(box.rightBtnObj!.ActiveSelf);
        Assert.True(box.canBackgroundClose);

        t.StepFor(0.3f, Dt);
        box.OnClickDarkBackground();
        Assert.False(box.Showing);
    }

    [Fact]
    public void TheBackKeyClosesAPlainNoticeWithoutCallingItsCallback()
    {
        using var t = new GameTestHost();
        var called = 0;
        var box = MessagePopup.ShowPopup("m", null, null, () => called++);
        t.StepFor(0.3f, Dt);

        t.Input.TapKey(Key.Escape);
        t.Step(Dt);

        Assert.False(box.Showing);
        Assert.Equal(0, called);
    }

    [Fact]
    public void ARightLabelWithoutACallbackShowsOnlyTheLeftButtonAndAnyLabelForbidsBackdropClose()
    {
        using var t = new GameTestHost();
        var box = MessagePopup.ShowPopup("m", "t", null, null, "right", null);

        Assert.False(box.rightBtnObj!.ActiveSelf);
        Assert.Equal("right", box.rightBtnText!.Text);
        Assert.False(box.canBackgroundClose);

        t.StepFor(0.3f, Dt);
        box.OnClickDarkBackground();
        t.Input.TapKey(Key.Escape);
        t.Step(Dt);
        Assert.True(box.Showing);
    }

    [Fact]
    public void AButtonPlaysTheClickRunsItsCallbackWhileShownThenHides()
    {
        using var t = new GameTestHost();
        t.AddSoundManager();
        MessagePopup? next = null;
        var showingDuringCallback = false;
        MessagePopup box = null!;
        box = MessagePopup.ShowPopup("m", "t", "No", () => { }, "Yes", () =>
        {
            showingDuringCallback = box.Showing;
            next = MessagePopup.ShowPopup("second");
        });
        t.StepFor(0.3f, Dt);

        box.OnClickButton2();
        box.OnClickButton2();
        t.StepFor(0.3f, Dt);

        Assert.True(showingDuringCallback);
        Assert.Equal(["sfx:button_click"], t.Audio.Events);
        Assert.True(box.IsDestroyed);
        Assert.NotNull(next);
        Assert.True(next.Showing);
        Assert.Equal(1, UEPopup.PopupCount);
    }

    [Fact]
    public void MessageBoxesStack()
    {
        using var t = new GameTestHost();
        var a = MessagePopup.ShowPopup("a");
        var b = MessagePopup.ShowPopup("b");

        Assert.NotSame(a, b);
        Assert.Equal(2, UEPopup.PopupCount);
    }

    [Fact]
    public void TheLoadingIndicatorIsNotCounted()
    {
        using var t = new GameTestHost();
        LoadingPop.HidePopup();
        LoadingPop.ShowPopup();
        var shown = LoadingPop.Current;
        LoadingPop.ShowPopup();

        Assert.Same(shown, LoadingPop.Current);
        Assert.Equal(1, UEPopup.PopupCount);

        LoadingPop.HidePopup();
        Assert.Null(LoadingPop.Current);
        t.StepFor(0.2f, Dt);
        Assert.False(UEPopup.HasPopup);
        LoadingPop.HidePopup();
    }
}
