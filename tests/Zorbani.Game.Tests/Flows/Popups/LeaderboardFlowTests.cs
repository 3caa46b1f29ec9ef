/*
 * Runs the leaderboard popup inside a simulated game and checks which board the player gets to
 * see. With no platform screen the popup is filled from the reported score or from its empty
 * message. With an authenticated provider that has a screen, the request goes to that provider
 * instead. The last test delays the provider's rows by a frame, so the popup is already closing
 * when they arrive. Each test builds its own FlowWorld, while the provider is a static property
 * that the tests replace.
 */
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows.Popups;

public sealed class LeaderboardFlowTests
{
    [Fact]
    public void WithoutAPlatformScreenTheGamesOwnBoardShowsTheTopAndThePlayersRow()
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        var social = GameSocialManager.Instance!;
        // The score must be reported before the board opens, since it is the source of the single
        // row checked below: 2750 is shown as 2.75K at rank 1.
        social.ReportScore(2750);

        social.ShowLeaderBoard();
        var pop = game.Host.FindComponent<LeaderboardPop>()!;
        game.Driver.StepUntil(() => pop.CompleteShow, "the leaderboard");

        Assert.Equal(("1위", "Player", "2.75K"), Row(pop.rows[0]));
        // The row objects exist from the start, so the unused ones are expected to be inactive
        // rather than absent.
        Assert.All(pop.rows[1..], r => Assert.False(r.SceneObject.ActiveSelf));
        Assert.Equal("1위", pop.myRow!.rankText!.Text);
        Assert.False(pop.emptyText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnEmptyBoardSaysSoAndAPlatformScreenIsUsedWhereThereIsOne()
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        var pop = game.Show(LeaderboardPop.ShowPopup);
        Assert.Equal("아직 기록이 없습니다.", pop.emptyText!.Text);
        Assert.False(pop.myRow!.SceneObject.ActiveSelf);

        var services = new ScriptedGameServices { IsAuthenticated = true };
        GameSocialManager.Provider = services;
        GameSocialManager.Instance!.ShowLeaderBoard();
        Assert.Equal([GameSocialManager.LeaderboardId], services.ShownBoards);
        // The popup opened earlier in the test is still alive, so exactly one live root means the
        // platform call added no second popup.
        Assert.Single(game.Host.Roots, r => r.Name == "LeaderboardPop" && !r.IsDestroyed);
    }

    [Fact]
    public void RowsThatArriveAfterTheBoardClosedChangeNothing()
    {
        using var world = new FlowWorld();
        var services = new LateBoard();
        var game = world.OpenMain(() => GameSocialManager.Provider = services);
        // LateAnswers is a component and needs a running host, so it is attached after OpenMain.
        // It must be set before the popup opens, because LoadTopScores dereferences Late.
        services.Late = game.Host.CreateObject("LateAnswers").AddComponent<LateAnswers>();
        var pop = LeaderboardPop.ShowPopup();

        // Closing follows opening with no frame step between them, so the queued rows are still
        // waiting at this point.
        pop.OnClickClose();
        game.Settle();

        Assert.True(pop.IsGone());
        // The loading text is still in place, which shows that the late row was not applied.
        Assert.Equal("불러오는 중...", pop.emptyText!.Text);
    }

    private static (string, string, string) Row(LeaderboardRow row) => (row.rankText!.Text, row.nameText!.Text, row.scoreText!.Text);

    // Answers every leaderboard load a frame late, with rows.
    private sealed class LateBoard : IGameServicesProvider
    {
        private readonly ScriptedGameServices inner = new() { PlayerScore = new LeaderboardScore(3, 900) };

        public LateAnswers? Late
        {
            get => inner.Late;
            set => inner.Late = value;
        }

        public bool IsAuthenticated => true;

        public string PlayerId => inner.PlayerId;

        public string PlayerName => inner.PlayerName;

        public bool HasLeaderboardScreen => false;

        public void Activate() => inner.Activate();

        public void Authenticate(Action<bool> onResult) => inner.Authenticate(onResult);

        public void ReportScore(long score, string leaderboardId, Action<bool> onResult) => inner.ReportScore(score, leaderboardId, onResult);

        public void ShowLeaderboard(string leaderboardId) => inner.ShowLeaderboard(leaderboardId);

        public void LoadScores(string leaderboardId, int rowCount, Action<LeaderboardScore?> onResult) => inner.LoadScores(leaderboardId, rowCount, onResult);

        /// <summary>
        /// Queues the answer instead of calling back at once. The list is not empty, so a popup
        /// that handled it would have something to show.
        /// </summary>
        public void LoadTopScores(string leaderboardId, int rowCount, Action<IReadOnlyList<LeaderboardEntry>> onResult) =>
            Late!.Enqueue(() => onResult([new LeaderboardEntry(1, "별", 5000)]));

        public void OpenSavedGame(string filename, SavedGameDataSource source, SavedGameConflictStrategy strategy, Action<SavedGameRequestStatus, SavedGameMetadata?> onOpened) =>
            inner.OpenSavedGame(filename, source, strategy, onOpened);

        public void ReadSavedGame(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]?> onRead) => inner.ReadSavedGame(game, onRead);

        public void CommitSavedGame(SavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata?> onCommitted) =>
            inner.CommitSavedGame(game, update, data, onCommitted);
    }
}
