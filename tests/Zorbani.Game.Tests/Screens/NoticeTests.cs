/*
 * Covers the three notices laid over any screen: the toast, the message box and the loading
 * indicator. The tests need no running game; a GameFixture supplies the host, input and sound, and
 * StepFor moves time on between a call and its check. The toast and the loading indicator each
 * keep one current instance that later calls reuse, while message boxes are created anew and pile
 * up in UEPopup.PopupCount.
 */
using Zorbani.Engine.Input;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.Screens;

public sealed class NoticeTests
{
    /// <summary>
    /// NORMAL lasts 2 seconds. The calls come at 0, 1 and 1.5 s, so the end is due at 3.5 s: the
    /// toast is still there at 3.4 s and gone at 3.55 s. Counted from the first call it would have
    /// ended at 2 s.
    /// </summary>
    [Fact]
    public void AToastRaisedAgainShowsTheLastTextAndHidesItsFullTimeAfterTheLastCall()
    {
        using var t = GameFixture.Create();
        var first = ToastPop.ShowPopup("one", ToastPop.Duration.NORMAL);
        t.StepFor(1f);
        ToastPop.ShowPopup("two", ToastPop.Duration.NORMAL);
        t.StepFor(0.5f);
        var third = ToastPop.ShowPopup("three", ToastPop.Duration.NORMAL);

        Assert.Same(first, third);
        Assert.Equal("three", third.messageText!.Text);

        t.StepFor(1.9f);
        Assert.Same(third, ToastPop.Current);
        t.StepFor(0.15f);
        Assert.Null(ToastPop.Current);
        Assert.False(third.Showing);
    }

    /// <summary>
    /// With the time scale at zero, game time stands still; a toast counting it would stay up for
    /// good.
    /// </summary>
    [Fact]
    public void AToastCountsRealTimeWhileGameTimeIsStopped()
    {
        using var t = GameFixture.Create();
        t.Host.Time.TimeScale = 0f;
        var toast = ToastPop.ShowPopup("paused", ToastPop.Duration.SHORT);

        t.StepFor(1.05f);

        Assert.False(toast.Showing);
        Assert.Null(ToastPop.Current);
    }

    /// <summary>
    /// The last row is a value outside the enum, which falls back to the one second of SHORT.
    /// </summary>
    [Theory]
    [InlineData(ToastPop.Duration.SHORT, 1f)]
    [InlineData(ToastPop.Duration.NORMAL, 2f)]
    [InlineData(ToastPop.Duration.LONG, 3f)]
    [InlineData((ToastPop.Duration)7, 1f)]
    public void ToastDisplayTimes(ToastPop.Duration duration, float seconds)
    {
        using var t = GameFixture.Create();
        Assert.Equal(seconds, ToastPop.ShowPopup("x", duration).GetDuration());
    }

    /// <summary>
    /// 1.01 s is just past the one second of SHORT, so the old toast is already on its way out and
    /// the next call must build a new one.
    /// </summary>
    [Fact]
    public void AToastThatIsFadingOutIsNotRevived()
    {
        using var t = GameFixture.Create();
        var old = ToastPop.ShowPopup("old", ToastPop.Duration.SHORT);
        t.StepFor(1.01f);

        var fresh = ToastPop.ShowPopup("new", ToastPop.Duration.SHORT);

        Assert.NotSame(old, fresh);
    }

    [Fact]
    public void AMessageAloneIsANoticeWithOneOkayButtonThatTheBackdropCanClose()
    {
        using var t = GameFixture.Create();
        var box = MessagePopup.ShowPopup("hello");

        Assert.Equal("안내", box.titleText!.Text);
        Assert.Equal("hello", box.messageText!.Text);
        Assert.Equal("확인", box.leftBtnText!.Text);
        Assert.True(box.leftBtnObj!.ActiveSelf);
        Assert.False(box.rightBtnObj!.ActiveSelf);
        Assert.True(box.canBackgroundClose);

        t.StepFor(0.3f);
        box.OnClickDarkBackground();
        Assert.False(box.Showing);
    }

    /// <summary>
    /// The fourth argument is the left button's callback. The back key closes the box as a
    /// dismissal, not as a press of that button.
    /// </summary>
    [Fact]
    public void TheBackKeyClosesAPlainNoticeWithoutCallingItsCallback()
    {
        using var t = GameFixture.Create();
        var called = 0;
        var box = MessagePopup.ShowPopup("m", null, null, () => called++);
        t.StepFor(0.3f);

        t.Input.TapKey(Key.Escape);
        t.Step();

        Assert.False(box.Showing);
        Assert.Equal(0, called);
    }

    /// <summary>
    /// The right button depends on its callback and not on its label: the text is filled in, yet
    /// the button stays hidden. Giving a label also turns off closing by the backdrop, and the back
    /// key is refused with it.
    /// </summary>
    [Fact]
    public void ARightLabelWithoutACallbackShowsOnlyTheLeftButtonAndAnyLabelForbidsBackdropClose()
    {
        using var t = GameFixture.Create();
        var box = MessagePopup.ShowPopup("m", "t", null, null, "right", null);

        Assert.False(box.rightBtnObj!.ActiveSelf);
        Assert.Equal("right", box.rightBtnText!.Text);
        Assert.False(box.canBackgroundClose);

        t.StepFor(0.3f);
        box.OnClickDarkBackground();
        t.Input.TapKey(Key.Escape);
        t.Step();
        Assert.True(box.Showing);
    }

    [Fact]
    public void AButtonPlaysTheClickRunsItsCallbackWhileShownThenHides()
    {
        using var t = GameFixture.Create();
        t.AddSoundManager();
        MessagePopup? next = null;
        var showingDuringCallback = false;
        // Declared ahead of the call because the callback reads the variable, which must be
        // assigned by the time the lambda captures it.
        MessagePopup box = null!;
        box = MessagePopup.ShowPopup("m", "t", "No", () => { }, "Yes", () =>
        {
            showingDuringCallback = box.Showing;
            next = MessagePopup.ShowPopup("second");
        });
        t.StepFor(0.3f);

        box.OnClickButton2();
        // The second press meets a box that is already hiding. One click sound and one popup left
        // at the end show that it did nothing; a second run of the callback would have opened
        // another box.
        box.OnClickButton2();
        t.StepFor(0.3f);

        Assert.True(showingDuringCallback);
        Assert.Equal(["sfx:button_click"], t.Audio.Events);
        Assert.True(box.IsDestroyed);
        Assert.NotNull(next);
        Assert.True(next.Showing);
        Assert.Equal(1, UEPopup.PopupCount);
    }

    /// <summary>
    /// Unlike a second toast, a second message box leaves the first in place with its own text.
    /// </summary>
    [Fact]
    public void MessageBoxesStack()
    {
        using var t = GameFixture.Create();
        var a = MessagePopup.ShowPopup("a");
        var b = MessagePopup.ShowPopup("b");

        Assert.NotSame(a, b);
        Assert.Equal(2, UEPopup.PopupCount);
    }

    /// <summary>
    /// Show calls are not added up: two shows are undone by a single hide. Hiding with nothing on
    /// show, as at the start and the end here, does no harm.
    /// </summary>
    [Fact]
    public void TheLoadingIndicatorIsNotCounted()
    {
        using var t = GameFixture.Create();
        LoadingPop.HidePopup();
        LoadingPop.ShowPopup();
        var shown = LoadingPop.Current;
        LoadingPop.ShowPopup();

        Assert.Same(shown, LoadingPop.Current);
        Assert.Equal(1, UEPopup.PopupCount);

        LoadingPop.HidePopup();
        // Current is cleared at once, while the popup itself leaves the popup count only after its
        // hide has run.
        Assert.Null(LoadingPop.Current);
        t.StepFor(0.2f);
        Assert.False(UEPopup.HasPopup);
        LoadingPop.HidePopup();
    }
}
