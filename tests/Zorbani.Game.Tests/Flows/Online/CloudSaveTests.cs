/*
 * Saves, loads and commits cloud copies against the server of an online world, and checks which
 * copy survives a conflict. The helpers Save, Load and Open turn the callback calls into plain
 * results by pumping the game until the callback has run, so each step is finished before the next
 * begins.
 */
using System.Text;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows.Online;

public sealed class CloudSaveTests
{
    [Fact]
    public void ASaveComesBackFromTheCloudByteForByteWithItsPlayedTime()
    {
        using var world = FlowWorld.Online();
        var game = world.Open().Launch();
        // The Korean name takes several bytes per character in UTF-8, so a wrong conversion on the
        // way would show.
        var bytes = Encoding.UTF8.GetBytes("{\"userName\":\"지구인\",\"curDay\":7}");

        // With nothing saved yet the load answers an empty array, not null.
        Assert.Empty(Load(game)!);
        Assert.True(Save(game, bytes, TimeSpan.FromHours(2)));

        Assert.Equal(bytes, Load(game)!);
        var opened = Open(game);
        Assert.Equal(TimeSpan.FromHours(2), opened.TotalTimePlayed);
        Assert.StartsWith("Saved game at ", opened.Description, StringComparison.Ordinal);
        Assert.Equal(1, opened.Version);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void ACommitOnACopyOpenedBeforeAnotherSaveKeepsTheLongerPlayedOne(int staleHours, bool staleWins)
    {
        using var world = FlowWorld.Online();
        var game = world.Open().Launch();
        var services = GameSocialManager.Provider;
        Assert.True(Save(game, Encoding.UTF8.GetBytes("first"), TimeSpan.FromHours(1)));
        // This handle describes the one-hour copy; the three-hour save that follows makes it out
        // of date.
        var stale = Open(game);
        Assert.True(Save(game, Encoding.UTF8.GetBytes("newer"), TimeSpan.FromHours(3)));

        SavedGameRequestStatus? status = null;
        // Played time decides the conflict: 1 hour loses to the stored 3 and is reported as
        // InternalError, while 5 hours win and replace the newer bytes.
        services.CommitSavedGame(stale, new SavedGameMetadataUpdate(TimeSpan.FromHours(staleHours), "stale"), Encoding.UTF8.GetBytes("stale"), (s, _) => status = s);
        game.Pump(() => status is not null, "the stale commit");

        Assert.Equal(staleWins ? SavedGameRequestStatus.Success : SavedGameRequestStatus.InternalError, status);
        Assert.Equal(staleWins ? "stale" : "newer", Encoding.UTF8.GetString(Load(game)!));
        Assert.Equal(!staleWins, game.LogLines.Entries.Any(e => e.Message.StartsWith("The cloud keeps a copy played longer", StringComparison.Ordinal)));
    }

    private static bool Save(GameFixture game, byte[] bytes, TimeSpan played)
    {
        // Null means no answer yet, which keeps a reported failure apart from a callback still to
        // come.
        bool? result = null;
        GameSocialManager.Instance!.SaveGame(bytes, played, ok => result = ok);
        game.Pump(() => result is not null, "the cloud save");
        return result!.Value;
    }

    private static byte[]? Load(GameFixture game)
    {
        // A separate flag is needed because the data itself may be null, so null cannot mark a
        // pending load.
        var answered = false;
        byte[]? bytes = null;
        GameSocialManager.Instance!.LoadSavedGame(data => (bytes, answered) = (data, true));
        game.Pump(() => answered, "the cloud load");
        return bytes;
    }

    private static SavedGameMetadata Open(GameFixture game)
    {
        SavedGameMetadata? opened = null;
        GameSocialManager.Provider.OpenSavedGame(GameSocialManager.FILENAME, SavedGameDataSource.ReadCacheOrNetwork, SavedGameConflictStrategy.UseLongestPlaytime, (_, m) => opened = m);
        // Waits for metadata rather than for the callback, so an answer without metadata does not
        // end the wait.
        game.Pump(() => opened is not null, "the open");
        return opened!;
    }
}
