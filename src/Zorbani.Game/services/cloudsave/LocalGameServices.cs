using System.Globalization;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Game.Services.CloudSave;

/// <summary>
/// The game services of a machine without a platform account: the device's player is always signed in, the
/// leaderboard holds that player's best score, and the "cloud" saved games are kept in a file of the data folder.
/// Every answer comes inside the call, on the main thread. With one local copy an open never meets a conflict.
/// </summary>
public sealed class LocalGameServices : IGameServicesProvider
{
    public const string FileName = "game-services.json";

    public const string LocalPlayerName = "Player";

    private static readonly long MaxNumber = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    private readonly GameHost host;
    private SettingsStore? store;
    private string? scoreKeyBoard;
    private string scoreKey = "";
    private long? knownBest;
    private LeaderboardScore? lastLoaded;

    public LocalGameServices(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
    }

    public bool IsAuthenticated => true;

    public string PlayerId => host.Device.DeviceUniqueIdentifier;

    public string PlayerName => LocalPlayerName;

    private SettingsStore Store => store ??= new SettingsStore(Path.Combine(host.DataFolder, FileName));

    public void Activate() => Log.Info("Local game services: saved games in " + Store.FilePath);

    public void Authenticate(Action<bool> onResult) => onResult(true);

    public void ReportScore(long score, string leaderboardId, Action<bool> onResult)
    {
        var best = BestScore(leaderboardId);
        if (best is null || score > best)
        {
            onResult(TryWriteScore(leaderboardId, score));
            return;
        }

        onResult(true);
    }

    public void ShowLeaderboard(string leaderboardId)
    {
        var best = BestScore(leaderboardId);
        Log.Info(best is null
            ? "Leaderboard " + leaderboardId + ": no score yet"
            : "Leaderboard " + leaderboardId + ": rank 1, score " + Text(best.Value));
    }

    /// <summary>There is no platform screen here: the game shows the one row of this machine itself.</summary>
    public bool HasLeaderboardScreen => false;

    public void LoadTopScores(string leaderboardId, int rowCount, Action<IReadOnlyList<LeaderboardEntry>> onResult) =>
        onResult(rowCount > 0 && BestScore(leaderboardId) is { } best ? [new LeaderboardEntry(1, PlayerName, best)] : []);

    // Loaded every game day: the row is made again only when the best score changed.
    public void LoadScores(string leaderboardId, int rowCount, Action<LeaderboardScore?> onResult) =>
        onResult(BestScore(leaderboardId) is { } best
            ? lastLoaded is { Value: var shown } && shown == best ? lastLoaded : lastLoaded = new LeaderboardScore(1, best)
            : null);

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

        onOpened(SavedGameRequestStatus.Success, Metadata(filename));
    }

    public void ReadSavedGame(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]?> onRead)
    {
        ArgumentNullException.ThrowIfNull(game);
        var text = Store.GetString(SaveKey(game.Filename, "data"));
        try
        {
            onRead(SavedGameRequestStatus.Success, Convert.FromBase64String(text));
        }
        catch (FormatException)
        {
            Log.Warning("Local saved game " + game.Filename + " holds no readable data");
            onRead(SavedGameRequestStatus.InternalError, null);
        }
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
        var name = game.Filename;
        var written = TryWrite(s =>
        {
            s.SetString(SaveKey(name, "played"), Text((long)update.PlayedTime.TotalMilliseconds));
            s.SetString(SaveKey(name, "description"), update.Description ?? "");
            s.SetString(SaveKey(name, "modified"), Text(host.Clock.GetUtcNow().ToUnixTimeMilliseconds()));

            // The data goes last: a commit cut short keeps the old bytes rather than bytes with another's metadata.
            s.SetString(SaveKey(name, "data"), Convert.ToBase64String(data));
        });
        if (written)
        {
            onCommitted(SavedGameRequestStatus.Success, Metadata(name));
        }
        else
        {
            onCommitted(SavedGameRequestStatus.InternalError, null);
        }
    }

    // The population is reported every game day: the key is made once, not each time.
    private string ScoreKey(string leaderboardId)
    {
        if (!string.Equals(leaderboardId, scoreKeyBoard, StringComparison.Ordinal))
        {
            scoreKeyBoard = leaderboardId;
            scoreKey = "score." + leaderboardId;
            knownBest = null;
        }

        return scoreKey;
    }

    private static string SaveKey(string filename, string part) => "save." + filename + "." + part;

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    // Clamped to what a time stamp can hold, so an edited file cannot break an open or a ranking.
    private static long ReadNumber(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? Math.Clamp(value, 0, MaxNumber)
            : 0;

    // Remembered once read or written: this object is the file's only writer, and the report comes every game day.
    private long? BestScore(string leaderboardId)
    {
        var key = ScoreKey(leaderboardId);
        return knownBest ??= Store.HasKey(key) ? ReadNumber(Store.GetString(key)) : null;
    }

    private SavedGameMetadata Metadata(string filename) => new(
        filename,
        TimeSpan.FromMilliseconds(ReadNumber(Store.GetString(SaveKey(filename, "played")))),
        Store.GetString(SaveKey(filename, "description")),
        DateTimeOffset.FromUnixTimeMilliseconds(ReadNumber(Store.GetString(SaveKey(filename, "modified")))));

    // Written as UTF-8 digits, so a daily report makes no string.
    private bool TryWriteScore(string leaderboardId, long score)
    {
        Span<byte> digits = stackalloc byte[24];
        score.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
        try
        {
            Store.SetString(ScoreKey(leaderboardId), digits[..length]);
            knownBest = score;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Local game services could not write " + Store.FilePath + ": " + e.Message);
            return false;
        }
    }

    private bool TryWrite(Action<SettingsStore> write)
    {
        try
        {
            write(Store);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Local game services could not write " + Store.FilePath + ": " + e.Message);
            return false;
        }
    }
}
