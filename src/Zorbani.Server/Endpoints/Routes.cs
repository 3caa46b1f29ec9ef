using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Zorbani.Server.Http;
using Zorbani.Server.Players;

namespace Zorbani.Server.Endpoints;

/// <summary>Every route: the time, sign-in and the catalogue are open; the rest belong to the signed-in player.</summary>
internal static class Routes
{
    public static void Map(WebApplication app)
    {
        // A path no route knows still answers why; a known path with another method keeps routing's 405.
        app.Use(async (context, next) =>
        {
            await next(context).ConfigureAwait(false);
            if (context.Response.StatusCode == StatusCodes.Status404NotFound && !context.Response.HasStarted && context.GetEndpoint() is null)
            {
                await ErrorAnswer.WriteAsync(context, StatusCodes.Status404NotFound, "There is no such endpoint.").ConfigureAwait(false);
            }
        });

        TimeEndpoint.Map(app);
        PlayerEndpoints.Map(app);
        StoreEndpoints.MapCatalogue(app);

        // The one filter instance: the generic overload builds a factory from an expression tree at start-up, and
        // a filter per endpoint would keep a token cache per endpoint.
        var player = app.MapGroup("").AddEndpointFilter(app.Services.GetRequiredService<CurrentPlayer>());
        SaveEndpoints.Map(player);
        LeaderboardEndpoints.Map(player);
        StoreEndpoints.Map(player);
        AnalyticsEndpoints.Map(player);
    }
}
