using System.Globalization;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;
using Zorbani.Game.Core;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Services.Network;

// Asks the time endpoint for the server time at start and after every resume, retrying a failed series of
// attempts before asking the player.
public sealed partial class NetworkManager
{
    // Failed attempts retried at once before the message box: four attempts in all.
    private const int MaxRetries = 3;

    // A device clock can be off by years (a dead clock battery, a hand-set date); more than this is not a time.
    private const long PlausibleDriftMs = 20L * 365 * 24 * 3600 * 1000;

    // The answer is a few dozen bytes of digits; the request reads no more than this.
    private const int MaxTimeAnswerChars = 64;

    public readonly string googleGetTimeURL = ServiceSettings.Current.TimeUrl;
    private bool needTimeUpdate;
    private int retryCount;
    private Action<bool, string?>? onTimeAnswer;
    private Action<HttpResponseData>? onTimeResponse;

    /// <summary>A resume must synchronise again.</summary>
    public bool NeedTimeUpdate => needTimeUpdate;

    /// <summary>Failed attempts retried since the last success.</summary>
    public int RetryCount => retryCount;

    /// <summary>Starts one synchronisation attempt; the loading indicator stays up until its answer.</summary>
    public void UpdateServerTime()
    {
        Log.Info("UpdateServerTime");
        LoadingPop.ShowPopup();
        StartTask(RESTfulApi.Get(googleGetTimeURL, null, onTimeAnswer ??= OnTimeAnswer, MaxTimeAnswerChars, onTimeResponse ??= Seen));
    }

    protected override void Start() => UpdateServerTime();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            needTimeUpdate = true;
            isNetworkReady = false;
        }
        else if (needTimeUpdate)
        {
            UpdateServerTime();
        }
    }

    private void OnTimeAnswer(bool success, string? result)
    {
        LoadingPop.HidePopup();
        if (success && TryParseServerTime(result, out var serverTime))
        {
            SetServerTime(serverTime);
            needTimeUpdate = false;
            isNetworkReady = true;
            retryCount = 0;
            return;
        }

        if (success)
        {
            // Not a time: the clock would stay unsynchronised with nothing shown, so it counts as a failure.
            Log.Warning("UpdateServerTime: the answer is not a plausible time: " + LogText.Clip(result));
        }

        if (retryCount != MaxRetries)
        {
            retryCount++;
            RetryAfterBusy();
            return;
        }

        MessagePopup.ShowPopup(
            StringValues.Intro.NETWORK_CHECK, null, StringValues.Intro.BTN_QUIT, static () => GameContext.Host.Device.Quit(), StringValues.Common.BTN_OKAY, UpdateServerTime);
    }

    // Unix milliseconds, positive and near the device's clock: a server answering 0, -1 or the year 2100 would
    // finish every timer or stamp saves in the future, and a huge value would overflow the clock's offset.
    private static bool TryParseServerTime(string? body, out long serverTime)
    {
        serverTime = 0;
        if (body is null || body.Length > MaxTimeAnswerChars ||
            !long.TryParse(body.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        var device = GameContext.Host.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        if (value <= 0 || Math.Abs(value - device) > PlausibleDriftMs)
        {
            return false;
        }

        serverTime = value;
        return true;
    }
}
