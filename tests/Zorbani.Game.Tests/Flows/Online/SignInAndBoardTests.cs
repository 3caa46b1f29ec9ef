/*
 * Checks sign-in and leaderboard through the services behind the screens. A launch signs the
 * device in with a secret kept in the data folder, and the server ties the device to that secret,
 * so runs over the same folder are the same player. The services answer through callbacks; a test
 * therefore stores the answer in a local and pumps frames until it is there.
 */
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows.Online;

public sealed class SignInAndBoardTests
{
    [Fact]
    public void TheLaunchSignsTheDeviceInAndAReportedScorePutsItsRankOnTheHud()
    {
        using var world = FlowWorld.Online();
        var rival = world.SignIn("rival-device", new string('r', 40), "Rival");
        // A rival above the reported 4321 makes the expected rank 2, which a game that simply
        // showed first place would not pass.
        world.Post(rival, "/leaderboard/scores", new { score = 5000 });

        var game = world.Open().Launch();
        game.Pump(() => GameSocialManager.Instance?.IsLoginFinished == true, "the sign-in");
        var services = GameSocialManager.Provider;
        // Makes sure the test talks to the server through the HTTP services and not through
        // another provider.
        Assert.IsType<HttpGameServices>(services);
        Assert.Equal(services.PlayerId, game.User.sid);
        Assert.StartsWith("Player ", game.User.userName, StringComparison.Ordinal);

        game.StartGame();
        GameSocialManager.Instance!.ReportScore(4321);
        game.Pump(() => game.Hud.planetProfileUI.rankingText.Text == "2위", "the rank on the HUD");

        // The secret stays in its own file of the data folder and out of the log.
        var secret = File.ReadAllText(Path.Combine(world.DataFolder, DeviceSecret.FileName));
        // The bounds also guard the log check below, since searching for an empty secret would
        // match every entry.
        Assert.InRange(secret.Length, 32, 128);
        Assert.DoesNotContain(game.LogLines.Entries, e => e.Message.Contains(secret, StringComparison.Ordinal));
        // File.GetUnixFileMode is not supported on Windows and throws there, so the owner-only
        // mode is checked elsewhere.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(world.DataFolder, DeviceSecret.FileName)));
        }
    }

    [Fact]
    public void TheBoardRowsHoldTheTopPlayersAndThePlayersOwnRow()
    {
        using var world = FlowWorld.Online();
        world.Post(world.SignIn("first-device", new string('a', 40), "Alpha"), "/leaderboard/scores", new { score = 500 });
        world.Post(world.SignIn("second-device", new string('b', 40), "Beta"), "/leaderboard/scores", new { score = 300 });
        var game = world.Open().Launch();
        game.Pump(() => GameSocialManager.Instance?.IsLoginFinished == true, "the sign-in");
        var services = GameSocialManager.Provider;
        var reported = false;
        // The flag takes over ok, so a failed report leaves it false and the wait fails instead of
        // going on without a score.
        services.ReportScore(400, GameSocialManager.LeaderboardId, ok => reported = ok);
        game.Pump(() => reported, "the score report");

        IReadOnlyList<LeaderboardEntry>? top = null;
        LeaderboardScore? own = null;
        // A null score is also a possible answer, so a flag of its own tells "answered with
        // nothing" from "not answered yet".
        var ownAnswered = false;
        services.LoadTopScores(GameSocialManager.LeaderboardId, 10, rows => top = rows);
        services.LoadScores(GameSocialManager.LeaderboardId, GameSocialManager.RankingRowCount, score => (own, ownAnswered) = (score, true));
        // Both requests are under way at once and may be answered in either order, so the wait
        // needs both.
        game.Pump(() => top is not null && ownAnswered, "the board rows");

        Assert.Equal(
            [new LeaderboardEntry(1, "Alpha", 500), new LeaderboardEntry(2, game.User.userName, 400), new LeaderboardEntry(3, "Beta", 300)],
            top);
        Assert.Equal(new LeaderboardScore(2, 400), own);
        // The provider brings no board screen, which leaves the display to the game's own popup.
        Assert.False(services.HasLeaderboardScreen);
    }

    [Fact]
    public void ASecondRunSignsInAsTheSamePlayerAndAReplacedSecretIsRefusedWithoutStoppingTheGame()
    {
        using var world = FlowWorld.Online();
        var first = world.Open().Launch();
        first.Pump(() => GameSocialManager.Instance?.IsLoginFinished == true, "the first sign-in");
        // Kept in a local, because the static Provider belongs to the later run once that has
        // launched.
        var player = GameSocialManager.Provider.PlayerId;

        var again = world.Open().Launch();
        again.Pump(() => GameSocialManager.Instance?.IsLoginFinished == true, "the second sign-in");
        Assert.Equal(player, GameSocialManager.Provider.PlayerId);

        // 43 characters lie within the 32 to 128 allowed for above, so the secret is refused for
        // not matching and not for its length.
        File.WriteAllText(Path.Combine(world.DataFolder, DeviceSecret.FileName), new string('x', 43));
        var refused = world.Open().Launch();
        // IsLoginFinished stays false after a refusal and gives nothing to wait for, so the log
        // line marks the end of the attempt.
        refused.Pump(() => refused.Logged("LoginToSocial Authenticate False"), "the refused sign-in");
        refused.StartGame();
        Assert.False(GameSocialManager.Instance!.IsLoginFinished);
        Assert.Contains(refused.LogLines.Entries, e => e.Message.Contains("knows this device by another secret", StringComparison.Ordinal));
    }
}
