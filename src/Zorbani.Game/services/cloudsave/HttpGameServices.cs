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

    // Sent every game day, so kept, and made with the services rather than in the first day's frame; a day's
    // request still waiting when the next is asked goes in a new one.
    private readonly ScoreReport scoreReport = new(client);
    private readonly OwnRowRequest ownRowRequest = new(client);

    public bool IsAuthenticated => client.IsSignedIn;

    public string PlayerId => client.PlayerId;

    public string PlayerName => client.PlayerName;

    public bool HasLeaderboardScreen => false;

    public void Activate() => Log.Info("Game services: the game server at " + client.BaseUrl);

    public void Authenticate(Action<bool> onResult) => client.SignIn(onResult);

    public void ReportScore(long score, string leaderboardId, Action<bool> onResult)
    {
        (scoreReport.IsPending ? new ScoreReport(client) : scoreReport).Send(score, onResult);
    }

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
    /// The player's row among those around it; only that row is read out of the answer. Right after a report the
    /// row the report answered is the same, and is given without asking again.
    /// </summary>
    public void LoadScores(string leaderboardId, int rowCount, Action<LeaderboardScore?> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        if (scoreReport.TakeReportedRow(client.Now) is { } reported)
        {
            onResult(reported);
            return;
        }

        (ownRowRequest.IsPending ? new OwnRowRequest(client) : ownRowRequest).Send(Math.Clamp(rowCount, 1, MaxRows), onResult);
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

    private sealed record Row(long Rank, string PlayerId, string Name, long Score);
}
