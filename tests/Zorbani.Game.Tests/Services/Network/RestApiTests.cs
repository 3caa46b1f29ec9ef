/*
 * Pins down what RESTfulApi sends and reports for GET, POST, PUT and DELETE. Run starts a call as
 * a task on a fresh component, and the test steps the host until the callback has answered,
 * because a request finishes over several frames. The tests use a ScriptedTransport that records
 * requests and returns prepared answers, except one that goes through a real LoopbackServer. A
 * callback gets true with the body, false with the status code as text, or false with null if
 * nothing was sent.
 */
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;
using Zorbani.Engine.Tasks;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Services.Network;

public sealed class RestApiTests
{
    private const string Url = "http://example.test/api";

    /// <summary>
    /// The member names matter: upper-cased, they are compared with the HTTP method that was sent,
    /// so Get has to match GET.
    /// </summary>
    public enum Verb
    {
        Get,
        Post,
        Put,
        Delete,
    }

    [Theory]
    [InlineData(Verb.Get, null, null)]
    [InlineData(Verb.Get, "", "Bearer ")]
    [InlineData(Verb.Post, "tok", "Bearer tok")]
    [InlineData(Verb.Put, null, null)]
    [InlineData(Verb.Delete, "", "Bearer ")]
    public void EveryVerbSendsContentTypeAndAnAuthorizationOnlyWithAToken(Verb verb, string? token, string? authorization)
    {
        var transport = new ScriptedTransport(_ => HttpResponseData.Ok(200, "ok"));
        using var t = GameFixture.OnNetwork(transport: transport);
        var answers = new List<(bool, string?)>();

        Run(t, verb, token, "{\"a\":1}", (ok, result) => answers.Add((ok, result)));
        t.StepUntilAnswered(() => answers.Count > 0);

        var request = Assert.Single(transport.Sent);
        Assert.Equal(verb.ToString().ToUpperInvariant(), request.Method.Method);
        Assert.Equal(Url, request.Url);
        List<KeyValuePair<string, string>> expected = [new("Content-Type", "application/json")];
        // Only a null token leaves the header out; an empty one still sends "Bearer " with its
        // trailing space.
        if (authorization is not null)
        {
            expected.Add(new("Authorization", authorization));
        }

        Assert.Equal(expected, request.Headers);
        // GET has no body, since Run does not pass the JSON on for that verb.
        Assert.Equal(verb == Verb.Get ? null : "{\"a\":1}", request.Body);
        Assert.Null(request.Timeout);
        Assert.Equal([(true, "ok")], answers);
    }

    [Theory]
    [InlineData(Verb.Get, 200, LogLevel.Info, "Get Response: pong", true, "pong")]
    [InlineData(Verb.Get, 404, LogLevel.Error, "Error url : " + Url + " error : boom code : 404", false, "404")]
    [InlineData(Verb.Get, 0, LogLevel.Error, "Error url : " + Url + " error : boom code : 0", false, "0")]
    [InlineData(Verb.Post, 201, LogLevel.Info, ":Received: pong", true, "pong")]
    [InlineData(Verb.Put, 500, LogLevel.Error, "Error: boom 500", false, "500")]
    [InlineData(Verb.Delete, 0, LogLevel.Error, "Error: boom 0", false, "0")]
    public void AnswersAreLoggedAndHandedToTheCallback(Verb verb, int status, LogLevel level, string line, bool success, string result)
    {
        // The failed answer carries the body "pong" too, so the expected results show that on
        // failure the callback gets the status code, such as "404", and not the body. Status 0
        // goes the same way and arrives as "0".
        var transport = new ScriptedTransport(_ => status is >= 200 and < 300
            ? HttpResponseData.Ok(status, "pong")
            : HttpResponseData.Failed("boom", status, "pong"));
        using var t = GameFixture.OnNetwork(transport: transport);
        var answers = new List<(bool, string?)>();

        Run(t, verb, null, "{}", (ok, text) => answers.Add((ok, text)));
        t.StepUntilAnswered(() => answers.Count > 0);

        Assert.Equal([(success, result)], answers);
        // Single also rules out a second line: each call logs one entry, whose wording depends on
        // the verb.
        var entry = Assert.Single(t.LogLines.Entries);
        Assert.Equal(new LogEntry(level, line), entry);
    }

    [Theory]
    [InlineData(Verb.Get)]
    [InlineData(Verb.Post)]
    [InlineData(Verb.Delete)]
    public void WithoutReachabilityTheCallbackFailsAtOnceAndNothingIsSent(Verb verb)
    {
        var transport = new ScriptedTransport(_ => HttpResponseData.Ok(200, "ok"));
        using var t = GameFixture.OnNetwork(NetworkReachability.NotReachable, transport);
        var answers = new List<(bool, string?)>();

        // No frame is stepped after this: the task has to be done, and the callback run, by the
        // time StartTask returns.
        var task = Run(t, verb, "tok", "{}", (ok, text) => answers.Add((ok, text)));

        Assert.True(task.IsDone);
        Assert.Equal([(false, null)], answers);
        Assert.Empty(transport.Sent);
        Assert.Empty(t.LogLines.Entries);
    }

    [Fact]
    public void BodyVerbsRunWithoutACallback()
    {
        var transport = new ScriptedTransport(static r => r.Method == HttpMethod.Put ? HttpResponseData.Failed("boom", 409) : HttpResponseData.Ok(200, "ok"));
        using var t = GameFixture.OnNetwork(transport: transport);

        // Both calls are in flight together, one succeeding and one failing with 409, so the
        // missing callback is tried on both paths.
        var post = Run(t, Verb.Post, null, "{}", null);
        var put = Run(t, Verb.Put, null, "{}", null);
        t.StepUntilAnswered(() => post.IsDone && put.IsDone);

        Assert.False(post.WasStopped || put.WasStopped);
        Assert.True(t.LogLines.Contains(":Received: ok", LogLevel.Info));
        Assert.True(t.LogLines.Contains("Error: boom 409", LogLevel.Error));
    }

    [Fact]
    public async Task EndingTheRoutineEarlyAbortsTheRequestAndItsAnswerIsDropped()
    {
        // The null answer leaves the request open, so that there is something to abort.
        var transport = new ScriptedTransport(_ => null);
        using var t = GameFixture.OnNetwork(transport: transport);
        var answers = 0;

        var routine = RESTfulApi.Get(Url, null, (_, _) => answers++);
        // The routine is driven by hand instead of as a task: one MoveNext gets the request under
        // way, and Dispose then ends it in the middle.
        Assert.True(routine.MoveNext());
        routine.Dispose();

        // The time limit turns an abort that never comes into a failure instead of a hang.
        await transport.Cancelled.Task.WaitAsync(TimeSpan.FromSeconds(10));
        // Frames are run after the abort to give a late answer the chance to reach the callback,
        // which must not happen.
        t.Host.StepFrames(5, HostDriver.DefaultFrame);
        Assert.Equal(0, answers);
        Assert.Empty(t.LogLines.Entries);
    }

    [Fact]
    public void APostOverTheWireCarriesItsJsonAsUtf8()
    {
        // Korean text in both directions shows a wrong encoding at once: ASCII letters have the
        // same bytes in many encodings, whereas these three syllables take nine bytes in UTF-8.
        using var server = new LoopbackServer(_ => Reply.Text("저장됨"));
        using var t = GameFixture.OnNetwork();
        var answers = new List<(bool, string?)>();
        const string json = "{\"이름\":\"지구\",\"n\":1}";

        var caller = t.Host.CreateObject("Caller").AddComponent<Caller>();
        caller.StartTask(RESTfulApi.Post(server.Url + "save", "t0k", json, (ok, text) => answers.Add((ok, text))));
        t.StepUntilAnswered(() => answers.Count > 0);

        Assert.Equal([(true, "저장됨")], answers);
        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/save", json), (request.Method, request.Path, request.Body));
        Assert.Equal("application/json", request.Headers["Content-Type"]);
        Assert.Equal("Bearer t0k", request.Headers["Authorization"]);
    }

    private static FrameTask Run(GameFixture t, Verb verb, string? token, string json, Action<bool, string?>? callback)
    {
        // Each call gets its own object and component, so two tasks in one test do not share an
        // owner. Delete is the default arm of the switch, so a verb added to the enum without an
        // arm of its own would be sent as DELETE.
        var caller = t.Host.CreateObject("Caller").AddComponent<Caller>();
        return caller.StartTask(verb switch
        {
            Verb.Get => RESTfulApi.Get(Url, token, callback),
            Verb.Post => RESTfulApi.Post(Url, token, json, callback),
            Verb.Put => RESTfulApi.Put(Url, token, json, callback),
            _ => RESTfulApi.Delete(Url, token, json, callback),
        });
    }

    /// <summary>
    /// Empty because the base Component already supplies StartTask, which is all that Run needs.
    /// </summary>
    private sealed class Caller : Component
    {
    }
}
