/*
 * Checks the life of a reusable HttpExchange sent through HttpService to a loopback server.
 * BuildRequest and Read run on a worker thread, the finished exchange waits as pending, and
 * DeliverPending runs Deliver on the thread that calls it. Probe notes the thread and body at each
 * stage and can throw at a chosen one. The exchange is busy from Send until DeliverPending has
 * handled it.
 */
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Engine.Tests.Services;

public sealed class HttpExchangeTests
{
    [Fact]
    public void AKeptRequestIsBuiltAndReadOnAWorkerDeliveredInDeliverPendingAndSentAgain()
    {
        using var server = new LoopbackServer(r => (200, "answer to " + r.Body));
        using var service = new HttpService();
        var main = Environment.CurrentManagedThreadId;
        var exchange = new Probe(server.Url);

        // The second round sends the same object again with a new body, so state left over from
        // the first would show up in the checks.
        for (var send = 1; send <= 2; send++)
        {
            exchange.Body = "send " + send;
            service.Send(exchange);
            Assert.True(exchange.IsBusy);
            // A busy exchange refuses another Send, as both sends would share its fields.
            Assert.Throws<InvalidOperationException>(() => service.Send(exchange));
            WaitUntil(() => service.PendingCount == 1);
            // The answer is already pending here, yet nothing is delivered until the test asks for
            // it.
            Assert.Empty(exchange.Delivered);

            service.DeliverPending();

            Assert.False(exchange.IsBusy);
            Assert.Equal(("answer to send " + send, main), exchange.Delivered.Single());
            Assert.NotEqual(main, exchange.BuiltOn);
            Assert.NotEqual(main, exchange.ReadOn);
            Assert.Equal("answer to send " + send, exchange.ReadBody);
            // Emptied so that Single() in the next round proves exactly one new delivery.
            exchange.Delivered.Clear();
        }

        Assert.Equal(["send 1", "send 2"], server.Received.Select(r => r.Body));
    }

    // A fault on the worker is logged as a failing callback's is; the exchange can be sent again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFaultBuildingOrReadingIsLoggedWithoutADeliveryAndTheExchangeIsFreeAgain(bool inBuild)
    {
        using var log = LogCapture.Install();
        using var server = new LoopbackServer(_ => (200, "{}"));
        using var service = new HttpService();
        var exchange = new Probe(server.Url) { Fault = inBuild ? Probe.Stage.Build : Probe.Stage.Read };

        service.Send(exchange);
        // A faulted exchange becomes pending like an answered one; DeliverPending then frees it
        // without calling Deliver.
        WaitUntil(() => service.PendingCount == 1);
        service.DeliverPending();

        Assert.Empty(exchange.Delivered);
        Assert.False(exchange.IsBusy);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom", StringComparison.Ordinal));
        // A build fault happens before anything is sent, so the server sees no request; a read
        // fault comes after its answer, so it has seen one.
        Assert.Equal(inBuild ? 0 : 1, server.Received.Count);

        exchange.Fault = Probe.Stage.None;
        service.Send(exchange);
        WaitUntil(() => service.PendingCount == 1);
        service.DeliverPending();
        Assert.Single(exchange.Delivered);
    }

    private static void WaitUntil(Func<bool> condition)
    {
        // Gives up after 3000 waits of 10 ms, about 30 seconds; the assert then tests the
        // condition once more.
        for (var i = 0; i < 3000 && !condition(); i++)
        {
            Thread.Sleep(10);
        }

        Assert.True(condition(), "no answer arrived");
    }

    /// <summary>
    /// Its properties are written on the worker and read by the test only after the exchange is
    /// pending, so the two threads take turns.
    /// </summary>
    private sealed class Probe(string url) : HttpExchange
    {
        public enum Stage
        {
            None,
            Build,
            Read,
        }

        public string Body { get; set; } = "";

        public Stage Fault { get; set; }

        public int BuiltOn { get; private set; }

        public int ReadOn { get; private set; }

        public string ReadBody { get; private set; } = "";

        public List<(string Body, int Thread)> Delivered { get; } = [];

        protected override HttpRequestData BuildRequest()
        {
            BuiltOn = Environment.CurrentManagedThreadId;
            return Fault == Stage.Build ? throw new InvalidOperationException("boom") : new HttpRequestData(HttpMethod.Post, url) { Body = Body };
        }

        protected override void Read(HttpResponseData response)
        {
            ReadOn = Environment.CurrentManagedThreadId;
            // The throw comes before the assignment, so a faulted read leaves the earlier ReadBody
            // in place.
            ReadBody = Fault == Stage.Read ? throw new InvalidOperationException("boom") : response.Body;
        }

        protected override void Deliver(HttpResponseData response) => Delivered.Add((response.Body, Environment.CurrentManagedThreadId));
    }
}
