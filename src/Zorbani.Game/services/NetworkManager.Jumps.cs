using System.Globalization;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Game.Core;

namespace Zorbani.Game.Services;

// A stall, a sleep or a hand-set device clock while the game runs: the clock keeps its reading from before the gap,
// the game pauses and resumes on it, and the fresh sync then says how much time really passed, which the rest rules
// credit. Without this, a forward jump would finish every timer and a sleep would lose the calendar time.
public sealed partial class NetworkManager
{
    private GameHost? watchedHost;

    protected override void OnAttached()
    {
        watchedHost = Host;
        watchedHost.ClockJumped += OnClockJumped;
    }

    protected override void OnDetached()
    {
        if (watchedHost is not null)
        {
            watchedHost.ClockJumped -= OnClockJumped;
            watchedHost = null;
        }
    }

    private void OnClockJumped(ClockJump jump)
    {
        var uncredited = (long)Math.Clamp(jump.UncreditedSeconds * 1000d, -TimeAway.MaxMilliseconds, TimeAway.MaxMilliseconds);
        gapSecond = Math.Clamp(gapSecond - uncredited, -TimeAway.MaxMilliseconds, TimeAway.MaxMilliseconds);
        Log.Warning("The clock left out " + (uncredited / 1000d).ToString("0.###", CultureInfo.InvariantCulture) +
            " s; it is synchronised again and the time away credited as a rest");
        needTimeUpdate = true;
        isNetworkReady = false;
        GameManager.Instance?.PauseAndResume();
        UpdateServerTime();
    }
}
