/*
 * Tests the store: the catalogue it offers, and that a purchase receipt is granted a single time.
 * A purchase returns a transaction id, which the client then sends to be granted. The main test
 * runs two servers on one database and sends the same receipt to both at once, so the promise has
 * to hold between processes and not just inside one server's memory.
 */
using System.Net;
using Zorbani.Server.Tests.Support;

namespace Zorbani.Server.Tests;

public sealed class PurchaseTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    [Fact]
    public async Task TheCatalogueHoldsTheSixProductsUnderTheGamesIdentifiersWithPrices()
    {
        await using var server = await TestServer.StartAsync(await NewDatabaseAsync(Sqlite));

        var products = (await server.JsonAsync(HttpMethod.Get, "/store/products", null)).GetProperty("products").EnumerateArray().ToList();

        // Compares order and count as well as the names, so a product added to the game's enum
        // fails this test until the catalogue has it in the same place.
        Assert.Equal(Enum.GetNames<Game.Services.Store.ProductID>(), products.Select(p => p.GetProperty("id").GetString()));
        Assert.All(products, p => Assert.StartsWith("₩", p.GetProperty("price").GetString(), StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Sqlite)]
    [PostgresData]
    public async Task AReceiptIsGrantedOnceAndAReplayAnswersAlreadyGranted(string kind)
    {
        var database = await NewDatabaseAsync(kind);
        await using var one = await TestServer.StartAsync(database);
        await using var two = await TestServer.StartAsync(database);
        // Signed in at the first server, yet the token is used at the second too, which can know
        // it through the shared database.
        var player = await one.SignInAsync("device-a");
        var other = await one.SignInAsync("device-b");

        var receipt = await one.JsonAsync(HttpMethod.Post, "/store/purchases", player, new { productId = "zorbani_special_package_1_1000" });
        var transaction = receipt.GetProperty("transactionId").GetString();
        // Sent before the owner asks for the grant, so the 404 is not due to an earlier grant, and
        // the attempt must not use the receipt up.
        using var byOther = await one.SendAsync(HttpMethod.Post, "/store/grants", other, new { transactionId = transaction });
        // The same receipt through two servers at once: exactly one grants it.
        var grants = await Task.WhenAll(Enumerable.Range(0, 6).Select(i =>
            (i % 2 == 0 ? one : two).SendAsync(HttpMethod.Post, "/store/grants", player, new { transactionId = transaction })));
        using var unknownProduct = await one.SendAsync(HttpMethod.Post, "/store/purchases", player, new { productId = "zorbani_free_jewels" });

        Assert.Equal(HttpStatusCode.NotFound, byOther.StatusCode);
        Assert.Single(grants, g => g.StatusCode == HttpStatusCode.OK);
        // Six requests went out, three to each server: one is granted and the other five are told
        // it was done already.
        Assert.Equal(5, grants.Count(g => g.StatusCode == HttpStatusCode.Conflict));
        var replay = grants.First(g => g.StatusCode == HttpStatusCode.Conflict);
        var replayBody = await replay.Content.ReadAsStringAsync();
        Assert.Contains("\"error\":\"already granted\"", replayBody, StringComparison.Ordinal);
        Assert.Contains($"\"transactionId\":\"{transaction}\",\"productId\":\"zorbani_special_package_1_1000\"", replayBody, StringComparison.Ordinal);
        Assert.Equal("zorbani_special_package_1_1000", receipt.GetProperty("productId").GetString());
        Assert.Equal(HttpStatusCode.NotFound, unknownProduct.StatusCode);
        // The answers come as an array from WhenAll, which a using declaration cannot hold, so
        // they are disposed one by one after the last body is read.
        foreach (var g in grants)
        {
            g.Dispose();
        }
    }
}
