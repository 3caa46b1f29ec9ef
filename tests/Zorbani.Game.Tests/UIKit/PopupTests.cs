/*
 * Follows popups from opening through showing, hiding and removal, along with the ways to close
 * them: backdrop, close button, back key and reset. Each test creates a game fixture, registers
 * the popup fixture with its host, and only then opens popups. Time moves in steps of Dt, so
 * showing takes four frames plus one before CompleteShow is set, and tests that need a fully shown
 * popup wait at least 0.25 s. The last test is separate and checks colour tags in text.
 */
using System.Numerics;
using Zorbani.Engine.Input;
using Zorbani.Engine.UI;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.UIKit;

public sealed class PopupTests
{
    private const float Dt = 0.05f;

    private static AlphaGroup BodyGroup(UEPopup p) => p.popBody!.SceneObject.GetComponent<AlphaGroup>()!;

    private static AlphaGroup BackdropGroup(UEPopup p) => p.darkBackground!.SceneObject.GetComponent<AlphaGroup>()!;

    [Fact]
    public void ShowFadesAndSpringsTheBodyInOverTheDurationAndReportsTheEndOneFrameLater()
    {
        using var t = GameFixture.Create();
        PopupFixture.Register(t.Host);
        var popup = PopupFixture.Open();

        // Before the first frame the body must already be invisible and of zero size, or it would
        // flash at full size.
        Assert.Equal(0f, BodyGroup(popup).Alpha);
        Assert.Equal(Vector3.Zero, popup.popBody!.LocalScale);

        t.StepFor(0.1f, Dt);
        Assert.Equal(0.8f, BackdropGroup(popup).Alpha, 4);
        // Half of the 0.2 s has passed, so the body is half faded in, while the backdrop is
        // already further on.
        Assert.InRange(BodyGroup(popup).Alpha, 0.49f, 0.51f);

        t.StepFor(0.1f, Dt);
        Assert.Equal(1f, BodyGroup(popup).Alpha, 4);
        Assert.Equal(1f, popup.popBody.LocalScale.X, 4);
        Assert.False(popup.CompleteShow);
        Assert.True(BackdropGroup(popup).BlocksTouches);

        t.Host.Step(Dt);
        Assert.True(popup.CompleteShow);
    }

    [Fact]
    public void HideRunsAtHalfTheDurationThenDeactivatesCallsBackAndDestroys()
    {
        using var t = GameFixture.Create();
        PopupFixture.Register(t.Host);
        var popup = PopupFixture.Open();
        // Four frames of showing and the one that sets CompleteShow, so the hide starts from a
        // finished popup.
        t.StepFor(0.25f, Dt);

        var seen = new List<string>();
        // The text is built when the callback runs, so it records the order: already inactive, not
        // yet destroyed.
        popup.SetOnCompleteHide(() => seen.Add($"active={popup.SceneObject.ActiveSelf} destroyed={popup.SceneObject.IsDestroyed}"));
        popup.Hide(UEPopup.DEFAULT_TWEEN_DURATION, true);
        // The second call must not start another hide; the single entry in the list proves that
        // the callback ran once.
        popup.Hide(UEPopup.DEFAULT_TWEEN_DURATION, true);

        t.StepFor(0.1f, Dt);
        Assert.Equal(0f, BodyGroup(popup).Alpha, 4);
        Assert.Empty(seen);
        // A fully faded popup still counts until the following frame removes it.
        Assert.True(UEPopup.HasPopup);

        t.Host.Step(Dt);
        Assert.Equal(["active=False destroyed=False"], seen);
        Assert.True(popup.CompleteHide);
        Assert.True(popup.IsDestroyed);
        Assert.False(UEPopup.HasPopup);
    }

    [Fact]
    public void BackdropTapIsIgnoredWhileShowingInAndClosesWithTheCloseSoundAfterwards()
    {
        using var t = GameFixture.Create();
        t.AddSoundManager();
        PopupFixture.Register(t.Host);
        var popup = PopupFixture.Open();

        // One frame in, the popup is still showing, so the tap neither closes it nor plays a
        // sound.
        t.Host.Step(Dt);
        popup.OnClickDarkBackground();
        Assert.True(popup.Showing);
        Assert.Empty(t.Audio.Events);

        t.StepFor(0.25f, Dt);
        popup.OnClickDarkBackground();
        Assert.False(popup.Showing);
        Assert.Equal(["sfx:close"], t.Audio.Events);
    }

    [Fact]
    public void BackdropTapNeverClosesAPopupThatForbidsIt()
    {
        using var t = GameFixture.Create();
        PopupFixture.Register(t.Host);
        var popup = PopupFixture.Open();
        // The flag blocks the back key as well as the backdrop tap, and both are tried after the
        // popup is fully shown.
        popup.canBackgroundClose = false;
        t.StepFor(0.3f, Dt);

        popup.OnClickDarkBackground();
        t.Input.TapKey(Key.Escape);
        t.Host.Step(Dt);

        Assert.True(popup.Showing);
    }

    [Fact]
    public void TheBackKeyClosesOnlyTheTopPopupOncePerPressAndWaitsUntilItIsFullyShown()
    {
        using var t = GameFixture.Create();
        PopupFixture.Register(t.Host);
        var a = PopupFixture.Open();
        var b = PopupFixture.Open();
        t.StepFor(0.3f, Dt);
        var late = PopupFixture.Open();

        // The top one is still showing in: the key closes nothing, not the ones under it either.
        t.Input.TapKey(Key.Escape);
        t.Host.Step(Dt);
        Assert.True(a.Showing && b.Showing && late.Showing);

        t.StepFor(0.3f, Dt);
        t.Input.TapKey(Key.Escape);
        t.Host.Step(Dt);
        Assert.Equal((true, true, false), (a.Showing, b.Showing, late.Showing));

        // A popup still hiding no longer has the key: the next press goes to the one under it.
        t.Input.TapKey(Key.Escape);
        t.Host.Step(Dt);
        Assert.Equal((true, false), (a.Showing, b.Showing));
        // Long enough for both hiding popups to be removed, which leaves only the first.
        t.StepFor(0.2f, Dt);
        Assert.Equal(1, UEPopup.PopupCount);
    }

    [Fact]
    public void CloseButtonPlaysTheCloseSoundAndHides()
    {
        using var t = GameFixture.Create();
        t.AddSoundManager();
        PopupFixture.Register(t.Host);
        var popup = PopupFixture.Open(scale: false);
        t.Host.Step(Dt);

        // Called one frame after opening, without waiting for the popup to be fully shown.
        popup.OnClickClose();

        Assert.False(popup.Showing);
        Assert.Equal(["sfx:close"], t.Audio.Events);
    }

    [Fact]
    public void HideAllForResetRemovesEveryPopupAtOnce()
    {
        using var t = GameFixture.Create();
        PopupFixture.Register(t.Host);
        PopupFixture.Open();
        PopupFixture.Open();

        UEPopup.HideAllForReset();
        // A normal hide needs three frames at this step; after a reset a single one must leave no
        // popup and no root object.
        t.Host.Step(Dt);

        Assert.False(UEPopup.HasPopup);
        Assert.Empty(t.Host.Roots);
    }

    [Fact]
    public void CameraDepthsStartAtTheGivenDepth()
    {
        using var t = GameFixture.Create();
        PopupFixture.Register(t.Host);
        var popup = PopupFixture.Open();
        // With no cameras the depth reads -100.
        Assert.Equal(-100f, popup.GetCameraDepthMax());

        popup.cameras =
        [
            t.Host.CreateObject("C1").AddComponent<Zorbani.Engine.Rendering.Camera>(),
            t.Host.CreateObject("C2").AddComponent<Zorbani.Engine.Rendering.Camera>(),
        ];
        popup.SetCameraDepth(10f);
        // Cameras are numbered upwards from the given depth, so two of them get 10 and 11.
        Assert.Equal(11f, popup.GetCameraDepthMax());
    }

    /// <summary>
    /// Channels are scaled by 255 and cut, not rounded: 0.5 gives 127.5 and so 7F, not 80. Values
    /// outside 0 to 1 are clamped, and the alpha of 0.3 does not appear in the tag.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, "<color=#FF7F00>x</color>")]
    [InlineData(0.2f, 0.4f, 0.6f, "<color=#336699>x</color>")]
    [InlineData(2f, -1f, 0f, "<color=#FF0000>x</color>")]
    public void ColourRichTextWritesTruncatedHex(float r, float g, float b, string expected)
    {
        Assert.Equal(expected, UETool.ConvertToColorRichText(new Zorbani.Engine.Numerics.Color(r, g, b, 0.3f), "x"));
        // The overload that takes a colour name puts it into the tag unchanged.
        Assert.Equal("<color=yellow>hi</color>", UETool.ConvertToColorRichText("yellow", "hi"));
    }
}
