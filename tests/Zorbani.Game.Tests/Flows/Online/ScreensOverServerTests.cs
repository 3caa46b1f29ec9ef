/*
 * Drives the screens by clicks and reads the texts they end up showing. Each test opens the main
 * scene in a world of its own and pumps frames until a label, popup or manager reaches the awaited
 * state, because the server's answers arrive some frames after the click. The last test swaps the
 * server for a StandInServer and expects the failure messages instead.
 */
using Zorbani.Game.Core;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows.Online;

/// <summary>The game's own screens over the real server: the board, the save popup, the shop.</summary>
public sealed class ScreensOverServerTests
{
    [Fact]
    public void TheLeaderboardScreenShowsTheServersTopRowsAndThePlayersOwn()
    {
        using var world = FlowWorld.Online();
        // The two rivals are on the board before the game opens, and their 5000 and 3000 enclose
        // the player's 4000, which makes the player second.
        world.Post(world.SignIn("first-device", new string('a', 40), "Alpha"), "/leaderboard/scores", new { score = 5000 });
        world.Post(world.SignIn("second-device", new string('b', 40), "Beta"), "/leaderboard/scores", new { score = 3000 });
        var game = world.OpenMain();
        game.Pump(() => GameSocialManager.Instance?.IsLoginFinished == true, "the sign-in");
        GameSocialManager.Instance!.ReportScore(4000);
        // The rank on the HUD shows that the server has the score; a board opened earlier might
        // miss the player's row.
        game.Pump(() => game.Hud.planetProfileUI.rankingText.Text == "2위", "the rank on the HUD");

        GameSocialManager.Instance.ShowLeaderBoard();
        var pop = game.Host.FindComponent<LeaderboardPop>()!;
        // Index 2 is the last row that three players fill. It is awaited together with the
        // player's own row, so the checks do not read a half-filled board.
        game.Pump(() => pop.rows[2].SceneObject.ActiveSelf && pop.myRow!.SceneObject.ActiveSelf, "the board's rows");

        // The board shortens scores, so 4000 reads "4K".
        Assert.Equal(
            [("1위", "Alpha", "5K"), ("2위", game.User.userName, "4K"), ("3위", "Beta", "3K")],
            pop.rows[..3].Select(r => (r.rankText!.Text, r.nameText!.Text, r.scoreText!.Text)));
        Assert.Equal("2위", pop.myRow!.rankText!.Text);
        Assert.False(pop.emptyText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSavePopupSavesToTheServerAndOffersTheCopyBack()
    {
        using var world = FlowWorld.Online();
        var game = world.OpenMain();
        game.Show(SavePop.ShowPopup);

        // The save comes first because its copy is what the load question below is about.
        game.Driver.Click("SavePop/Body/SaveButton");
        game.Pump(() => GameSteps.Toast == "저장에 성공했습니다.", "the saved toast");
        game.Settle();
        game.Driver.Click("SavePop/Body/LoadButton");
        game.Pump(() => game.MessageBox() is not null, "the question");

        // The test stops at the question without answering it, so the loaded days are still those
        // of the running game.
        Assert.Equal(
            $"총 {game.User.TotalDays}일까지 진행한 데이터가 있습니다. 불러오시겠습니까?\n 불러오면 기존 데이터는 삭제 됩니다.",
            game.MessageBox()!.messageText!.Text);
    }

    [Fact]
    public void AShopPackageGoesThroughTheTestSheetAndTheRewardShows()
    {
        using var world = FlowWorld.Online();
        var game = world.OpenMain();
        game.Pump(() => PurchaseManager.Instance?.IsLoaded == true, "the store");
        var jewels = game.User.jewel;
        var shop = game.Show(ShopPop.ShowPopup);
        Assert.Equal("₩1,200", shop.pack1PriceText!.Text);

        game.Driver.Click("ShopPop/Body/Packages/Pack1/BuyButton");
        SandboxPurchaseSheet? sheet = null;
        // The sheet found by the last check is kept for the click, which has to wait until it is
        // fully shown.
        game.Pump(() => (sheet = game.Host.FindComponent<SandboxPurchaseSheet>()) is { CompleteShow: true }, "the test sheet");
        game.Driver.Click(Zorbani.Testing.HostDriver.Find(sheet!.SceneObject, "Body/BuyButton")!);
        game.Pump(() => game.Host.FindComponent<GetRewardPop>() is not null, "the reward");

        Assert.Equal(jewels + 1000, game.User.jewel);
        // No receipt may stay behind a finished purchase, or the next start would take it up
        // again.
        Assert.Empty(((SandboxStore)PurchaseManager.Provider).PendingReceipts);
    }

    /// <summary>
    /// These three kinds of trouble fail without the clock being moved. Trouble.Slow would first
    /// need its requests to run into their time limit.
    /// </summary>
    [Theory]
    [InlineData(Trouble.Down)]
    [InlineData(Trouble.Garbage)]
    [InlineData(Trouble.WrongShape)]
    public void WithATroubledServerTheScreensSayThatTheCloudAndTheStoreFailed(Trouble trouble)
    {
        // Declared before the world, so it is disposed after it and outlives the game that calls
        // it.
        using var server = new StandInServer(trouble);
        // The game gets its usual online services with only the address changed, so its own error
        // handling is what is tested.
        using var world = new FlowWorld((host, settings) => GameServices.Online(host, settings with { ServerUrl = server.Url }));
        var game = world.OpenMain();
        var coins = game.User.coin;
        game.Show(SavePop.ShowPopup);

        game.Driver.Click("SavePop/Body/SaveButton");
        // Under WrongShape the answer is a 200 with JSON in it, so the save has to be judged by
        // the content and not by the status.
        game.Pump(() => GameSteps.Toast == "저장에 실패 했습니다. 다시 시도해 주세요.", "the failed save toast");
        game.Settle();
        game.Driver.Click("SavePop/Body/LoadButton");
        game.Pump(() => GameSteps.Toast == "불러오기에 실패 했습니다. 다시 시도해 주세요.", "the failed load toast");
        game.Settle();

        game.Show(() => AddWorkingSlotPop.ShowPopup(2));
        game.Driver.Click("AddWorkingSlotPop/Body/Package/BuyButton");
        game.Pump(() => game.MessageBox() is not null, "the failed purchase");

        Assert.Equal("구매에 실패 했습니다.", game.MessageBox()!.messageText!.Text);
        // The failed purchase must cost nothing, and the player stays in the main scene.
        Assert.Equal(coins, game.User.coin);
        Assert.Equal("Main", game.Scene);
    }
}
