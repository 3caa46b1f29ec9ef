using Zorbani.Game.Screens.Popups;

namespace Zorbani.Tools.Balance;

/// <summary>
/// The player leaves and comes back the way the app does: the host pauses (the game saves and stops its loop), the
/// device clock moves on with no frames, the host resumes, the clock is synchronised again and the game credits the
/// time since the last save: under the rest threshold at once, from it through the rest popup, whose claim button the
/// player taps (after its advertisement when <paramref name="watchAd"/>).
/// </summary>
internal sealed class TimeAwayPath(HeadlessGame game, bool watchAd)
{
    // The popup springs in and fades out on real time; frames of this length carry it through.
    private const long PopupFrameMs = 50;
    private const int MaxPopupFrames = 200;

    public RestCredit Take(long awayMs)
    {
        game.Host.SetPaused(true);
        game.Clock.Advance(awayMs);
        var coin = game.User.coin;
        var res = game.User.resource;
        game.Host.SetPaused(false);
        game.Pump(() => game.Game.IsGameStarted || RestPop.Instance is { Showing: true }, "the rest credit after a resume");

        var pop = RestPop.Instance;
        var away = awayMs / 1000;
        var applied = away;
        if (pop is not null)
        {
            if (watchAd && pop.addBtnObj?.ActiveSelf == true)
            {
                pop.OnClickAdd();
            }

            away = (long)pop.RestedSpan.TotalSeconds;
            applied = (long)pop.RestSpan.TotalSeconds;
            pop.OnClickGet();
            for (var i = 0; !game.Game.IsGameStarted; i++)
            {
                if (i == MaxPopupFrames)
                {
                    throw new TimeoutException("The rest popup never closed.");
                }

                game.Frame(PopupFrameMs);
            }
        }

        return new RestCredit(away, applied, pop is not null, pop?.UseAd == true, game.User.coin - coin, game.User.resource - res);
    }
}
