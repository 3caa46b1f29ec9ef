/*
 * Exercises sign-in, score reports, the leaderboard and rank loading in GameSocialManager over a
 * scripted provider. ScriptedGameServices counts activations and authentications, and its settings
 * choose the answers; these come within the call unless Late holds a LateAnswers component, in
 * which case a frame step delivers them. LoginToSocial stores the player in the user data and
 * marks the login finished, while a sign-in made by ShowLeaderBoard does neither. The static
 * Provider is set before the manager is added.
 */
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Services.CloudSave;

public sealed class GameSocialManagerTests : IDisposable
{
    private readonly GameFixture fixture = GameFixture.Platform();
    private readonly ScriptedGameServices services = new();
    private readonly GameSocialManager social;

    public GameSocialManagerTests()
    {
        GameSocialManager.Provider = services;
        social = fixture.Add<GameSocialManager>();
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void StartActivatesTheServicesOnce()
    {
        // Three frames are run so that an activation repeated on each frame would push the count
        // above 1.
        fixture.Step(3);

        Assert.Equal(1, services.Activations);
    }

    [Fact]
    public void SignedInPlayerCompletesAtOnceAndIsSavedWithoutStampingTheSaveTime()
    {
        services.IsAuthenticated = true;
        var savedAt = fixture.User.lastSavedTime;
        // Time moves on so that a freshly stamped save time would differ from savedAt.
        fixture.Clock.Advance(TimeSpan.FromMinutes(3));
        var results = new List<bool>();

        social.LoginToSocial(results.Add);

        Assert.Equal([true], results);
        Assert.Equal(0, services.Authentications);
        Assert.True(social.IsLoginFinished);
        Assert.Contains("LoginToSocial authenticated", fixture.Lines);
        Assert.Equal("player-7", fixture.User.sid);
        Assert.Equal(savedAt, fixture.User.lastSavedTime);
        // Decoding the stored record shows that the player was written out, not just set in
        // memory.
        Assert.True(SaveRecord.TryDecode(fixture.SavedRecord, out var saved, out _));
        Assert.Equal("player-7", saved.sid);
        Assert.Equal("행성지기", saved.userName);
        Assert.Equal(savedAt, saved.lastSavedTime);
    }

    [Theory]
    [InlineData(true, "LoginToSocial Authenticate True")]
    [InlineData(false, "LoginToSocial Authenticate False")]
    public void SignInAnswerArrivesLateAndOnlySuccessStoresThePlayer(bool accepted, string logLine)
    {
        services.Late = fixture.Add<LateAnswers>();
        services.AuthenticateAnswer = accepted;
        // An id already in place makes the refused case visible: it has to survive a false answer
        // untouched.
        fixture.User.sid = "old-sid";
        var results = new List<bool>();

        social.LoginToSocial(results.Add);
        Assert.Empty(results);
        fixture.Step();

        Assert.Equal([accepted], results);
        Assert.Contains(logLine, fixture.Lines);
        Assert.Equal(accepted, social.IsLoginFinished);
        Assert.Equal(accepted ? "player-7" : "old-sid", fixture.User.sid);
    }

    [Fact]
    public void SignInWithoutACallbackStillSignsIn()
    {
        social.LoginToSocial();

        Assert.True(social.IsLoginFinished);
        Assert.Equal("행성지기", fixture.User.userName);
    }

    [Fact]
    public void ReportSendsTheScoreToTheConfiguredBoard()
    {
        ServiceSettings.Current = new ServiceSettings { LeaderboardId = "board-x" };
        // Even a refused report goes out once and is not repeated, so Reports holds a single
        // entry.
        services.ReportAnswer = false;

        social.ReportScore(12_345);

        Assert.Equal([(12_345L, "board-x")], services.Reports);
    }

    [Fact]
    public void LeaderboardOfASignedInPlayerOpensAtOnce()
    {
        services.IsAuthenticated = true;

        social.ShowLeaderBoard();

        Assert.Contains("ShowLeaderBoard - authenticated", fixture.Lines);
        Assert.Null(LoadingPop.Current);
        Assert.Equal([GameSocialManager.LeaderboardId], services.ShownBoards);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeaderboardSignInKeepsTheIndicatorUpUntilTheAnswerAndStoresNoPlayer(bool accepted)
    {
        services.Late = fixture.Add<LateAnswers>();
        services.AuthenticateAnswer = accepted;

        social.ShowLeaderBoard();
        // The indicator covers the gap between the call and the frame that brings the answer, and
        // comes down on refusal as well as on success.
        Assert.NotNull(LoadingPop.Current);
        fixture.Step();

        Assert.Null(LoadingPop.Current);
        Assert.Equal(
            ["ShowLeaderBoard - authenticate need", "ShowLeaderBoard - authenticate result : " + (accepted ? "True" : "False")],
            fixture.Lines.FindAll(l => l.StartsWith("ShowLeaderBoard", StringComparison.Ordinal)));
        // Acceptance opens the board, but it does not count as a login: no id is stored and
        // IsLoginFinished stays false in both cases.
        Assert.Equal(accepted ? 1 : 0, services.ShownBoards.Count);
        Assert.False(social.IsLoginFinished);
        Assert.Equal("", fixture.User.sid);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void RankingIsLoadedWhateverTheSignInAnswers(bool signedIn, bool accepted)
    {
        services.IsAuthenticated = signedIn;
        services.AuthenticateAnswer = accepted;
        services.PlayerScore = new LeaderboardScore(42, 900);
        var ranks = new List<long>();

        social.LoadRanking("board-y", ranks.Add);

        // A signed-in player causes no authentication; otherwise one is tried, and even when it is
        // refused the scores are loaded.
        Assert.Equal(signedIn ? 0 : 1, services.Authentications);
        Assert.Equal([("board-y", GameSocialManager.RankingRowCount)], services.ScoreLoads);
        Assert.Equal([42L], ranks);
    }

    [Fact]
    public void RankingWithoutAScoreOfThePlayerNeverAnswers()
    {
        // PlayerScore is not set here, so the load has no rank to hand over. The callback then
        // stays silent, and a caller cannot rely on it to end a wait.
        services.IsAuthenticated = true;
        var ranks = new List<long>();

        social.LoadRanking("board-y", ranks.Add);

        Assert.Single(services.ScoreLoads);
        Assert.Empty(ranks);
    }
}
