using System.Globalization;
using System.Text;
using System.Text.Json;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Game.Services;

// The cloud saved game on the server: open reads its metadata and version, a commit names the version it was
// opened at. The server settles a commit on an older version by its rule (the longer played time stays).
public sealed partial class HttpGameServices
{
    /// <summary>The server takes saved games of up to 3 MiB; the answer of a read may be that large.</summary>
    public const int MaxSaveBytes = 3 * 1024 * 1024;

    /// <summary>The longest description the server keeps.</summary>
    public const int MaxDescription = 256;

    public void OpenSavedGame(
        string filename,
        SavedGameDataSource source,
        SavedGameConflictStrategy strategy,
        Action<SavedGameRequestStatus, SavedGameMetadata?> onOpened)
    {
        if (string.IsNullOrEmpty(filename))
        {
            onOpened(SavedGameRequestStatus.BadInputError, null);
            return;
        }

        client.Send(HttpMethod.Get, SavePath(filename), null, response =>
        {
            if (ServerAnswer.TryRead(response, ReadMetadata, out var game))
            {
                onOpened(SavedGameRequestStatus.Success, game);
                return;
            }

            Log.Warning("The cloud saved game " + filename + " could not be opened: " + ServerAnswer.Reason(response));
            onOpened(Status(response), null);
        });
    }

    public void ReadSavedGame(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]?> onRead)
    {
        ArgumentNullException.ThrowIfNull(game);

        // Version 0: nothing has been committed, and an empty game reads as no bytes.
        if (game.Version == 0)
        {
            onRead(SavedGameRequestStatus.Success, []);
            return;
        }

        client.Send(HttpMethod.Get, SavePath(game.Filename) + "/data", null, response =>
        {
            if (response.Success)
            {
                // The saved game is the save record's JSON text: its UTF-8 bytes come back as they went.
                onRead(SavedGameRequestStatus.Success, Encoding.UTF8.GetBytes(response.Body));
                return;
            }

            Log.Warning("The cloud saved game " + game.Filename + " could not be read: " + ServerAnswer.Reason(response));
            onRead(Status(response), null);
        }, MaxSaveBytes + 1024);
    }

    public void CommitSavedGame(
        SavedGameMetadata game,
        SavedGameMetadataUpdate update,
        byte[] data,
        Action<SavedGameRequestStatus, SavedGameMetadata?> onCommitted)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(update);
        ArgumentNullException.ThrowIfNull(data);
        var description = update.Description ?? "";
        var body = JsonSerializer.Serialize(new
        {
            baseVersion = game.Version,
            playedMs = (long)Math.Max(0, update.PlayedTime.TotalMilliseconds),
            description = description.Length <= MaxDescription ? description : description[..MaxDescription],
            data = Convert.ToBase64String(data),
        });
        client.Send(HttpMethod.Put, SavePath(game.Filename), body, response =>
        {
            if (!ServerAnswer.TryRead(response, e => (Kept: e.Get("kept").GetBoolean(), Current: ReadMetadata(e.Get("current"))), out var answer))
            {
                Log.Warning("The cloud saved game " + game.Filename + " was not committed: " + ServerAnswer.Reason(response));
                onCommitted(Status(response), null);
                return;
            }

            if (!answer.Kept)
            {
                // Reported as a failure: the cloud keeps the other copy, so this one is not what a load would bring.
                Log.Warning("The cloud keeps a copy played longer (" + Millis(answer.Current.TotalTimePlayed) +
                    " ms) than this one (" + Millis(update.PlayedTime) + " ms); this one was archived");
                onCommitted(SavedGameRequestStatus.InternalError, answer.Current);
                return;
            }

            onCommitted(SavedGameRequestStatus.Success, answer.Current);
        });
    }

    private static string SavePath(string filename) => "/saves/" + Uri.EscapeDataString(filename);

    private static string Millis(TimeSpan span) => ((long)span.TotalMilliseconds).ToString(CultureInfo.InvariantCulture);

    private static SavedGameMetadata ReadMetadata(JsonElement e)
    {
        var version = e.Get("version").GetInt64();
        var played = e.Get("playedMs").GetInt64();
        var modified = e.Get("modifiedMs").GetInt64();
        if (version < 0 || played < 0)
        {
            throw new FormatException("a negative version or played time");
        }

        return new SavedGameMetadata(
            e.Get("name").GetString() ?? "",
            TimeSpan.FromMilliseconds(played),
            e.Get("description").GetString() ?? "",
            DateTimeOffset.FromUnixTimeMilliseconds(modified))
        {
            Version = version,
        };
    }

    private static SavedGameRequestStatus Status(HttpResponseData response) => response.StatusCode switch
    {
        0 when response.Error.Contains("timeout", StringComparison.OrdinalIgnoreCase) => SavedGameRequestStatus.TimeoutError,
        401 or 403 => SavedGameRequestStatus.AuthenticationError,
        400 or 404 or 413 => SavedGameRequestStatus.BadInputError,
        _ => SavedGameRequestStatus.InternalError,
    };
}
