/*
 * Lets a signed-in player open, read and commit the one saved game and page through its archived
 * copies. Each handler first refuses a name other than the one it knows, then asks the store on
 * behalf of the current player. A commit also waits for a turn at the gate before its body is
 * read, and is validated before the store sees it. The store decides between the sent and the
 * stored copy, and the answer reports that decision along with the current metadata.
 */
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;
using Microsoft.Extensions.Logging;
using Zorbani.Server.Http;
using Zorbani.Server.Players;
using Zorbani.Server.Storage;
using Zorbani.Server.Timekeeping;

namespace Zorbani.Server.Endpoints;

internal sealed record SaveMetaAnswer(string Name, long Version, long PlayedMs, string Description, long ModifiedMs, int Size);

/// <summary>A commit: the version it was opened at, the played time and description, the bytes in base64.</summary>
internal sealed record CommitRequest(long? BaseVersion, long? PlayedMs, string? Description, [property: JsonConverter(typeof(Base64Bytes))] byte[]? Data);

/// <summary><c>kept</c>: the sent copy is now the current one; otherwise it was archived and the current one is shown.</summary>
internal sealed record CommitAnswer(bool Kept, bool Conflict, SaveMetaAnswer Current);

/// <summary>A page of archived copies, oldest first; <c>next</c> is the <c>after</c> of the next page, null on the last.</summary>
internal sealed record ArchiveAnswer(IReadOnlyList<ArchivedSave> Archived, long? Next);

/// <summary>The player's one saved game, "FS_SAVE": open (metadata), read (bytes), commit, and its archived losers.</summary>
internal static class SaveEndpoints
{
    public const string SaveName = "FS_SAVE";
    public const int MaxDescription = 256;

    /// <summary>Archived copies in one page of the listing.</summary>
    public const int MaxArchivePage = 50;

    private const string LogCategory = "Zorbani.Server.Saves";

    /// <summary>A 3 MB save arrives within seven minutes even at this rate; a phone on a weak network sends faster.</summary>
    private static readonly MinDataRate CommitBodyRate = new(bytesPerSecond: 8 * 1024, gracePeriod: TimeSpan.FromSeconds(5));

    public static void Map(RouteGroupBuilder players)
    {
        var saves = players.MapGroup("/saves/{name}");
        saves.MapGet("", OpenAsync);
        saves.MapGet("/data", ReadAsync);
        saves.MapPut("", CommitAsync);
        saves.MapGet("/archive", ArchiveAsync);
    }

    private static async Task<IResult> OpenAsync(string name, HttpContext context, IGameStore store)
    {
        // The comparison is exact, so "fs_save" is answered as unknown even though routing ignores
        // case in the fixed parts of a path.
        if (name != SaveName)
        {
            return UnknownSave(name);
        }

        var meta = await store.OpenSaveAsync(CurrentPlayer.Of(context), context.RequestAborted).ConfigureAwait(false);
        return Results.Json(Answer(meta));
    }

    private static async Task<IResult> ReadAsync(string name, HttpContext context, IGameStore store)
    {
        if (name != SaveName)
        {
            return UnknownSave(name);
        }

        var data = await store.ReadSaveAsync(CurrentPlayer.Of(context), context.RequestAborted).ConfigureAwait(false);
        // A null means no commit has stored bytes yet, which is a 404 here, while opening the same
        // save still answers metadata.
        return data is null
            ? ErrorAnswer.Of(StatusCodes.Status404NotFound, "Nothing has been committed to this saved game yet.")
            : Results.Bytes(data, "application/octet-stream");
    }

    private static async Task<IResult> CommitAsync(
        string name, HttpContext context, IGameStore store, TimeKeeper time, ServerLimits limits, CommitGate gate, PlayerAges ages, ILoggerFactory logs)
    {
        if (name != SaveName)
        {
            return UnknownSave(name);
        }

        // The turn is taken before the body is read, using the declared length, which is null when
        // the client sends none. It is released when the method returns, so it covers both reading
        // the body and the store's commit.
        using var turn = await gate.EnterAsync(context.Request.ContentLength, context.RequestAborted).ConfigureAwait(false);
        if (turn is null)
        {
            context.Response.Headers.RetryAfter = "5";
            return ErrorAnswer.Of(StatusCodes.Status503ServiceUnavailable, "The server is busy with other saves; try again in a few seconds.");
        }

        // A turn is held while the body arrives: a body trickled in would hold it for hours at Kestrel's own rate.
        if (context.Features.Get<IHttpMinRequestBodyDataRateFeature>() is { } rate)
        {
            rate.MinDataRate = CommitBodyRate;
        }

        var (request, refusal) = await JsonBody.ReadAsync<CommitRequest>(context, limits.MaxCommitBodyBytes, limits.MaxJsonDepth).ConfigureAwait(false);
        if (refusal is not null)
        {
            return refusal;
        }

        // A null result means the request passed, and only then is commit set; the commit! uses
        // below rest on that.
        if (Validate(request!, limits, out var commit) is { } problem)
        {
            return problem;
        }

        var player = CurrentPlayer.Of(context);
        var now = await time.NowAsync(context.RequestAborted).ConfigureAwait(false);
        var outcome = await store.CommitSaveAsync(player, commit!, now, context.RequestAborted).ConfigureAwait(false);
        // Comes after the commit, so that what is remembered for the player is dropped once the
        // store has the new save; score reports use the same PlayerAges for their rule.
        ages.Forget(player);
        // A conflict is not an error: it is logged and answered with 200, and the client must look
        // at Kept to learn whether its copy won.
        if (outcome.Conflict)
        {
            logs.CreateLogger(LogCategory).SaveConflict(player, commit!.PlayedMs, commit.BaseVersion, outcome.Kept ? "the sent copy" : "the stored copy");
        }

        return Results.Json(new CommitAnswer(outcome.Kept, outcome.Conflict, Answer(outcome.Current)));
    }

    private static async Task<IResult> ArchiveAsync(string name, HttpContext context, IGameStore store, long? after, int? count)
    {
        if (name != SaveName)
        {
            return UnknownSave(name);
        }

        // A missing after passes, since null is not below 0, and a missing count becomes 50; a
        // count of 0 or 51 is refused.
        if (after is < 0 || (count ?? MaxArchivePage) is not (>= 1 and <= MaxArchivePage))
        {
            return ErrorAnswer.Of(StatusCodes.Status400BadRequest, $"after must not be negative and count must be 1 to {MaxArchivePage}.");
        }

        var rows = count ?? MaxArchivePage;
        // One row more than the page is asked for, only to learn whether another page follows.
        // With count 2 and ids 4, 7 and 9 returned, the answer holds 4 and 7 with next 7, so 9
        // opens the next page; with just 4 and 7 returned, next is null.
        var archived = await store.ListArchiveAsync(CurrentPlayer.Of(context), after ?? 0, rows + 1, context.RequestAborted).ConfigureAwait(false);
        return archived.Count > rows
            ? Results.Json(new ArchiveAnswer(archived.Take(rows).ToList(), archived[rows - 1].Id))
            : Results.Json(new ArchiveAnswer(archived, null));
    }

    /// <summary>
    /// Returns the refusal for the first rule broken, or null with commit filled in; on a refusal
    /// commit stays null.
    /// </summary>
    private static IResult? Validate(CommitRequest request, ServerLimits limits, out SaveCommit? commit)
    {
        commit = null;
        // The pattern "is not >= 0" is true for null as well as for negatives, so both values are
        // known to be present from here on.
        if (request.BaseVersion is not >= 0 || request.PlayedMs is not >= 0)
        {
            return ErrorAnswer.Of(StatusCodes.Status400BadRequest, "baseVersion and playedMs must be given and not negative.");
        }

        if (request.PlayedMs > limits.MaxPlayedMs)
        {
            return ErrorAnswer.Of(StatusCodes.Status400BadRequest, $"playedMs must be at most {limits.MaxPlayedMs}.");
        }

        // Length counts UTF-16 units, so a character outside the basic plane counts as two. A
        // missing description is treated as empty, both here and in the commit.
        if ((request.Description ?? "").Length > MaxDescription)
        {
            return ErrorAnswer.Of(StatusCodes.Status400BadRequest, $"description must be at most {MaxDescription} characters.");
        }

        // Only null is refused; an empty array goes on.
        if (request.Data is not { } data)
        {
            return ErrorAnswer.Of(StatusCodes.Status400BadRequest, "data must be the saved game's bytes in base64.");
        }

        // This limit is on the decoded bytes, while the body limit applied during reading is on
        // the JSON text, where base64 turns every 3 bytes into 4 characters.
        if (data.Length > limits.MaxSaveBytes)
        {
            return ErrorAnswer.Of(StatusCodes.Status413PayloadTooLarge, $"A saved game holds at most {limits.MaxSaveBytes} bytes.");
        }

        commit = new SaveCommit(request.BaseVersion.Value, data, request.PlayedMs.Value, request.Description ?? "");
        return null;
    }

    private static SaveMetaAnswer Answer(SaveMeta meta) => new(SaveName, meta.Version, meta.PlayedMs, meta.Description, meta.ModifiedMs, meta.Size);

    private static IResult UnknownSave(string name) =>
        ErrorAnswer.Of(StatusCodes.Status404NotFound, $"There is no saved game named {Trimmed(name)}; the one saved game is {SaveName}.");

    /// <summary>
    /// Bounds how much of the caller's own text is echoed: 32 characters come back whole, 33 come
    /// back as the first 32 and an ellipsis.
    /// </summary>
    private static string Trimmed(string name) => name.Length <= 32 ? name : name[..32] + "…";
}
