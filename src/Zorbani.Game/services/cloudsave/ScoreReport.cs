using System.Globalization;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Game.Services.CloudSave;

/// <summary>The day's score report, kept between days: its body is written and its answer read on a worker.</summary>
internal sealed class ScoreReport(GameServerClient client) : GameServerRequest(client, HttpMethod.Post)
{
    private long score;
    private Action<bool>? onResult;
    private bool reported;

    public void Send(long value, Action<bool> callback)
    {
        score = value;
        onResult = callback;
        Path = "/leaderboard/scores";
        Send();
    }

    // Written directly rather than through the serializer, whose first use of a shape costs some 14 KB.
    protected override string? Body() => string.Create(CultureInfo.InvariantCulture, $"{{\"score\":{score}}}");

    protected override void Read(HttpResponseData response) =>
        reported = ServerAnswer.TryRead(response, static e => e.Get("best").GetInt64(), out _);

    protected override void Answer(HttpResponseData response)
    {
        if (!reported)
        {
            Log.Warning("The score " + score.ToString(CultureInfo.InvariantCulture) + " was not reported: " + ServerAnswer.Reason(response));
        }

        var callback = onResult!;
        onResult = null;
        callback(reported);
    }
}
