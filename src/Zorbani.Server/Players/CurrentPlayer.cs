using System.Collections.Concurrent;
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
    private const int MaxRemembered = 100_000;

    // A token never changes owner, so its owner can be remembered; a new sign-in revokes older tokens, so only
    // for a while, after which a revoked one is refused on every server.
    private const long RememberedMs = 60_000;

    private readonly ConcurrentDictionary<string, (TokenOwner Owner, long SeenMs)> owners = new(StringComparer.Ordinal);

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

        var hash = Tokens.Hash(token);
        var key = Convert.ToBase64String(hash);
        var now = await time.NowAsync(context.RequestAborted).ConfigureAwait(false);
        TokenOwner? owner;
        if (owners.TryGetValue(key, out var remembered) && now - remembered.SeenMs < RememberedMs)
        {
            owner = remembered.Owner;
        }
        else
        {
            owner = await store.FindPlayerAsync(hash, context.RequestAborted).ConfigureAwait(false);
            if (owner is null)
            {
                owners.TryRemove(key, out _);
            }
            else
            {
                if (owners.Count >= MaxRemembered)
                {
                    owners.Clear();
                }

                owners[key] = (owner, now);
            }
        }

        if (owner is null || now - owner.CreatedMs > (long)Tokens.Lifetime.TotalMilliseconds)
        {
            return Refuse(context, "The bearer token is unknown or has expired; sign in again.");
        }

        context.Items[Key] = owner.PlayerId;
        return await next(invocation).ConfigureAwait(false);
    }

    private static IResult Refuse(HttpContext context, string reason)
    {
        context.Response.Headers.WWWAuthenticate = "Bearer";
        return ErrorAnswer.Of(StatusCodes.Status401Unauthorized, reason);
    }
}
