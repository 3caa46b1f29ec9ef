/*
 * Signs players in by device and resolves bearer tokens back to players. A sign-in is one write
 * transaction: find the device's player or create it with its save and score rows, compare the
 * secret hash, take over a changed name, then store the new token and drop old ones. Later
 * requests go only through the token lookup, which reads outside a write transaction. Secrets and
 * tokens arrive here as hashes.
 */
using System.Security.Cryptography;

namespace Zorbani.Server.Storage;

internal sealed partial class SqlStore
{
    public async Task<SignIn> SignInAsync(string deviceId, byte[] secretHash, string name, byte[] tokenHash, long nowMs, CancellationToken token)
    {
        await using var scope = await dialect.BeginWriteAsync(token).ConfigureAwait(false);
        var status = SignInStatus.Known;
        var known = await FindDeviceAsync(scope, deviceId, token).ConfigureAwait(false);
        if (known is null)
        {
            var created = await scope.Command(
                    "INSERT INTO players (device_id, secret_hash, name, created_ms) VALUES (@d, @s, @n, @now) " +
                    "ON CONFLICT (device_id) DO NOTHING RETURNING id",
                    ("@d", deviceId), ("@s", secretHash), ("@n", name), ("@now", nowMs))
                .RowsAsync(r => r.GetInt64(0), token).ConfigureAwait(false);
            // RETURNING gives a row only when the insert took place, so one id means a new player
            // and none means the device_id already existed.
            if (created is [var id])
            {
                await CreateRecordsAsync(scope, id, nowMs, token).ConfigureAwait(false);
                known = (id, secretHash, name);
                status = SignInStatus.Created;
            }
            else
            {
                // Another server registered the device a moment ago.
                known = await FindDeviceAsync(scope, deviceId, token).ConfigureAwait(false);
            }
        }

        // Both ways through the block above leave a row here: the one just created, or the one
        // that made the insert do nothing. A new player trivially passes the secret check, as it
        // holds the same hash.
        var (playerId, storedSecret, storedName) = known!.Value;
        // Compares in a time that does not depend on where the hashes differ. A mismatch returns
        // before the commit, with player id 0 and no token stored.
        if (!CryptographicOperations.FixedTimeEquals(storedSecret, secretHash))
        {
            return new SignIn(SignInStatus.WrongSecret, 0, "");
        }

        // An empty name means the caller sends none, so the stored one stays and is returned.
        if (name.Length > 0 && name != storedName)
        {
            await scope.Command("UPDATE players SET name = @n WHERE id = @p", ("@n", name), ("@p", playerId)).RunAsync(token).ConfigureAwait(false);
            storedName = name;
        }

        await scope.Command("INSERT INTO tokens (token_hash, player_id, created_ms) VALUES (@t, @p, @now)",
            ("@t", tokenHash), ("@p", playerId), ("@now", nowMs)).RunAsync(token).ConfigureAwait(false);
        // Runs after the insert so that the new token counts among the newest ones kept; before
        // it, one token too many would remain.
        await RevokeOldTokensAsync(scope, playerId, nowMs, token).ConfigureAwait(false);
        await scope.CommitAsync(token).ConfigureAwait(false);
        return new SignIn(status, playerId, storedName);
    }

    public async Task<TokenOwner?> FindPlayerAsync(byte[] tokenHash, CancellationToken token)
    {
        await using var connection = await dialect.OpenAsync(token).ConfigureAwait(false);
        var rows = await Sql.Command(connection, null, "SELECT player_id, created_ms FROM tokens WHERE token_hash = @t", ("@t", tokenHash))
            .RowsAsync(r => new TokenOwner(r.GetInt64(0), r.GetInt64(1)), token).ConfigureAwait(false);
        return rows is [var owner] ? owner : null;
    }

    private async Task<(long Id, byte[] Secret, string Name)?> FindDeviceAsync(WriteScope scope, string deviceId, CancellationToken token)
    {
        // The row is read with the dialect's lock suffix, which is empty on SQLite, where writers
        // already take turns.
        var rows = await scope.Command("SELECT id, secret_hash, name FROM players WHERE device_id = @d" + dialect.ForUpdate, ("@d", deviceId))
            .RowsAsync(r => (r.GetInt64(0), r.GetFieldValue<byte[]>(1), r.GetString(2)), token).ConfigureAwait(false);
        return rows is [var row] ? row : null;
    }

    /// <summary>The player's one save and score rows exist from sign-up on, so later writes lock a row that is there.</summary>
    private static async Task CreateRecordsAsync(WriteScope scope, long playerId, long nowMs, CancellationToken token)
    {
        // Version 0 marks a save never written: ReadSaveAsync skips it, and the first kept commit
        // makes it version 1.
        await scope.Command(
                "INSERT INTO saves (player_id, version, data, size, played_ms, description, modified_ms) VALUES (@p, 0, @empty, 0, 0, '', @now)",
                ("@p", playerId), ("@empty", Array.Empty<byte>()), ("@now", nowMs))
            .RunAsync(token).ConfigureAwait(false);
        // A NULL best keeps the player off the board and out of ranks until a first report is
        // accepted.
        await scope.Command("INSERT INTO scores (player_id, best, last_score, last_ms) VALUES (@p, NULL, 0, @now)",
            ("@p", playerId), ("@now", nowMs)).RunAsync(token).ConfigureAwait(false);
    }
}
