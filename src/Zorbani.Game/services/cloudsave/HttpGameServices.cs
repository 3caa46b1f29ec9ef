using System.Globalization;
using System.Text.Json;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Game.Services.CloudSave;

/// <summary>
/// The game services over HTTP to the game-services server: the device's sign-in, the population board (its
/// screen is the game's own) and the one cloud saved game. An unreachable, slow or confused server makes the
/// operation fail through its callback; the game goes on.
/// </summary>
public sealed partial class HttpGameServices(GameServerClient client) : IGameServicesProvider
{
    /// <summary>The server's largest board window.</summary>
    public const int MaxRows = 100;

    private readonly GameServerClient client = client ?? throw new ArgumentNullException(nameof(client));
    private int aroundRows;
    private string aroundPath = "";
    private Action<LeaderboardScore?>? aroundCallback;
    private Action<HttpResponseData>? aroundHandler;
    private LeaderboardScore? lastOwn;
    private string? ownIdText;
    private long? ownId;
    private Func<JsonElement, (bool Found, long Rank, long Score)>? findOwn;

    public bool IsAuthenticated => client.IsSignedIn;

    public string PlayerId => client.PlayerId;

    public string PlayerName => client.PlayerName;

    public bool HasLeaderboardScreen => false;

    public void Activate() => Log.Info("Game services: the game server at " + client.BaseUrl);

    public void Authenticate(Action<bool> onResult) => client.SignIn(onResult);

    public void ReportScore(long score, string leaderboardId, Action<bool> onResult) =>
        // Reported every game day: the body is written directly rather than through the serializer, whose first
        // use of a shape costs some 14 KB.
        client.Send(HttpMethod.Post, "/leaderboard/scores", string.Create(CultureInfo.InvariantCulture, $"{{\"score\":{score}}}"), response =>
        {
            var ok = ServerAnswer.TryRead(response, e => e.Get("best").GetInt64(), out _);
            if (!ok)
            {
                Log.Warning("The score " + score.ToString(CultureInfo.InvariantCulture) + " was not reported: " + ServerAnswer.Reason(response));
            }

            onResult(ok);
        });

    /// <summary>The server has no screen of its own: the game draws the board from the rows it loads.</summary>
    public void ShowLeaderboard(string leaderboardId) => Log.Info("Leaderboard " + leaderboardId + ": shown by the game from the server's rows");

    public void LoadTopScores(string leaderboardId, int rowCount, Action<IReadOnlyList<LeaderboardEntry>> onResult)
    {
        if (rowCount < 1)
        {
            onResult([]);
            return;
        }

        client.Send(HttpMethod.Get, "/leaderboard/top?count=" + Rows(rowCount), null, response =>
            onResult(ReadRows(response, out var rows) ? rows.ConvertAll(r => new LeaderboardEntry(r.Rank, r.Name, r.Score)) : []));
    }

    /// <summary>
    /// The player's row among those around it. Asked every game day, so only that row is read out of the answer
    /// (no list of rows, no names), and the path and the handler are kept while the row count and the callback
    /// stay the same.
    /// </summary>
    public void LoadScores(string leaderboardId, int rowCount, Action<LeaderboardScore?> onResult)
    {
        var rows = Math.Clamp(rowCount, 1, MaxRows);
        if (rows != aroundRows)
        {
            aroundRows = rows;
            aroundPath = "/leaderboard/around?count=" + Rows(rows);
        }

        if (aroundHandler is null || !ReferenceEquals(aroundCallback, onResult))
        {
            aroundCallback = onResult;
            aroundHandler = response => onResult(OwnRow(response));
        }

        client.Send(HttpMethod.Get, aroundPath, null, aroundHandler);
    }

    private static string Rows(int count) => Math.Clamp(count, 1, MaxRows).ToString(CultureInfo.InvariantCulture);

    private static bool ReadRows(HttpResponseData response, out List<Row> rows)
    {
        if (ServerAnswer.TryRead(response, ParseRows, out rows))
        {
            return true;
        }

        Log.Warning("The leaderboard could not be loaded: " + ServerAnswer.Reason(response));
        return false;
    }

    private static List<Row> ParseRows(JsonElement answer)
    {
        var rows = new List<Row>();
        foreach (var row in answer.Get("rows").EnumerateArray())
        {
            var rank = row.Get("rank").GetInt64();
            var score = row.Get("score").GetInt64();
            if (rank < 1 || score < 0)
            {
                throw new FormatException("a row without a rank or with a negative score");
            }

            rows.Add(new Row(rank, row.Get("playerId").GetInt64().ToString(CultureInfo.InvariantCulture), row.Get("name").GetString() ?? "", score));
        }

        return rows;
    }

    // The player's row of a board answer, or null; a row without a rank or with a negative score fails the answer.
    private LeaderboardScore? OwnRow(HttpResponseData response)
    {
        if (!ServerAnswer.TryRead(response, findOwn ??= FindOwn, out var own))
        {
            Log.Warning("The leaderboard could not be loaded: " + ServerAnswer.Reason(response));
            return null;
        }

        if (!own.Found)
        {
            return null;
        }

        // The same row as the day before is answered with the same record.
        return lastOwn is { } last && last.Rank == own.Rank && last.Value == own.Score ? last : lastOwn = new LeaderboardScore(own.Rank, own.Score);
    }

    private (bool Found, long Rank, long Score) FindOwn(JsonElement answer)
    {
        var found = (Found: false, Rank: 0L, Score: 0L);
        var me = OwnId();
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
        var text = client.PlayerId;
        if (!ReferenceEquals(text, ownIdText))
        {
            ownIdText = text;
            ownId = long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id)
                && id.ToString(CultureInfo.InvariantCulture) == text ? id : null;
        }

        return ownId;
    }

    private sealed record Row(long Rank, string PlayerId, string Name, long Score);
}
