/*
 * Tells whether a device id already belongs to a player by counting the player rows that carry it,
 * without checking any secret.
 */
namespace Zorbani.Server.Storage;

internal sealed partial class SqlStore
{
    public async Task<bool> IsDeviceKnownAsync(string deviceId, CancellationToken token)
    {
        await using var connection = await dialect.OpenAsync(token).ConfigureAwait(false);
        return await Sql.Command(connection, null, "SELECT COUNT(*) FROM players WHERE device_id = @d", ("@d", deviceId))
            .LongAsync(token).ConfigureAwait(false) > 0;
    }
}
