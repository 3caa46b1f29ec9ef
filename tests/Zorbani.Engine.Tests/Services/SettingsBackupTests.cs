using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Engine.Tests.Services;

// A damaged settings file falls back to the newest readable backup, so one bad byte in a sound switch never costs
// the save stored beside it.
public sealed class SettingsBackupTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = LogCapture.Install();

    private string FilePath => folder.File("settings.json");

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void EveryWriteKeepsTheEarlierVersionsAsRotatedBackups()
    {
        var store = new SettingsStore(FilePath);
        for (var i = 1; i <= 5; i++)
        {
            store.SetInt("N", i);
        }

        Assert.Equal([5, 4, 3, 2], new[] { FilePath, Backup(1), Backup(2), Backup(3) }.Select(p => new SettingsStore(p).GetInt("N")));
        Assert.False(File.Exists(Backup(SettingsStore.Backups + 1)));
    }

    // Damage done to the file (and to backups), and the write whose value is read back.
    [Theory]
    [InlineData("flip a byte in BGM", 4)]
    [InlineData("cut the file short", 4)]
    [InlineData("remove the file", 4)]
    [InlineData("flip a byte in BGM and in bak-1", 3)]
    [InlineData("flip a byte in every copy", 0)]
    public void ADamagedFileFallsBackToTheNewestReadableCopy(string damage, int coin)
    {
        var store = new SettingsStore(FilePath);
        for (var i = 1; i <= 4; i++)
        {
            store.SetString("DATA_USER", "{\"coin\":" + i + "}");
            store.SetInt("BGM", i);
        }

        // Eight writes: the file holds coin 4 and BGM 4, bak-1 coin 4 and BGM 3, bak-2 coin 3 and BGM 3.
        foreach (var path in Damaged(damage))
        {
            if (damage.StartsWith("remove", StringComparison.Ordinal))
            {
                File.Delete(path);
            }
            else if (damage.StartsWith("cut", StringComparison.Ordinal))
            {
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..20]);
            }
            else
            {
                var text = File.ReadAllText(path);
                File.WriteAllText(path, text.Replace("\"int\": ", "\"int\": x", StringComparison.Ordinal));
            }
        }

        var reopened = new SettingsStore(FilePath);

        Assert.Equal(coin == 0 ? "" : "{\"coin\":" + coin + "}", reopened.GetString("DATA_USER", ""));
        Assert.Equal(coin == 0 ? 0 : 1, log.Entries.Count(e => e.Message.StartsWith("Settings restored from", StringComparison.Ordinal)));
    }

    private IEnumerable<string> Damaged(string damage) => damage switch
    {
        "flip a byte in BGM and in bak-1" => [FilePath, Backup(1)],
        "flip a byte in every copy" => [FilePath, Backup(1), Backup(2), Backup(3)],
        _ => [FilePath],
    };

    private string Backup(int n) => SettingsStore.BackupPath(FilePath, n);
}
