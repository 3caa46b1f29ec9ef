namespace Zorbani.Server.Storage;

internal sealed partial class SqlStore
{
    /// <summary>A player's tokens kept at a sign-in: the new one, and the one before for a request still on its way.</summary>
    public const int TokensKept = 2;

    /// <summary>Expired tokens of anyone swept by one sign-in, so the sweep stays short.</summary>
    private const int SweptPerSignIn = 100;

    /// <summary>In the sign-in's transaction: the player's older tokens are revoked, and a few expired ones swept.</summary>
    private async Task RevokeOldTokensAsync(WriteScope scope, long playerId, long nowMs, CancellationToken token)
    {
        await scope.Command(
                "DELETE FROM tokens WHERE player_id = @p AND token_hash NOT IN " +
                "(SELECT token_hash FROM tokens WHERE player_id = @p ORDER BY created_ms DESC LIMIT @kept)",
                ("@p", playerId), ("@kept", (long)TokensKept))
            .RunAsync(token).ConfigureAwait(false);
        await scope.Command(
                "DELETE FROM tokens WHERE token_hash IN (SELECT token_hash FROM tokens WHERE created_ms < @expired ORDER BY created_ms LIMIT @n)",
                ("@expired", nowMs - (long)Players.Tokens.Lifetime.TotalMilliseconds), ("@n", (long)SweptPerSignIn))
            .RunAsync(token).ConfigureAwait(false);
    }
}
