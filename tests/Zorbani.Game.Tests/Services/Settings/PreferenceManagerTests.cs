/*
 * Checks that preferences saved through the static PreferenceManager land in settings.json in the
 * data folder under the name of their Pref member, and that loading falls back to the caller's
 * default when nothing is stored. Every test opens a GameFixture before touching a preference and
 * lets it be disposed on exit.
 */
using Zorbani.Engine.Services;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Services.Settings;

public sealed class PreferenceManagerTests
{
    [Fact]
    public void EntriesAreKeyedByNameAndReadBackAfterARestart()
    {
        using var t = GameFixture.Create();
        PreferenceManager.SavePreference(Pref.SFX, false);
        PreferenceManager.SavePreference(Pref.LAST_PLANET, 100001);
        PreferenceManager.SavePreference(Pref.DATA_USER, "{\"jewel\":1}");
        PreferenceManager.SavePreference(Pref.KEEP_SCREEN_ON, 0.5f);

        // A second store reads the same file while the fixture is still open, so the saves must
        // have reached the disk without waiting for a shutdown.
        var reopened = new SettingsStore(Path.Combine(t.DataFolder, "settings.json"));
        // False is stored as the integer 0; the default of 7 tells that stored 0 apart from a
        // missing entry.
        Assert.Equal(0, reopened.GetInt("SFX", 7));
        Assert.Equal(100001, reopened.GetInt("LAST_PLANET"));
        Assert.Equal("{\"jewel\":1}", reopened.GetString("DATA_USER"));
        Assert.Equal(0.5f, reopened.GetFloat("KEEP_SCREEN_ON"));
        Assert.Equal(["DATA_USER", "KEEP_SCREEN_ON", "LAST_PLANET", "SFX"], reopened.Keys.Order());
    }

    /// <summary>
    /// A null row saves nothing, so the default decides. The saved rows pass a default opposite to
    /// the expected result: 5 with default false must give true, and -1 with default true must give
    /// false.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(1, false, true)]
    [InlineData(5, false, true)]
    [InlineData(0, true, false)]
    [InlineData(-1, true, false)]
    public void AFlagIsOnWhenTheStoredIntegerIsAboveZero(int? stored, bool defaultValue, bool expected)
    {
        using var t = GameFixture.Create();
        if (stored is int value)
        {
            PreferenceManager.SavePreference(Pref.UPGRADE_PUSH, value);
        }

        Assert.Equal(expected, PreferenceManager.LoadPreference(Pref.UPGRADE_PUSH, defaultValue));
    }

    [Fact]
    public void AbsentEntriesReturnTheCallersDefault()
    {
        using var t = GameFixture.Create();
        Assert.Equal("", PreferenceManager.LoadPreference(Pref.DATA_USER, ""));
        Assert.Equal(100001, PreferenceManager.LoadPreference(Pref.LAST_PLANET, 100001));
        Assert.Equal(1.5f, PreferenceManager.LoadPreference(Pref.BGM, 1.5f));
    }
}
