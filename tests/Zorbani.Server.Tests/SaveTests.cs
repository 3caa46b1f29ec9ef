/*
 * Commits saves through the HTTP API and reads back the data, the version and the archive, on
 * SQLite and on PostgreSQL. A commit names the version it was based on: if that is still the
 * stored one, it replaces the save and raises the version by one, otherwise it is a conflict that
 * the played time decides. The tests therefore depend on the order of their commits, and on the
 * base version given to each. ReadDataAsync fetches the bytes that are stored at the end, which
 * show the copy that won.
 */
using System.Net;
using System.Text;
using Zorbani.Server.Tests.Support;

namespace Zorbani.Server.Tests;

public sealed class SaveTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    /// <summary>
    /// Two contents that differ, so the bytes read back tell which copy is stored. Other tests
    /// commit bytes such as [1], so a save need not be JSON.
    /// </summary>
    private static readonly byte[] TenHours = Encoding.UTF8.GetBytes("""{"jewel":10}""");
    private static readonly byte[] Other = Encoding.UTF8.GetBytes("""{"jewel":99}""");

    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task ASaveIsCommittedReadAndOpenedAtItsNewVersion(string kind)
    {
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(kind));
        var player = await server.SignInAsync("device-a");

        // Has to come before the first commit: a player without a save gets 404 for its data.
        using var nothing = await server.SendAsync(HttpMethod.Get, "/saves/FS_SAVE/data", player);
        // Base version 0 stands for no save yet. This commit makes version 1, the next one, based
        // on 1, makes version 2.
        var first = await server.CommitAsync(player, 0, 36_000_000, TenHours, "Saved game at 2026-12-25 10:00");
        var second = await server.CommitAsync(player, 1, 36_060_000, Other);
        var meta = await server.JsonAsync(HttpMethod.Get, "/saves/FS_SAVE", player);
        var data = await server.Http.SendAsync(Authorized(HttpMethod.Get, "/saves/FS_SAVE/data", player));

        Assert.Equal(HttpStatusCode.NotFound, nothing.StatusCode);
        Assert.True(first.GetProperty("kept").GetBoolean());
        Assert.False(second.GetProperty("conflict").GetBoolean());
        Assert.Equal(2, meta.GetProperty("version").GetInt64());
        Assert.Equal(36_060_000, meta.GetProperty("playedMs").GetInt64());
        Assert.Equal(Other, await data.Content.ReadAsByteArrayAsync());
        // An ordinary replacement archives nothing, only the loser of a conflict is kept there.
        Assert.Empty((await server.JsonAsync(HttpMethod.Get, "/saves/FS_SAVE/archive", player)).GetProperty("archived").EnumerateArray());
    }

    // A second device opened version 1, the first committed on top of it since; the second's commit is late.
    [Theory]
    [InlineData(Sqlite, 36_000_000, 43_200_000, true)]
    [InlineData(Sqlite, 43_200_000, 36_000_000, false)]
    [InlineData(Sqlite, 40_000_000, 40_000_000, false)]
    [PostgresData(36_000_000, 43_200_000, true)]
    [PostgresData(43_200_000, 36_000_000, false)]
    public async Task ALateCommitIsAConflictTheLongerPlayedCopyWinsAndTheLoserIsArchived(string kind, long storedMs, long lateMs, bool lateWins)
    {
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(kind));
        var player = await server.SignInAsync("device-a");
        // Makes version 1, the one both devices opened. The next commit raises it to 2, so the
        // late one, still based on 1, no longer matches.
        await server.CommitAsync(player, 0, 1_000, [1]);
        await server.CommitAsync(player, 1, storedMs, TenHours);

        var late = await server.CommitAsync(player, 1, lateMs, Other);

        // With 36,000,000 ms stored (10 hours) and 43,200,000 late (12 hours) the late copy wins
        // and the 10 hours are archived. At 40,000,000 each the stored copy stays, so a late copy
        // has to be strictly longer to win.
        var winner = lateWins ? Other : TenHours;
        Assert.True(late.GetProperty("conflict").GetBoolean());
        Assert.Equal(lateWins, late.GetProperty("kept").GetBoolean());
        Assert.Equal(Math.Max(storedMs, lateMs), late.GetProperty("current").GetProperty("playedMs").GetInt64());
        Assert.Equal(winner, await ReadDataAsync(server, player));
        var archived = Assert.Single((await server.JsonAsync(HttpMethod.Get, "/saves/FS_SAVE/archive", player)).GetProperty("archived").EnumerateArray());
        // In the tie both times are equal, so there only the bytes read above show which copy
        // stayed.
        Assert.Equal(lateWins ? storedMs : lateMs, archived.GetProperty("playedMs").GetInt64());
    }

    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task AnotherPlayersSaveIsUnreachable(string kind)
    {
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(kind));
        var a = await server.SignInAsync("device-a");
        var b = await server.SignInAsync("device-b");
        await server.CommitAsync(a, 0, 36_000_000, TenHours);

        var seenByB = await server.JsonAsync(HttpMethod.Get, "/saves/FS_SAVE", b);
        using var dataOfB = await server.SendAsync(HttpMethod.Get, "/saves/FS_SAVE/data", b);
        // B has no save, but names A's version as its base and a played time that would beat A's.
        // The commit still has to end up in B's own save and leave A's data and archive as they
        // were.
        await server.CommitAsync(b, 1, 99_000_000, Other);
        // A, the first account of a new database, has id 1; that id in the path opens nothing for
        // B.
        using var otherName = await server.SendAsync(HttpMethod.Get, "/saves/1", b);

        Assert.Equal(0, seenByB.GetProperty("version").GetInt64());
        Assert.Equal(HttpStatusCode.NotFound, dataOfB.StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, otherName.StatusCode);
        Assert.Equal(TenHours, await ReadDataAsync(server, a));
        Assert.Equal(Other, await ReadDataAsync(server, b));
        Assert.Empty((await server.JsonAsync(HttpMethod.Get, "/saves/FS_SAVE/archive", a)).GetProperty("archived").EnumerateArray());
    }

    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task TwoServersOnOneDatabaseServeTheSameSaveAndResolveAConflictAlike(string kind)
    {
        var database = await NewDatabaseAsync(kind);
        await using var one = await TestServer.StartAsync(database);
        await using var two = await TestServer.StartAsync(database);
        var player = await one.SignInAsync("device-a");
        // The secret from the first sign-in opens the same account through the other server;
        // without it the two would not be shown to share a save.
        var onTwo = await two.SignInAsync("device-a", player.Secret);

        await one.CommitAsync(player, 0, 36_000_000, TenHours);
        Assert.Equal(TenHours, await ReadDataAsync(two, onTwo));

        // Both devices opened version 1 and commit at once, one through each server.
        var commits = await Task.WhenAll(
            one.CommitAsync(player, 1, 40_000_000, [4]),
            two.CommitAsync(onTwo, 1, 50_000_000, [5]));

        // The outcome is the same whichever commit lands first. If 40,000,000 does, 50,000,000
        // conflicts and wins; if 50,000,000 does, 40,000,000 conflicts and loses. Either way there
        // is one conflict, [5] stays and 40,000,000 is archived.
        Assert.Equal([5], await ReadDataAsync(one, player));
        Assert.Equal([5], await ReadDataAsync(two, onTwo));
        Assert.Single(commits, c => c.GetProperty("conflict").GetBoolean());
        var archived = (await one.JsonAsync(HttpMethod.Get, "/saves/FS_SAVE/archive", player)).GetProperty("archived");
        Assert.Equal([40_000_000L], archived.EnumerateArray().Select(a => a.GetProperty("playedMs").GetInt64()));
    }

    [Fact]
    public async Task ASaveOverTheLimitIs413AndTheStoredOneStays()
    {
        var limits = new ServerLimits { PerAddress = 0, PerToken = 0, MaxSaveBytes = 1024 };
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite), limits: limits);
        var player = await server.SignInAsync("device-a");
        await server.CommitAsync(player, 0, 1_000, TenHours);

        // One byte over the limit. In base64, 1024 and 1025 bytes both take 1368 characters, so
        // only a limit on the decoded bytes can refuse this and accept the 1024 at the end.
        using var justOver = await server.SendAsync(HttpMethod.Put, "/saves/FS_SAVE", player,
            new { baseVersion = 1, playedMs = 2_000, data = Convert.ToBase64String(new byte[1025]) });
        using var farOver = await server.SendAsync(HttpMethod.Put, "/saves/FS_SAVE", player,
            new { baseVersion = 1, playedMs = 2_000, data = Convert.ToBase64String(new byte[64 * 1024]) });
        using var notBase64 = await server.SendAsync(HttpMethod.Put, "/saves/FS_SAVE", player, new { baseVersion = 1, playedMs = 2_000, data = "%%%" });

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, justOver.StatusCode);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, farOver.StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, notBase64.StatusCode);
        Assert.Equal(TenHours, await ReadDataAsync(server, player));
        // Exactly at the limit. Base version 1 is still right, because the three refused requests
        // stored nothing.
        await server.CommitAsync(player, 1, 2_000, new byte[1024]);
    }

    /// <summary>
    /// An HttpRequestMessage can be sent only once, so each read builds a new one.
    /// </summary>
    private static HttpRequestMessage Authorized(HttpMethod method, string path, Player player) =>
        new(method, path) { Headers = { Authorization = new("Bearer", player.Token) } };

    /// <summary>
    /// Checks the status first, so a missing save fails as a 404 and not as a difference in bytes.
    /// </summary>
    private static async Task<byte[]> ReadDataAsync(TestServer server, Player player)
    {
        using var answer = await server.Http.SendAsync(Authorized(HttpMethod.Get, "/saves/FS_SAVE/data", player));
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return await answer.Content.ReadAsByteArrayAsync();
    }
}
