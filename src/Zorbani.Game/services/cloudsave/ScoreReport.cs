using System.Globalization;
using System.Text.Json;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Game.Services.CloudSave;

/// <summary>
/// The day's score report, kept between days: its body is written and its answer read on a worker. The server
/// answers the player's best and rank as of the report; that row stands in for the ranking the game asks for
/// right after, so a day needs one request rather than two.
/// </summary>
internal sealed class ScoreReport(GameServerClient client) : GameServerRequest(client, HttpMethod.Post)
{
    /// <summary>How long the reported row answers a ranking load in place of the server.</summary>
    public static readonly TimeSpan RowFreshFor = TimeSpan.FromSeconds(5);

    private long score;
    private Action<bool>? onResult;
    private bool reported;
    private LeaderboardScore? answered;
    private LeaderboardScore? last;
    private DateTimeOffset answeredAt;
    private bool rowUnused;

    public void Send(long value, Action<bool> callback)
    {
        score = value;
        onResult = callback;
        rowUnused = false;
        Path = "/leaderboard/scores";
        Send();
    }

    /// <summary>
    /// The player's row the last report answered, once, while it is fresh and no report is on its way; null
    /// otherwise (the server answered no rank, the report failed, or the row was used or is too old).
    /// </summary>
    public LeaderboardScore? TakeReportedRow(DateTimeOffset now)
    {
        if (IsPending || !rowUnused || answered is null || now - answeredAt > RowFreshFor || now < answeredAt)
        {
            return null;
        }

        rowUnused = false;
        return answered;
    }

    // Written directly rather than through the serializer, whose first use of a shape costs some 14 KB.
    protected override string? Body() => string.Create(CultureInfo.InvariantCulture, $"{{\"score\":{score}}}");

    // The same row as the day before is kept in the same record.
    protected override void Read(HttpResponseData response)
    {
        reported = ServerAnswer.TryRead(response, ReadRow, out var row);
        answered = !reported || row.Rank < 1 || row.Best < 0 ? null
            : last is { } before && before.Rank == row.Rank && before.Value == row.Best ? before
            : last = new LeaderboardScore(row.Rank, row.Best);
    }

    protected override void Answer(HttpResponseData response)
    {
        if (!reported)
        {
            Log.Warning("The score " + score.ToString(CultureInfo.InvariantCulture) + " was not reported: " + ServerAnswer.Reason(response));
        }

        answeredAt = Client.Now;
        rowUnused = answered is not null;
        var callback = onResult!;
        onResult = null;
        callback(reported);
    }

    // A server that answers no rank still took the report; its ranking is then loaded as usual.
    private static (long Best, long Rank) ReadRow(JsonElement answer) =>
        (answer.Get("best").GetInt64(),
            answer.TryGetProperty("rank", out var rank) && rank.ValueKind == JsonValueKind.Number ? rank.GetInt64() : 0);
}
