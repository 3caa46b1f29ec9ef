/*
 * Lists the products, records purchases and grants them to the signed-in player. A purchase
 * creates a transaction id, stores it and returns it in a receipt; the game later sends that id
 * back to have the goods granted. The store keeps the state between the two calls and decides
 * whether a grant is the first, a repeat or unknown.
 */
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

internal sealed record ProductsAnswer(IReadOnlyList<Product> Products);

internal sealed record PurchaseRequest(string? ProductId);

internal sealed record Receipt(string TransactionId, string ProductId, long PurchasedMs);

internal sealed record GrantRequest(string? TransactionId);

internal sealed record GrantAnswer(string TransactionId, string ProductId);

/// <summary>A replay's answer names what was granted, so the game hands over goods only for its own receipt.</summary>
internal sealed record AlreadyGrantedAnswer(string Error, string TransactionId, string ProductId);

/// <summary>The catalogue, purchases that answer a receipt, and grants: each transaction is granted once.</summary>
internal static class StoreEndpoints
{
    private const string LogCategory = "Zorbani.Server.Store";

    /// <summary>
    /// Mapped apart from the other routes because it goes on the application itself, outside the
    /// group whose filter demands a signed-in player.
    /// </summary>
    public static void MapCatalogue(IEndpointRouteBuilder app) => app.MapGet("/store/products", () => Results.Json(new ProductsAnswer(Products.All)));

    public static void Map(RouteGroupBuilder players)
    {
        players.MapPost("/store/purchases", PurchaseAsync);
        players.MapPost("/store/grants", GrantAsync);
    }

    private static async Task<IResult> PurchaseAsync(HttpContext context, IGameStore store, TimeKeeper time, ServerLimits limits, ILoggerFactory logs)
    {
        var (request, refusal) = await JsonBody.ReadAsync<PurchaseRequest>(context, limits.MaxJsonBytes, limits.MaxJsonDepth).ConfigureAwait(false);
        if (refusal is not null)
        {
            return refusal;
        }

        // The product found is used from here on, so the stored purchase and the receipt carry the
        // catalogue's id and not the request's text.
        if (Products.Find(request!.ProductId) is not { } product)
        {
            return ErrorAnswer.Of(StatusCodes.Status404NotFound, "There is no such product; GET /store/products lists the six.");
        }

        var player = CurrentPlayer.Of(context);
        var now = await time.NowAsync(context.RequestAborted).ConfigureAwait(false);
        // Each call makes a new id, so sending the same purchase twice records two transactions,
        // each with its own grant.
        var transaction = Tokens.NewTransactionId();
        // Must finish before the receipt is answered: if it throws, the client gets no id that the
        // store does not know.
        await store.AddPurchaseAsync(player, transaction, product.Id, now, context.RequestAborted).ConfigureAwait(false);
        logs.CreateLogger(LogCategory).Bought(player, product.Id, transaction);
        // The receipt repeats the time that was stored, since both use the same reading of the
        // clock.
        return Results.Json(new Receipt(transaction, product.Id, now), statusCode: StatusCodes.Status201Created);
    }

    private static async Task<IResult> GrantAsync(HttpContext context, IGameStore store, TimeKeeper time, ServerLimits limits, ILoggerFactory logs)
    {
        var (request, refusal) = await JsonBody.ReadAsync<GrantRequest>(context, limits.MaxJsonBytes, limits.MaxJsonDepth).ConfigureAwait(false);
        if (refusal is not null)
        {
            return refusal;
        }

        // Missing, empty and longer than 64 characters are refused here, before the store is
        // asked.
        if (request!.TransactionId is not { Length: > 0 and <= 64 } transaction)
        {
            return ErrorAnswer.Of(StatusCodes.Status400BadRequest, "transactionId must be the one of a receipt.");
        }

        var player = CurrentPlayer.Of(context);
        var now = await time.NowAsync(context.RequestAborted).ConfigureAwait(false);
        // The player goes along with the id, and the one call both checks the purchase and marks
        // it granted, so no separate lookup here can go stale in between.
        var grant = await store.GrantAsync(player, transaction, now, context.RequestAborted).ConfigureAwait(false);
        switch (grant.Status)
        {
            case GrantStatus.Granted:
                logs.CreateLogger(LogCategory).Granted(player, transaction);
                return Results.Json(new GrantAnswer(transaction, grant.ProductId));
            // A client whose first answer was lost lands here when it retries, and the 409 still
            // names the product.
            case GrantStatus.AlreadyGranted:
                logs.CreateLogger(LogCategory).Replayed(player, transaction);
                return Results.Json(new AlreadyGrantedAnswer("already granted", transaction, grant.ProductId), statusCode: StatusCodes.Status409Conflict);
            // Any other status is answered as an unknown purchase, so a new GrantStatus needs its
            // own case or it will end as this 404.
            default:
                return ErrorAnswer.Of(StatusCodes.Status404NotFound, "This player has no purchase with that transaction id.");
        }
    }
}
