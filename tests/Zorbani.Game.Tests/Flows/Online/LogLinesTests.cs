/*
 * Plays two runs in one world against the online server and checks what they write to the log. The
 * second run starts 120 seconds after the first, saves to and loads from the cloud, launches again
 * and cancels a purchase. Entries of both runs go into one list, which is then split by level:
 * other lines must be plain and free of the save record, which may appear at Debug.
 */
using Zorbani.Engine.Logging;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows.Online;

public sealed class LogLinesTests
{
    private const string Pack = nameof(ProductID.zorbani_special_package_1_100);

    [Fact]
    public void AStartACloudLoadAndACancelledPurchaseLogShortPlainLinesAndTheRecordOnlyAtDebug()
    {
        using var world = FlowWorld.Online();
        var first = world.Open().Launch().StartGame();
        first.Data.SaveUserData(true);
        // Copied into a list of its own, so the second run's entries can be added and one set of
        // checks covers both.
        var entries = new List<LogEntry>(first.LogLines.Entries);
        world.Close();
        // These seconds between the runs are what the second one reports as "Total rest time (s)
        // 120".
        world.Clock.AdvanceSeconds(120);

        var game = world.Open().Launch();
        game.Pump(() => GameSocialManager.Instance?.IsLoginFinished == true, "the sign-in");
        game.StartGame();
        game.Show(SavePop.ShowPopup);
        game.Driver.Click("SavePop/Body/SaveButton");
        game.Pump(() => GameSteps.Toast == "저장에 성공했습니다.", "the saved toast");
        game.Settle();
        game.Driver.Click("SavePop/Body/LoadButton");
        game.Pump(() => game.MessageBox() is not null, "the load question");
        game.Settle();
        game.Driver.Click("MessagePopup/Body/RightButton");
        game.Launch().StartGame();

        var purchases = PurchaseManager.Instance!;
        game.Pump(() => purchases.IsLoaded, "the store's catalogue");
        purchases.BuyItem(Pack, (_, _) => { });
        SandboxPurchaseSheet? sheet = null;
        // The condition keeps the sheet it finds, so the variable is set once the wait ends.
        // CompleteShow holds the click back until the sheet is fully up.
        game.Pump(() => (sheet = game.Host.FindComponent<SandboxPurchaseSheet>()) is { CompleteShow: true }, "the test-purchase sheet");
        game.Driver.Click(Zorbani.Testing.HostDriver.Find(sheet!.SceneObject, "Body/CancelButton")!);
        game.Pump(() => game.Logged("Purchase cancelled by the player: '" + Pack + "'"), "the cancel");
        entries.AddRange(game.LogLines.Entries);

        var shown = entries.Where(e => e.Level != LogLevel.Debug).Select(e => e.Message).ToList();
        Assert.Contains("Total rest time (s) 120", shown);
        // This line goes on with details in brackets, so only the text before " (" is compared.
        Assert.Contains("LoadGameData Success", shown.Select(l => l.Split(" (")[0]));
        Assert.All(shown, line =>
        {
            Assert.DoesNotContain("\"jewel\"", line, StringComparison.Ordinal);
            Assert.DoesNotContain("<color", line, StringComparison.Ordinal);
            Assert.DoesNotContain("System.", line, StringComparison.Ordinal);
            Assert.DoesNotContain("FAIL", line, StringComparison.Ordinal);
            // The range runs from space to tilde, so a line break, a tab or a Korean letter fails
            // the line.
            Assert.True(line.All(c => c is >= ' ' and <= '~'), "Not one plain ASCII line: " + line);
        });
        // The count covers both runs, so one record too many fails as surely as one too few.
        Assert.Equal(2, entries.Count(e => e.Level == LogLevel.Debug && e.Message.StartsWith("UserData {\"jewel\":", StringComparison.Ordinal)));
    }
}
