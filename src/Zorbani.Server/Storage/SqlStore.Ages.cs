namespace Zorbani.Server.Storage;

/// <summary>When a player signed up, and the played time its saved game last carried.</summary>
internal sealed record PlayerAge(long CreatedMs, long PlayedMs);

internal sealed partial class SqlStore
{
    public async Task<PlayerAge?> ReadAgeAsync(long playerId, CancellationToken token)
    {
        await using var connection = await dialect.OpenAsync(token).ConfigureAwait(false);
        var rows = await Sql.Command(connection, null,
                "SELECT p.created_ms, s.played_ms FROM players p JOIN saves s ON s.player_id = p.id WHERE p.id = @p", ("@p", playerId))
            .RowsAsync(r => new PlayerAge(r.GetInt64(0), r.GetInt64(1)), token).ConfigureAwait(false);
        return rows is [var age] ? age : null;
    }
}
