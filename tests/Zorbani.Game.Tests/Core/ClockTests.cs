/*
 * Checks the game clock, which is the device clock plus an offset that NetworkManager keeps in
 * static state from the last SetServerTime. The fixture's hand-moved clock plays the device, so
 * results are compared to the exact millisecond. No user data is needed, hence load: false
 * throughout.
 */
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Core;

public sealed class ClockTests
{
    private const long Hour = 3_600_000;

    [Fact]
    public void BeforeAnySynchronisationTheClockIsTheDeviceClock()
    {
        using var t = GameFixture.Rules(load: false);
        t.Clock.AdvanceMs(1234);

        Assert.Equal(GameFixture.StartMs + 1234, NetworkManager.NowMilliseconds);
        Assert.Equal(0, NetworkManager.GapSecond);
    }

    [Fact]
    public void AfterSynchronisingAFastDeviceTheClockKeepsServerTimeUntilTheNextSync()
    {
        using var t = GameFixture.Rules(load: false);
        var server = GameFixture.StartMs - Hour;

        NetworkManager.SetServerTime(server);
        Assert.Equal(server, NetworkManager.NowMilliseconds);
        // The gap is in milliseconds despite its name, and is server minus device: -3,600,000 for
        // a device one hour fast.
        Assert.Equal(-Hour, NetworkManager.GapSecond);

        t.Clock.AdvanceMs(5000);
        Assert.Equal(server + 5000, NetworkManager.NowMilliseconds);

        // The player sets the device clock a day ahead: the game's clock moves with it until it syncs again.
        t.Clock.AdvanceMs(24 * Hour);
        Assert.Equal(server + 5000 + (24 * Hour), NetworkManager.NowMilliseconds);
        // A new sync replaces the old offset instead of adding to it, which cancels the day's
        // jump.
        NetworkManager.SetServerTime(server + 6000);
        Assert.Equal(server + 6000, NetworkManager.NowMilliseconds);
    }

    [Fact]
    public void NowIsTheSameInstantInTheDevicesTimeZone()
    {
        // A made-up zone with a fixed nine hours keeps the result independent of the machine's own
        // zone.
        var seoul = TimeZoneInfo.CreateCustomTimeZone("KST", TimeSpan.FromHours(9), "KST", "KST");
        using var t = GameFixture.Rules(load: false, zone: seoul);
        NetworkManager.SetServerTime(GameFixture.StartMs + 90_000);

        var expected = DateTimeOffset.FromUnixTimeMilliseconds(NetworkManager.NowMilliseconds).ToOffset(TimeSpan.FromHours(9));
        Assert.Equal(expected.DateTime, NetworkManager.Now);
    }

    [Fact]
    public void EveryNewHostStartsWithoutAnOffset()
    {
        // This host is disposed before the next is built, leaving an hour's offset that the new
        // one must not inherit.
        using (GameFixture.Rules(load: false))
        {
            NetworkManager.SetServerTime(GameFixture.StartMs + Hour);
        }

        using var t = GameFixture.Rules(load: false);
        Assert.Equal(GameFixture.StartMs, NetworkManager.NowMilliseconds);
        Assert.False(t.Network.IsNetworkReady);
    }
}
