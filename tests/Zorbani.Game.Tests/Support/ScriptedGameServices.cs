/*
 * Stands in for sign-in, leaderboards and cloud saves. Each request is recorded or counted where a
 * test needs it, then its callback goes through Answer, which runs it at once or queues it in
 * Late. Saved games come from Versions: an open picks one of them, a read looks up its bytes, and
 * a commit is only written down in Commits.
 */
namespace Zorbani.Game.Tests.Support;

/// <summary>
/// Game services scripted by a test: the sign-in answer, the player's score, the status of every saved-game step,
/// and saved versions that may conflict. Answers come inside the call, or in the next frame when <see cref="Late"/>.
/// </summary>
public sealed class ScriptedGameServices : IGameServicesProvider
{
    public LateAnswers? Late { get; set; }

    public bool IsAuthenticated { get; set; }

    public string PlayerId { get; set; } = "player-7";

    public string PlayerName { get; set; } = "행성지기";

    public bool AuthenticateAnswer { get; set; } = true;

    public bool ReportAnswer { get; set; } = true;

    public LeaderboardScore? PlayerScore { get; set; }

    /// <summary>The board's top rows, best first; none unless a test gives them.</summary>
    public List<LeaderboardEntry> TopScores { get; } = [];

    public SavedGameRequestStatus OpenStatus { get; set; } = SavedGameRequestStatus.Success;

    public SavedGameRequestStatus ReadStatus { get; set; } = SavedGameRequestStatus.Success;

    public SavedGameRequestStatus CommitStatus { get; set; } = SavedGameRequestStatus.Success;

    /// <summary>The versions of the saved game; two of them are a conflict the open resolves by its strategy.</summary>
    public List<(SavedGameMetadata Game, byte[] Data)> Versions { get; } = [];

    public int Activations { get; private set; }

    public int Authentications { get; private set; }

    public List<(long Score, string Board)> Reports { get; } = [];

    public List<string> ShownBoards { get; } = [];

    public List<(string Board, int Rows)> ScoreLoads { get; } = [];

    public List<(string Name, SavedGameDataSource Source, SavedGameConflictStrategy Strategy)> Opens { get; } = [];

    public List<(SavedGameMetadata Game, SavedGameMetadataUpdate Update, byte[] Data)> Commits { get; } = [];

    public void Activate() => Activations++;

    public void Authenticate(Action<bool> onResult)
    {
        Authentications++;
        Answer(() =>
        {
            // Or-assignment: a refused sign-in does not sign out a player who already is. The flag
            // is set before the callback, which can therefore rely on it. AuthenticateAnswer is
            // read when the answer runs, so with Late a test can still change it after the call.
            IsAuthenticated |= AuthenticateAnswer;
            onResult(AuthenticateAnswer);
        });
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> onResult)
    {
        Reports.Add((score, leaderboardId));
        Answer(() => onResult(ReportAnswer));
    }

    public void ShowLeaderboard(string leaderboardId) => ShownBoards.Add(leaderboardId);

    /// <summary>
    /// Rows are taken when the answer runs; a board with fewer than rowCount rows gives what it
    /// has.
    /// </summary>
    public void LoadTopScores(string leaderboardId, int rowCount, Action<IReadOnlyList<LeaderboardEntry>> onResult) =>
        Answer(() => onResult([.. TopScores.Take(rowCount)]));

    public void LoadScores(string leaderboardId, int rowCount, Action<LeaderboardScore?> onResult)
    {
        ScoreLoads.Add((leaderboardId, rowCount));
        Answer(() => onResult(PlayerScore));
    }

    public void OpenSavedGame(
        string filename,
        SavedGameDataSource source,
        SavedGameConflictStrategy strategy,
        Action<SavedGameRequestStatus, SavedGameMetadata?> onOpened)
    {
        Opens.Add((filename, source, strategy));
        // Status and version are fixed at the call, so changing OpenStatus or Versions before a
        // late answer has no effect on it. A failed open passes null and skips Resolve, so it
        // creates no version.
        var status = OpenStatus;
        var game = status == SavedGameRequestStatus.Success ? Resolve(filename, strategy) : null;
        Answer(() => onOpened(status, game));
    }

    public void ReadSavedGame(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]?> onRead)
    {
        var status = ReadStatus;
        // Versions are matched by the metadata's equality. With no match Find returns a default
        // tuple whose Data is null, which becomes an empty array; null reaches the callback only
        // when the status is not Success.
        var data = Versions.Find(v => v.Game == game).Data ?? [];
        Answer(() => onRead(status, status == SavedGameRequestStatus.Success ? data : null));
    }

    public void CommitSavedGame(
        SavedGameMetadata game,
        SavedGameMetadataUpdate update,
        byte[] data,
        Action<SavedGameRequestStatus, SavedGameMetadata?> onCommitted)
    {
        // Recorded whatever the status, so a test also sees commits that fail. Versions is left as
        // it was: a later open and read give the earlier metadata and bytes, not the committed
        // ones.
        Commits.Add((game, update, data));
        var status = CommitStatus;
        var committed = game with { TotalTimePlayed = update.PlayedTime, Description = update.Description };
        Answer(() => onCommitted(status, status == SavedGameRequestStatus.Success ? committed : null));
    }

    private SavedGameMetadata Resolve(string filename, SavedGameConflictStrategy strategy)
    {
        // With no version yet, an open makes an empty save and stores it, so the next open finds
        // that same entry and a read of it gives zero bytes.
        if (Versions.Count == 0)
        {
            var fresh = new SavedGameMetadata(filename, TimeSpan.Zero, "", DateTimeOffset.UnixEpoch);
            Versions.Add((fresh, []));
            return fresh;
        }

        var pick = Versions[0].Game;
        foreach (var (game, _) in Versions)
        {
            // A strategy other than UseLongestPlaytime compares LastModified. The comparison is
            // strict, so the earlier entry wins a tie: playtimes of 10, 30 and 30 minutes pick the
            // second.
            var better = strategy == SavedGameConflictStrategy.UseLongestPlaytime
                ? game.TotalTimePlayed > pick.TotalTimePlayed
                : game.LastModified > pick.LastModified;
            if (better)
            {
                pick = game;
            }
        }

        return pick;
    }

    private void Answer(Action answer)
    {
        // Without Late the callback runs before the request returns. With it, LateAnswers runs the
        // answer in its next update, and a request made from inside that callback waits for the
        // update after.
        if (Late is null)
        {
            answer();
        }
        else
        {
            Late.Enqueue(answer);
        }
    }
}
