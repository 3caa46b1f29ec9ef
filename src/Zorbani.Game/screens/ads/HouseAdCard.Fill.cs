/*
 * Draws the card's state without changing the countdown. Play calls Fill once for the creative and
 * then Refresh, and Update calls Refresh on each frame while the card shows, after it has moved
 * SecondsLeft and CountdownDone on.
 */
using System.Globalization;

namespace Zorbani.Game.Screens.Ads;

// What the card shows: the creative, and the countdown's ring, bar, status line and close controls.
public sealed partial class HouseAdCard
{
    private static readonly LocalFormat RewardIn = new(StringValues.Ads.REWARD_IN);
    private static readonly LocalFormat CloseIn = new(StringValues.Ads.CLOSE_IN);

    /// <summary>
    /// Null until the first Fill; kept so that Refresh can write the same creative again in another
    /// language.
    /// </summary>
    private Services.Ads.HouseAdCreative? creative;
    private Language shownLanguage;

    private void Fill(Services.Ads.HouseAdCreative creative)
    {
        this.creative = creative;
        shownLanguage = GameLanguage.Current;
        if (headlineText is not null)
        {
            headlineText.Text = creative.Headline;
        }

        if (bodyText is not null)
        {
            bodyText.Text = creative.Body;
        }

        if (pictureImage is not null)
        {
            pictureImage.Sprite = creative.Picture;
        }
    }

    private void Refresh()
    {
        if (creative is not null && GameLanguage.Current != shownLanguage)
        {
            Fill(creative);
        }

        // The part already elapsed: 10 seconds with 4 left gives 0.6. A countdown of zero counts
        // as full, which avoids dividing by zero.
        var share = seconds <= 0f ? 1f : 1f - (SecondsLeft / seconds);
        // Rounded up, so 4.2 shows "5" and "0" appears only when no time is left.
        var whole = ((int)MathF.Ceiling(SecondsLeft)).ToString(CultureInfo.InvariantCulture);
        var rewarded = Kind == HouseAdKind.Rewarded;
        countdownObj?.SetActive(!CountdownDone);
        if (countdownText is not null)
        {
            countdownText.Text = whole;
        }

        if (progressFill is not null)
        {
            progressFill.FillAmount = share;
        }

        if (statusText is not null)
        {
            statusText.Text = (rewarded, CountdownDone) switch
            {
                (true, false) => string.Format(CultureInfo.InvariantCulture, RewardIn.Current, whole),
                (true, true) => StringValues.Ads.REWARD_EARNED,
                (false, false) => string.Format(CultureInfo.InvariantCulture, CloseIn.Current, whole),
                _ => "",
            };
        }

        warningObj?.SetActive(rewarded && !CountdownDone);
        // A rewarded card shows its close mark from the start, in step with CanClose; an
        // interstitial waits for the countdown.
        closeMarkObj?.SetActive(rewarded || CountdownDone);
        closeButtonObj?.SetActive(CountdownDone);
    }
}
