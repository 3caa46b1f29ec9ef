/*
 * Signs a device in and hands it a fresh token. The request is checked for shape, then for a name
 * it may take, then against the sign-in limits, and only then does the store register or verify
 * the device. The store gets hashes of the secret and the token, while the plain token leaves only
 * in the answer.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Zorbani.Server.Http;
using Zorbani.Server.Players;
using Zorbani.Server.Rules;
using Zorbani.Server.Storage;
using Zorbani.Server.Timekeeping;

namespace Zorbani.Server.Endpoints;

internal sealed record SignInRequest(string? DeviceId, string? Secret, string? Name);

internal sealed record SignInAnswer(string PlayerId, string Name, string Token, bool Created);

/// <summary>
/// Device sign-in. The device sends its id and a secret it made on first launch: the first sign-in registers the
/// pair, later ones must repeat the secret, so knowing a device id is not enough to act as that player.
/// </summary>
internal static class PlayerEndpoints
{
    private const string LogCategory = "Zorbani.Server.Players";

    public static void Map(IEndpointRouteBuilder app) => app.MapPost("/players/sign-in", SignInAsync);

    private static async Task<IResult> SignInAsync(
        HttpContext context, IGameStore store, TimeKeeper time, ServerLimits limits, SignInLimits signIns, ILoggerFactory logs)
    {
        // Set before anything can return, because the answer carries a token that no cache may
        // keep; refusals carry the header too.
        context.Response.Headers.CacheControl = "no-store";
        var (request, refusal) = await JsonBody.ReadAsync<SignInRequest>(context, limits.MaxJsonBytes, limits.MaxJsonDepth).ConfigureAwait(false);
        if (refusal is not null)
        {
            return refusal;
        }

        if (request!.DeviceId is not { Length: > 0 and <= 128 } device)
        {
            return ErrorAnswer.Of(StatusCodes.Status400BadRequest, "deviceId must be 1 to 128 characters.");
        }

        if (request.Secret is not { Length: >= 32 and <= 128 } secret)
        {
            return ErrorAnswer.Of(StatusCodes.Status400BadRequest, "secret must be 32 to 128 characters the device keeps.");
        }

        // The name is cleaned first, so the check judges the same text that the store is given.
        var name = PlayerNames.Clean(request.Name);
        if (!PlayerNames.MayTake(name, device))
        {
            return ErrorAnswer.Of(StatusCodes.Status400BadRequest, "Names of the form \"Player XXXXXX\" are kept for the game's default names.");
        }

        // This lookup only tells the limits whether a new player would be made; whether the device
        // is registered or matched is settled by SignInAsync below.
        var newPlayer = !await store.IsDeviceKnownAsync(device, context.RequestAborted).ConfigureAwait(false);
        if (signIns.Refusal(context, device, newPlayer) is { } tooMany)
        {
            return tooMany;
        }

        var token = Tokens.NewToken();
        var now = await time.NowAsync(context.RequestAborted).ConfigureAwait(false);
        var signIn = await store.SignInAsync(device, Tokens.Hash(secret), name, Tokens.Hash(token), now, context.RequestAborted).ConfigureAwait(false);
        // The new token is dropped with this answer, so a wrong secret yields nothing to sign in
        // with.
        if (signIn.Status == SignInStatus.WrongSecret)
        {
            logs.CreateLogger(LogCategory).WrongSecret(context.Connection.RemoteIpAddress);
            return ErrorAnswer.Of(StatusCodes.Status403Forbidden, "This device is registered with another secret.");
        }

        logs.CreateLogger(LogCategory).SignedIn(signIn.PlayerId, signIn.Status);
        var id = signIn.PlayerId.ToString(CultureInfo.InvariantCulture);
        // Created is true only when this sign-in registered the device.
        return Results.Json(new SignInAnswer(id, signIn.Name, token, signIn.Status == SignInStatus.Created));
    }
}
