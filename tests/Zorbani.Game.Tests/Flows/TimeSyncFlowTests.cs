/*
 * Starts a game whose time requests all fail, and checks that loading stops at a message box until
 * the player asks for another try. Failure is switched on before Open, because the requests begin
 * with the first frames.
 */
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows;

public sealed class TimeSyncFlowTests
{
    [Fact]
    public void FailedTimeRequestsRetryThreeTimesThenTheNetworkBoxRetriesOnRequest()
    {
        using var world = new FlowWorld();
        world.Endpoint.Fail(int.MaxValue);
        var game = world.Open();

        game.Pump(() => game.Host.FindComponent<MessagePopup>() is not null, "the network message box");
        var box = game.Host.FindComponent<MessagePopup>()!;

        // One first request and three retries make 4; the 30 frames below show that the open box
        // sends no more by itself.
        Assert.Equal(4, world.Endpoint.RequestCount);
        Assert.Equal("네트워크 연결을 확인해주세요.", box.messageText?.Text);
        Assert.Equal(("나가기", "확인"), (box.leftBtnText?.Text, box.rightBtnText?.Text));
        game.Step(30);
        Assert.Equal(4, world.Endpoint.RequestCount);
        Assert.False(game.Data.IsDataLoaded);

        world.Endpoint.Fail(0);
        box.OnClickButton2();
        game.Launch();

        // The button sends a single new request, 4 + 1 = 5, and its success lets the launch
        // complete.
        Assert.Equal(5, world.Endpoint.RequestCount);
        Assert.Equal(1000, game.User.coin);
        game.StartGame();
        Assert.True(game.Game.IsGameStarted);
    }
}
