using Microsoft.AspNetCore.Http;
using Zorbani.Server.Http;
using Zorbani.Server.Storage;
using Zorbani.Server.Timekeeping;

namespace Zorbani.Server.Players;

/// <summary>
/// Every endpoint but sign-in and the time needs "Authorization: Bearer TOKEN"; the token's hash names the one
/// player whose records the request may reach.
/// </summary>
internal sealed class CurrentPlayer(IGameStore store, TimeKeeper time) : IEndpointFilter
{
    private const string Key = "zorbani.player";

    public static long Of(HttpContext context) => (long)context.Items[Key]!;

    /// <summary>The bearer token of the request, or null; used to sign requests in and to count them per token.</summary>
    public static string? TokenOf(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        const string Scheme = "Bearer ";
        return header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase) && header.Length > Scheme.Length
            ? header[Scheme.Length..].Trim()
            : null;
    }

    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext invocation, EndpointFilterDelegate next)
    {
        var context = invocation.HttpContext;
        context.Response.Headers.CacheControl = "no-store";
        if (TokenOf(context.Request) is not { Length: > 0 and <= 128 } token)
        {
            return Refuse(context, "A bearer token is required; sign in first.");
        }

        var now = await time.NowAsync(context.RequestAborted).ConfigureAwait(false);
        var oldest = now - (long)Tokens.Lifetime.TotalMilliseconds;
        if (await store.FindPlayerAsync(Tokens.Hash(token), oldest, context.RequestAborted).ConfigureAwait(false) is not { } player)
        {
            return Refuse(context, "The bearer token is unknown or has expired; sign in again.");
        }

        context.Items[Key] = player;
        return await next(invocation).ConfigureAwait(false);
    }

    private static IResult Refuse(HttpContext context, string reason)
    {
        context.Response.Headers.WWWAuthenticate = "Bearer";
        return ErrorAnswer.Of(StatusCodes.Status401Unauthorized, reason);
    }
}
