/*
 * Runs GameSocialManager on the provider in use when a test sets none, LocalGameServices, which
 * keeps saves and scores on the device. Some tests write through the manager and then read through
 * a second LocalGameServices on the same host, which plays the next run and has to find what the
 * first one stored. Answers arrive within the call, so results are checked without stepping a
 * frame.
 */
using System.Text;
using Zorbani.Engine.Services;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Services.CloudSave;

public sealed class LocalGameServicesTests : IDisposable
{
    private readonly GameFixture fixture = GameFixture.Platform();
    private readonly GameSocialManager social;

    public LocalGameServicesTests() => social = fixture.Add<GameSocialManager>();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void DevicePlayerIsSignedInAtOnce()
    {
        var results = new List<bool>();

        social.LoginToSocial(results.Add);

        Assert.Equal([true], results);
        Assert.Contains("LoginToSocial authenticated", fixture.Lines);
        Assert.Equal(fixture.Host.Device.DeviceUniqueIdentifier, fixture.User.sid);
        Assert.Equal(LocalGameServices.LocalPlayerName, fixture.User.userName);
    }

    [Fact]
    public void CloudCopyOutlivesTheRunInTheDataFolder()
    {
        var record = Encoding.UTF8.GetBytes(SaveRecord.Encode(fixture.User));
        var saved = new List<bool>();
        social.SaveGame(record, TimeSpan.FromHours(30), saved.Add);

        var nextRun = new LocalGameServices(fixture.Host);
        SavedGameMetadata? opened = null;
        byte[]? read = null;
        // The open has to come first, because the read takes the metadata that it hands back.
        nextRun.OpenSavedGame(GameSocialManager.FILENAME, SavedGameDataSource.ReadCacheOrNetwork, SavedGameConflictStrategy.UseLongestPlaytime, (_, g) => opened = g);
        nextRun.ReadSavedGame(opened!, (_, bytes) => read = bytes);

        Assert.Equal([true], saved);
        Assert.Equal(record, read);
        Assert.Equal(TimeSpan.FromHours(30), opened!.TotalTimePlayed);
        Assert.StartsWith("Saved game at ", opened.Description, StringComparison.Ordinal);
        Assert.Equal(fixture.Clock.GetUtcNow(), opened.LastModified);
    }

    [Fact]
    public void NeverSavedGameReadsAsNoBytes()
    {
        var loads = new List<byte[]?>();

        social.LoadSavedGame(loads.Add);

        // An empty array, not null: having no save yet is a successful load, while null marks a
        // failed one, as with a damaged copy.
        Assert.Empty(Assert.Single(loads)!);
    }

    [Fact]
    public void DamagedCopyLoadsAsAFailure()
    {
        // Plants text that is not Base64 under the key holding the save's bytes, before the load,
        // so that decoding it fails.
        new SettingsStore(Path.Combine(fixture.DataFolder, LocalGameServices.FileName))
            .SetString("save." + GameSocialManager.FILENAME + ".data", "not base64 ***");
        var loads = new List<byte[]?>();

        social.LoadSavedGame(loads.Add);

        Assert.Null(Assert.Single(loads));
        Assert.StartsWith("LoadGameData InternalError", fixture.Lines.Find(l => l.StartsWith("LoadGameData", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    [Fact]
    public void LeaderboardRanksTheDevicePlayerFirstWithTheBestScoreOnceReported()
    {
        var board = GameSocialManager.LeaderboardId;
        var ranks = new List<long>();
        // Until a score has been reported there is no rank, and the callback is not run.
        social.LoadRanking(board, ranks.Add);
        Assert.Empty(ranks);

        // The later 300 must not lower the 500: the board keeps the best score, at rank 1.
        social.ReportScore(500);
        social.ReportScore(300);
        social.LoadRanking(board, ranks.Add);
        LeaderboardScore? score = null;
        new LocalGameServices(fixture.Host).LoadScores(board, GameSocialManager.RankingRowCount, s => score = s);

        Assert.Equal([1L], ranks);
        Assert.Equal(new LeaderboardScore(1, 500), score);
    }

    [Fact]
    public void TheDailyScoreReportLeavesNoGarbageOnceWarm()
    {
        // The population goes to the leaderboard every game day, higher or not.
        social.ReportScore(10);
        social.ReportScore(5);

        // The two reports above, one setting a best score and one below it, get first-call
        // allocations out of the way. The measured calls cover both cases again: 11 and 12 raise
        // the best, 3 does not. The counter covers the current thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        social.ReportScore(11);
        social.ReportScore(12);
        social.ReportScore(3);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Read after the measurement, since building a second instance allocates.
        Assert.Equal(new LeaderboardScore(1, 12), Loaded(new LocalGameServices(fixture.Host)));
    }

    private static LeaderboardScore? Loaded(LocalGameServices services)
    {
        LeaderboardScore? score = null;
        services.LoadScores(GameSocialManager.LeaderboardId, GameSocialManager.RankingRowCount, s => score = s);
        return score;
    }
}
