/*
 * Drives the save and load of GameSocialManager against a ScriptedGameServices, whose status
 * fields decide how each step answers and whose lists keep what was asked of it. Both operations
 * take two steps, opening the saved game and then committing or reading it, and a failed open ends
 * the operation. The constructor sets the static Provider before adding the manager. Results land
 * in saveResults and loads, where a single entry shows that the callback ran exactly once.
 */
using System.Globalization;
using System.Text;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Services.CloudSave;

public sealed class CloudSaveTests : IDisposable
{
    private static readonly byte[] Blob = Encoding.UTF8.GetBytes("{\"jewel\":7}");

    private readonly GameFixture fixture = GameFixture.Platform();
    private readonly ScriptedGameServices services = new();
    private readonly GameSocialManager social;
    private readonly List<bool> saveResults = [];
    /// <summary>
    /// A null entry is a failed load.
    /// </summary>
    private readonly List<byte[]?> loads = [];

    public CloudSaveTests()
    {
        GameSocialManager.Provider = services;
        social = fixture.Add<GameSocialManager>();
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void SaveOpensTheOneGameAndCommitsTheBytesWithPlayedTimeAndDescription()
    {
        var played = TimeSpan.FromHours(5);
        // Taken before the save to show that a cloud save leaves the local save record as it was.
        var recordBefore = fixture.SavedRecord;

        social.SaveGame(Blob, played, saveResults.Add);

        Assert.Equal([(GameSocialManager.FILENAME, SavedGameDataSource.ReadCacheOrNetwork, SavedGameConflictStrategy.UseLongestPlaytime)], services.Opens);
        var commit = Assert.Single(services.Commits);
        Assert.Equal(Blob, commit.Data);
        Assert.Equal(played, commit.Update.PlayedTime);
        Assert.Equal("Saved game at " + NetworkManager.Now.ToString(CultureInfo.CurrentCulture), commit.Update.Description);
        Assert.Equal([true], saveResults);
        Assert.Equal(["SaveGame Success", "SaveGameData Success"], SaveLines());
        Assert.Equal(recordBefore, fixture.SavedRecord);
    }

    [Theory]
    [InlineData(SavedGameRequestStatus.TimeoutError)]
    [InlineData(SavedGameRequestStatus.AuthenticationError)]
    [InlineData(SavedGameRequestStatus.InternalError)]
    public void SaveWhoseOpenFailsNeverCommits(SavedGameRequestStatus status)
    {
        services.OpenStatus = status;

        social.SaveGame(Blob, TimeSpan.FromHours(1), saveResults.Add);

        // The failed open ends the save: no commit, one false, and no SaveGameData line in the
        // log.
        Assert.Empty(services.Commits);
        Assert.Equal([false], saveResults);
        Assert.Equal(["SaveGame " + status], SaveLines());
    }

    [Fact]
    public void SaveWhoseCommitFailsAnswersFalseOnce()
    {
        services.CommitStatus = SavedGameRequestStatus.BadInputError;

        social.SaveGame(Blob, TimeSpan.FromHours(1), saveResults.Add);

        Assert.Equal([false], saveResults);
        Assert.Equal(["SaveGame Success", "SaveGameData BadInputError"], SaveLines());
    }

    [Fact]
    public void SaveOfNoBytesIsRefusedWithoutTouchingTheCloud()
    {
        // Null data is turned down before the open, yet the caller still gets its false answer.
        social.SaveGame(null, TimeSpan.FromHours(1), saveResults.Add);

        Assert.Empty(services.Opens);
        Assert.Equal([false], saveResults);
    }

    [Fact]
    public void LateAnswersCompleteASaveAcrossFrames()
    {
        // With late answers each step costs a frame: the first Step delivers the open and leads to
        // the commit, the second delivers the commit. That is why the callback is still silent
        // after one.
        services.Late = fixture.Add<LateAnswers>();

        social.SaveGame(Blob, TimeSpan.FromHours(1), saveResults.Add);
        fixture.Step();
        Assert.Empty(saveResults);
        fixture.Step();

        Assert.Equal([true], saveResults);
    }

    [Fact]
    public void LoadReadsTheVersionWithTheLongestPlayedTime()
    {
        var longer = Encoding.UTF8.GetBytes("longer");
        // The newer version has 2 hours played and the older one 9, so choosing by date would
        // return "newer", while choosing by played time returns "longer" and logs 6 bytes.
        services.Versions.Add((Game(TimeSpan.FromHours(2), newer: true), Encoding.UTF8.GetBytes("newer")));
        services.Versions.Add((Game(TimeSpan.FromHours(9), newer: false), longer));

        social.LoadSavedGame(loads.Add);

        Assert.Equal(longer, Assert.Single(loads));
        Assert.Equal(SavedGameConflictStrategy.UseLongestPlaytime, Assert.Single(services.Opens).Strategy);
        Assert.Equal(
            "LoadGameData Success (" + longer.Length + " bytes)",
            Assert.Single(fixture.Lines, l => l.StartsWith("LoadGameData", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(SavedGameRequestStatus.TimeoutError, SavedGameRequestStatus.Success)]
    [InlineData(SavedGameRequestStatus.Success, SavedGameRequestStatus.InternalError)]
    public void LoadFailureOfEitherStepAnswersNoBytesOnce(SavedGameRequestStatus open, SavedGameRequestStatus read)
    {
        services.Versions.Add((Game(TimeSpan.FromHours(1), newer: true), Blob));
        services.OpenStatus = open;
        services.ReadStatus = read;

        social.LoadSavedGame(loads.Add);

        Assert.Null(Assert.Single(loads));
        // That line belongs to the read: a failed open never gets that far and logs none, a failed
        // read logs one.
        Assert.Equal(open == SavedGameRequestStatus.Success ? 1 : 0, fixture.Lines.Count(l => l.StartsWith("LoadGameData", StringComparison.Ordinal)));
    }

    private static SavedGameMetadata Game(TimeSpan played, bool newer) =>
        new(GameSocialManager.FILENAME, played, "", DateTimeOffset.FromUnixTimeSeconds(newer ? 2_000_000 : 1_000_000));

    /// <summary>
    /// The prefix also matches SaveGameData, so the open's line and the commit's line both come
    /// back, in log order.
    /// </summary>
    private List<string> SaveLines() => fixture.Lines.FindAll(l => l.StartsWith("SaveGame", StringComparison.Ordinal));
}
