/*
 * Declares the log messages that the sign-in, leaderboard, save and store handlers write through
 * their own category loggers. Each method is partial and has its body generated from the attribute
 * above it, with the placeholders filled from the parameters of the same name. Refused scores,
 * wrong secrets and replayed grants are warnings; normal traffic and save conflicts are
 * information.
 */
using System.Net;
using Microsoft.Extensions.Logging;
using Zorbani.Server.Storage;

namespace Zorbani.Server.Endpoints;

/// <summary>The endpoints' log lines, generated so that a line below the log level costs nothing.</summary>
internal static partial class EndpointLog
{
    [LoggerMessage(Level = LogLevel.Warning, Message = "Implausible score refused: player {PlayerId} reported {Score}, at most {Allowed} was reachable")]
    public static partial void ImplausibleScore(this ILogger logger, long playerId, long score, long allowed);

    /// <summary>
    /// Takes a nullable address because a connection may have no remote IP; neither the device id
    /// nor the secret is passed in.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Warning, Message = "Sign-in refused: wrong secret for a registered device from {Address}")]
    public static partial void WrongSecret(this ILogger logger, IPAddress? address);

    [LoggerMessage(Level = LogLevel.Information, Message = "Player {PlayerId} signed in ({Status})")]
    public static partial void SignedIn(this ILogger logger, long playerId, SignInStatus status);

    /// <summary>
    /// Winner is ready-made text from CommitAsync, "the sent copy" or "the stored copy", chosen by
    /// whether the commit was kept.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Information,
        Message = "Save conflict of player {PlayerId}: sent {SentPlayedMs} ms played on version {BaseVersion}, {Winner} kept, the other archived")]
    public static partial void SaveConflict(this ILogger logger, long playerId, long sentPlayedMs, long baseVersion, string winner);

    [LoggerMessage(Level = LogLevel.Information, Message = "Player {PlayerId} bought {ProductId} as {TransactionId}")]
    public static partial void Bought(this ILogger logger, long playerId, string productId, string transactionId);

    [LoggerMessage(Level = LogLevel.Information, Message = "Player {PlayerId} was granted {TransactionId}")]
    public static partial void Granted(this ILogger logger, long playerId, string transactionId);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Player {PlayerId} replayed {TransactionId}")]
    public static partial void Replayed(this ILogger logger, long playerId, string transactionId);
}
