using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Zorbani.Server.Http;
using Zorbani.Server.Players;

namespace Zorbani.Server.Endpoints;

/// <summary>Every route: the time, sign-in and the catalogue are open; the rest belong to the signed-in player.</summary>
internal static class Routes
{
    public static void Map(IEndpointRouteBuilder app)
    {
        TimeEndpoint.Map(app);
        PlayerEndpoints.Map(app);
        StoreEndpoints.MapCatalogue(app);

        var player = app.MapGroup("").AddEndpointFilter<CurrentPlayer>();
        SaveEndpoints.Map(player);
        LeaderboardEndpoints.Map(player);
        StoreEndpoints.Map(player);
        AnalyticsEndpoints.Map(player);

        app.MapFallback(() => ErrorAnswer.Of(StatusCodes.Status404NotFound, "There is no such endpoint."));
    }
}
