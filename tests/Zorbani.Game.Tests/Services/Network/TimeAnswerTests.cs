/*
 * Checks how the network manager judges the body of a time answer, and how long answers are
 * shortened for the log. A loopback server supplies the body, and the fixture steps frames until a
 * box or readiness shows the outcome. A rejected body uses up four attempts and leaves the gap at
 * 0.
 */
using Zorbani.Engine.Logging;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Services.Network;

// Only a plausible Unix time in milliseconds sets the clock; anything else, of any size, is a failed attempt whose
// log lines show no more than the start of the answer.
public sealed class TimeAnswerTests
{
    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("4102444800000")] // the year 2100
    [InlineData("946684800000")] // the year 2000
    [InlineData("9223372036854775807")]
    [InlineData("-9223372036854775807")]
    [InlineData("-9223372036854775808")]
    [InlineData("big")]
    public void AnImplausibleTimeIsAFailedAttempt(string body)
    {
        // The marker "big" stands for three million digits, built here to keep the test data
        // short.
        using var server = new LoopbackServer(_ => Reply.Text(body == "big" ? new string('7', 3_000_000) : body));
        using var t = GameFixture.OnNetwork();
        var manager = t.AddNetworkManager(server.TimeUrl);

        t.StepUntilAnswered(() => t.ShownBoxes().Count > 0);

        Assert.Equal(4, server.RequestCount);
        Assert.False(manager.IsNetworkReady);
        Assert.Equal(0, NetworkManager.GapSecond);
        Assert.All(t.LogLines.Entries, e => Assert.InRange(e.Message.Length, 0, 499));
    }

    [Fact]
    public void ALongAnswerIsLoggedByItsStartOnly()
    {
        var text = new string('x', 100_000);

        Assert.Equal(new string('x', LogText.MaxChars) + "... (100000 characters)", LogText.Clip(text));
        Assert.Equal("short", LogText.Clip("short"));
        // Carriage return and line feed each become one space, hence two spaces in the middle and
        // one at the end.
        Assert.Equal("two  lines ", LogText.Clip("two\r\nlines\n"));
    }

    [Fact]
    public void ATimeYearsOffTheDeviceClockButPlausibleIsTaken()
    {
        // That is 157,680,000,000 ms, which puts the answer at 1,857,680,000,000, still below the
        // rejected year 2100.
        const long fiveYearsMs = 5L * 365 * 24 * 3600 * 1000;
        using var server = new LoopbackServer(_ => Reply.Text((GameFixture.StartMs + fiveYearsMs).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        using var t = GameFixture.OnNetwork();
        var manager = t.AddNetworkManager(server.TimeUrl);

        t.StepUntilAnswered(() => manager.IsNetworkReady);

        Assert.Equal(fiveYearsMs, NetworkManager.GapSecond);
        Assert.Equal(0, t.LogLines.Count(LogLevel.Warning));
    }
}
