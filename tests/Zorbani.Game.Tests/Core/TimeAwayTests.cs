/*
 * Checks the clamped difference between two time stamps, then the places where extreme or damaged
 * saved values meet the running game. The popup test goes from a saved stamp through CheckRestTime
 * to the claim, and the settings test writes a data folder with one fixture and reads it with a
 * second.
 */
using Zorbani.Game.Core;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Core;

// Time away from any two stamps, however far apart, without overflow, and a rest popup that takes the longest.
public sealed class TimeAwayTests
{
    private const long Century = TimeAway.MaxMilliseconds;

    /// <summary>
    /// The result is now minus then, negative if then lies ahead. For long.MaxValue and
    /// long.MinValue a plain subtraction would wrap round to -1; the expected value is the full
    /// positive limit.
    /// </summary>
    [Theory]
    [InlineData(1_700_000_000_000, 1_699_999_999_000, 1000)]
    [InlineData(1_700_000_000_000, 1_700_000_001_000, -1000)]
    [InlineData(long.MaxValue, long.MinValue, Century)]
    [InlineData(long.MinValue, long.MaxValue, -Century)]
    [InlineData(1_700_000_000_000, long.MinValue, Century)]
    [InlineData(0, long.MaxValue, -Century)]
    public void TheTimeBetweenAnyTwoStampsIsHeldWithinACentury(long now, long then, long expected) =>
        Assert.Equal(expected, TimeAway.Milliseconds(now, then));

    [Fact]
    public void TheLongestTimeAwayOpensTheRestPopupAndTheClaimLeadsOn()
    {
        using var t = GameFixture.Rules();
        t.User.lastSavedTime = long.MinValue;

        t.Data.CheckRestTime();

        var pop = Assert.IsType<RestPop>(RestPop.Instance);
        // Precision 0 compares whole days, so a fraction of a day does not matter.
        Assert.Equal(TimeSpan.FromMilliseconds(Century).TotalDays, pop.RestedSpan.TotalDays, 0);
        pop.OnClickGet();
        t.Step(30);
        Assert.True(t.Game.IsGameStarted);
    }

    [Fact]
    public void ADamagedSoundSwitchDoesNotCostTheSave()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zorbani-switch-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = GameFixture.Rules(dataFolder: folder))
            {
                first.User.coin = 4321;
                // The first fixture must save and be disposed before the file is edited, or there
                // would be no finished file to damage.
                first.Data.SaveUserData(true);
                PreferenceManager.SavePreference(Pref.BGM, false);
            }

            var file = Directory.GetFiles(folder, "settings.json").Single();
            var text = File.ReadAllText(file);
            var bgm = text.IndexOf("\"BGM\"", StringComparison.Ordinal);
            // Swaps the B of the key for a raw control character, which JSON forbids in a string,
            // and turns later "int": 0 values into "#", which is no number.
            File.WriteAllText(file, text[..(bgm + 1)] + "\u0001" + text[(bgm + 2)..].Replace("\"int\": 0", "\"int\": #", StringComparison.Ordinal));

            using var second = GameFixture.Rules(dataFolder: folder);

            Assert.Equal(4321, second.User.coin);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
