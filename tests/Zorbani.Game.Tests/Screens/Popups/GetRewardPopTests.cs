/*
 * Checks the reward popup from its filled rows through the staggered reveal to its quick close.
 * ShowPopup fills the rows at once but keeps their bodies hidden; the reveals begin when the show
 * has ended, which StepUntilShown waits for. Times are measured by counting frames of
 * GameFixture.Frame, so the checks allow for a frame or two.
 */
using System.Numerics;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens.Popups;

public sealed class GetRewardPopTests
{
    /// <summary>
    /// A negative amount stays in the popup's field as it came, but its row is hidden and its text
    /// reads "0".
    /// </summary>
    [Theory]
    [InlineData(10L, 0L, 1500L, true, false, true, "10", "0", "1.5K")]
    [InlineData(0L, 1000L, 0L, false, true, false, "0", "1K", "0")]
    [InlineData(0L, -5L, 0L, false, false, false, "0", "0", "0")]
    public void RowsAreShownForAmountsAboveZeroWithTheirShortForms(
        long jewel, long coin, long res, bool jewelRow, bool coinRow, bool resRow, string jewelText, string coinText, string resText)
    {
        using var t = GameFixture.Popups();

        var pop = GetRewardPop.ShowPopup(jewel, coin, res);

        Assert.Equal((jewel, coin, res), (pop.jewel, pop.coin, pop.res));
        Assert.Equal((jewelRow, coinRow, resRow), (pop.jewelObj!.ActiveSelf, pop.coinObj!.ActiveSelf, pop.resObj!.ActiveSelf));
        Assert.Equal((jewelText, coinText, resText), (pop.jewelText!.Text, pop.coinText!.Text, pop.resText!.Text));
    }

    /// <summary>
    /// The coin row is left out because its amount is 0 and takes no turn in the sequence: the
    /// resource body follows at 0.2 s, not at 0.3 s.
    /// </summary>
    [Fact]
    public void BodiesOfThePresentRowsAreRevealedATenthOfASecondApartAfterTheShow()
    {
        using var t = GameFixture.Popups();
        var pop = GetRewardPop.ShowPopup(5, 0, 700);
        Assert.False(pop.jewelBodyObj!.ActiveSelf);
        Assert.False(pop.resBodyObj!.ActiveSelf);

        t.StepUntilShown(pop);
        float? jewelAt = null, resAt = null;
        for (var frame = 1; frame <= 30; frame++)
        {
            t.Step();
            var now = frame * GameFixture.Frame;
            // The null-coalescing assignment keeps the first frame in which the body was seen and
            // ignores the later ones.
            jewelAt ??= pop.jewelBodyObj.ActiveSelf ? now : null;
            resAt ??= pop.resBodyObj.ActiveSelf ? now : null;
        }

        // Game time after the frame that reported the end of the show; each reveal lands in the first frame past its delay.
        Assert.InRange(jewelAt!.Value, 0.1f, 0.1f + GameFixture.Frame);
        Assert.InRange(resAt!.Value, 0.2f, 0.2f + GameFixture.Frame);
        Assert.False(pop.coinBodyObj!.ActiveSelf);
    }

    /// <summary>
    /// These names are matched by the switch below; a new one without its own case would run the
    /// default branch.
    /// </summary>
    public static TheoryData<string> Closers() => ["okay", "backdrop", "back key", "hide with scale"];

    [Theory]
    [MemberData(nameof(Closers))]
    public void EveryWayOfClosingHidesInATenthOfASecondWithoutScaling(string closer)
    {
        using var t = GameFixture.Popups();
        var pop = GetRewardPop.ShowPopup(1, 2, 3);
        t.StepUntilShown(pop);

        switch (closer)
        {
            case "okay":
                t.Driver.Click("GetRewardPop/Body/OkayButton");
                break;
            case "backdrop":
                // A point near the corner of the screen, outside the popup's body, so the press
                // lands on the backdrop.
                t.Driver.PressAt(new Vector2(20f, 20f));
                t.Driver.Release();
                break;
            case "back key":
                t.Driver.PressBackKey();
                break;
            default:
                // Asks for one second with scaling; the popup must keep to its own short hide all
                // the same.
                pop.Hide(1f, true);
                break;
        }

        // The clicks above already stepped into the hide; it ends 0.1 s (half of 0.2 s) in, the body never scaling.
        Assert.False(pop.Showing);
        var frames = 0;
        // The limit of 60 frames ends the loop for a popup that never finishes, and the assert
        // after it then fails.
        while (!pop.CompleteHide && frames < 60)
        {
            Assert.Equal(Vector3.One, pop.popBody!.LocalScale);
            t.Step();
            frames++;
        }

        Assert.True(pop.CompleteHide);
        Assert.InRange(frames * GameFixture.Frame, 0.1f - (2 * GameFixture.Frame), 0.1f + (2 * GameFixture.Frame));
    }
}
