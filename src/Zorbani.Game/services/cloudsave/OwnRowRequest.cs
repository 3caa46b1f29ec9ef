using System.Globalization;
using System.Text.Json;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Game.Services.CloudSave;

/// <summary>
/// The player's row among those around it, asked every game day: kept between days, and only that row is read
/// out of the answer, on a worker (no list of rows, no names).
/// </summary>
internal sealed class OwnRowRequest(GameServerClient client) : GameServerRequest(client, HttpMethod.Get)
{
    private int rows;
    private string? ownIdText;
    private long? ownId;
    private long? me;
    private Action<LeaderboardScore?>? onResult;
    private Func<JsonElement, (bool Found, long Rank, long Score)>? findOwn;
    private bool loaded;
    private LeaderboardScore? own;
    private LeaderboardScore? last;

    public void Send(int rowCount, Action<LeaderboardScore?> callback)
    {
        if (rowCount != rows)
        {
            rows = rowCount;
            Path = "/leaderboard/around?count=" + rowCount.ToString(CultureInfo.InvariantCulture);
        }

        onResult = callback;
        Send();
    }

    // Once signed in, so a send that signed in first looks for the player that sign-in named.
    protected internal override void Sending() => me = OwnId();

    // A row without a rank or with a negative score fails the answer. The same row as the day before is
    // answered with the same record.
    protected override void Read(HttpResponseData response)
    {
        loaded = ServerAnswer.TryRead(response, findOwn ??= FindOwn, out var row);
        own = !loaded || !row.Found ? null
            : last is { } before && before.Rank == row.Rank && before.Value == row.Score ? before
            : last = new LeaderboardScore(row.Rank, row.Score);
    }

    protected override void Answer(HttpResponseData response)
    {
        if (!loaded)
        {
            Log.Warning("The leaderboard could not be loaded: " + ServerAnswer.Reason(response));
        }

        var callback = onResult!;
        onResult = null;
        callback(own);
    }

    private (bool Found, long Rank, long Score) FindOwn(JsonElement answer)
    {
        var found = (Found: false, Rank: 0L, Score: 0L);
        foreach (var row in answer.Get("rows").EnumerateArray())
        {
            var rank = row.Get("rank").GetInt64();
            var score = row.Get("score").GetInt64();
            if (rank < 1 || score < 0)
            {
                throw new FormatException("a row without a rank or with a negative score");
            }

            var player = row.Get("playerId").GetInt64();
            if (row.Get("name").ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
            {
                throw new FormatException("a row whose name is not a text");
            }

            if (!found.Found && me is { } id && player == id)
            {
                found = (true, rank, score);
            }
        }

        return found;
    }

    // The signed-in player's id as the number the board rows carry; null when it is not one in its plain form.
    private long? OwnId()
    {
        var text = Client.PlayerId;
        if (!ReferenceEquals(text, ownIdText))
        {
            ownIdText = text;
            ownId = long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id)
                && id.ToString(CultureInfo.InvariantCulture) == text ? id : null;
        }

        return ownId;
    }
}
