/*
 * Takes score reports from signed-in players and answers where they stand. A report passes the
 * body reader, the sign check and a plausibility rule before the store commits it; after that the
 * ordered board gives the rank and the cache is told. The reads ask the cache for a snapshot and
 * turn to the ordered board when there is none. The store therefore settles a player's best score,
 * while ranks and rows come from the board or a snapshot.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Zorbani.Server.Board;
using Zorbani.Server.Http;
using Zorbani.Server.Players;
using Zorbani.Server.Rules;
using Zorbani.Server.Storage;
using Zorbani.Server.Timekeeping;

namespace Zorbani.Server.Endpoints;

/// <summary>
/// Nullable, so that a body without a score can be told from a score of 0: the first is refused,
/// the second accepted.
/// </summary>
internal sealed record ScoreRequest(long? Score);

internal sealed record ScoreAnswer(long Best, long Rank);

internal sealed record RowsAnswer(IReadOnlyList<ScoreRow> Rows);

/// <summary>The one population leaderboard: reports, the top rows, the rows centred on the player, its rank.</summary>
internal static class LeaderboardEndpoints
{
    /// <summary>As many rows as the game loads at once.</summary>
    public const int MaxRows = 100;

    private const string LogCategory = "Zorbani.Server.Leaderboard";

    public static void Map(RouteGroupBuilder players)
    {
        var board = players.MapGroup("/leaderboard");
        board.MapPost("/scores", ReportAsync);
        board.MapGet("/top", TopAsync);
        board.MapGet("/around", AroundAsync);
        board.MapGet("/rank", RankAsync);
    }

    private static async Task<IResult> ReportAsync(
        HttpContext context, IGameStore store, BoardCache board, ILeaderboard ranks, TimeKeeper time, ServerLimits limits, PlayerAges ages, ILoggerFactory logs)
    {
        var (request, refusal) = await JsonBody.ReadAsync<ScoreRequest>(context, limits.MaxJsonBytes, limits.MaxJsonDepth).ConfigureAwait(false);
        if (refusal is not null)
        {
            return refusal;
        }

        if (request!.Score is not { } score || score < 0)
        {
            return ErrorAnswer.Of(StatusCodes.Status400BadRequest, "score must be given and not negative.");
        }

        var player = CurrentPlayer.Of(context);
        var now = await time.NowAsync(context.RequestAborted).ConfigureAwait(false);
        // The rule is built before the store call and handed in with the score, so the store's
        // outcome carries both the verdict and the highest score it would have allowed.
        var rule = await PlausibleRise.RuleAsync(ages, limits, player, now, context.RequestAborted).ConfigureAwait(false);
        var outcome = await store.ReportScoreAsync(player, score, now, rule, context.RequestAborted).ConfigureAwait(false);
        if (outcome.Status == ScoreStatus.Implausible)
        {
            logs.CreateLogger(LogCategory).ImplausibleScore(player, score, outcome.AllowedUpTo);
            return ErrorAnswer.Of(StatusCodes.Status422UnprocessableEntity,
                $"The score {score} is more than play could reach since the last report (at most {outcome.AllowedUpTo}).");
        }

        // The rank from the ordered board, after the commit: the database's write lock is not held for it.
        var rank = await ranks.RecordAsync(player, outcome.Best, context.RequestAborted).ConfigureAwait(false);
        // Reached only once the store and the ordered board both have the report; a refused score
        // returns earlier and leaves the cache alone.
        board.Reported(player);
        // The best score comes from the store's outcome, not from the request, and it is also the
        // value the rank was taken for.
        return Results.Json(new ScoreAnswer(outcome.Best, rank));
    }

    private static async Task<IResult> TopAsync(HttpContext context, ILeaderboard ranks, BoardCache board, int? count)
    {
        if (Count(count) is not { } rows)
        {
            return BadCount();
        }

        var snapshot = await board.GetAsync(CurrentPlayer.Of(context), context.RequestAborted).ConfigureAwait(false);
        var top = snapshot?.Top(rows) ?? await ranks.TopAsync(rows, context.RequestAborted).ConfigureAwait(false);
        return Results.Json(new RowsAnswer(top));
    }

    private static async Task<IResult> AroundAsync(HttpContext context, ILeaderboard ranks, BoardCache board, int? count)
    {
        if (Count(count) is not { } rows)
        {
            return BadCount();
        }

        var player = CurrentPlayer.Of(context);
        var snapshot = await board.GetAsync(player, context.RequestAborted).ConfigureAwait(false);
        var around = snapshot?.Around(player, rows) ?? await ranks.AroundAsync(player, rows, context.RequestAborted).ConfigureAwait(false);
        return Results.Json(new RowsAnswer(around));
    }

    private static async Task<IResult> RankAsync(HttpContext context, ILeaderboard ranks, BoardCache board)
    {
        var player = CurrentPlayer.Of(context);
        var snapshot = await board.GetAsync(player, context.RequestAborted).ConfigureAwait(false);
        // A null rank from a snapshot is itself the answer, the 404 below, so it must not fall
        // through to the ordered board as it would with the ?? used for rows.
        var rank = snapshot is null ? await ranks.RankAsync(player, context.RequestAborted).ConfigureAwait(false) : snapshot.Rank(player);
        return rank is null
            ? ErrorAnswer.Of(StatusCodes.Status404NotFound, "The player has no score on the leaderboard yet.")
            : Results.Json(rank);
    }

    /// <summary>
    /// A missing count becomes 100, and 1 to 100 pass unchanged; 0 or 101 give null, which callers
    /// must read as out of range, not as absent.
    /// </summary>
    private static int? Count(int? count) => (count ?? MaxRows) is >= 1 and <= MaxRows and var n ? n : null;

    private static IResult BadCount() => ErrorAnswer.Of(StatusCodes.Status400BadRequest, $"count must be 1 to {MaxRows}.");
}
