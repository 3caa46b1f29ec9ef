/*
 * Runs OldLocations.MoveIn on real folders under a temporary root, then checks both the disk and
 * the UserFolders it returns. Each test gets its layout from the Folders helper, plants old files
 * in the data folder and calls MoveIn once. The returned value names the folders to read from
 * afterwards: it equals the argument unless a move fails, in which case it points back at the old
 * places.
 */
using Zorbani.Desktop.Folders;
using Zorbani.Engine.Logging;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>The cache and services.json of earlier versions, in the data folder, move to their own folders once.</summary>
public sealed class OldLocationsTests : IDisposable
{
    private readonly TempFolder root = new("zorbani-old-locations");
    private readonly LogCapture log = LogCapture.Install();

    public void Dispose()
    {
        log.Dispose();
        root.Dispose();
    }

    [Fact]
    public void TheOldCacheAndSettingsMoveToTheirFolders()
    {
        var folders = Folders(explicitData: false);
        // Only the data folder exists at this point, so the move has to create the parents of the
        // cache and config folders itself. The nested file shows that the cache moves as a whole
        // tree.
        Directory.CreateDirectory(Path.Combine(folders.Data, "cache", "fonts"));
        File.WriteAllText(Path.Combine(folders.Data, "cache", "fonts", "atlas.bin"), "kept");
        File.WriteAllText(Path.Combine(folders.Data, "services.json"), "{\"leaderboardId\":\"mine\"}");

        var used = OldLocations.MoveIn(folders);

        Assert.Equal(folders, used);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folders.Cache, "fonts", "atlas.bin")));
        Assert.Equal("mine", ServiceSettings.Load(folders.Config).LeaderboardId);
        Assert.False(Directory.Exists(Path.Combine(folders.Data, "cache")));
        Assert.False(File.Exists(Path.Combine(folders.Data, "services.json")));
    }

    [Fact]
    public void NewerFilesWinAndTheOldOnesStay()
    {
        var folders = Folders(explicitData: false);
        Directory.CreateDirectory(Path.Combine(folders.Data, "cache"));
        // With both destinations already present, the old services.json must neither overwrite the
        // new one nor be deleted.
        Directory.CreateDirectory(folders.Cache);
        Directory.CreateDirectory(folders.Config);
        File.WriteAllText(Path.Combine(folders.Data, "services.json"), "{\"leaderboardId\":\"old\"}");
        File.WriteAllText(Path.Combine(folders.Config, "services.json"), "{\"leaderboardId\":\"new\"}");

        var used = OldLocations.MoveIn(folders);

        Assert.Equal(folders, used);
        Assert.Equal("new", ServiceSettings.Load(used.Config).LeaderboardId);
        Assert.True(File.Exists(Path.Combine(folders.Data, "services.json")));
    }

    [Fact]
    public void AMoveThatFailsReadsTheOldPlace()
    {
        var folders = Folders(explicitData: false);
        File.WriteAllText(Path.Combine(folders.Data, "services.json"), "{\"leaderboardId\":\"old\"}");
        Directory.CreateDirectory(Path.Combine(folders.Data, "cache"));

        // A file where the config and cache folders' parent should be: neither can be made.
        var blocked = folders with { Config = Path.Combine(root.Path, "blocker", "config"), Cache = Path.Combine(root.Path, "blocker", "cache") };
        File.WriteAllText(Path.Combine(root.Path, "blocker"), "");

        var used = OldLocations.MoveIn(blocked);

        // The fallback for the config is the data folder itself, because services.json lay
        // directly in it, while the cache falls back to its old subfolder.
        Assert.Equal(folders.Data, used.Config);
        Assert.Equal(Path.Combine(folders.Data, "cache"), used.Cache);
        Assert.Equal("old", ServiceSettings.Load(used.Config).LeaderboardId);
        // Two moves fail here, the settings and the cache, and two warnings are expected.
        Assert.Equal(2, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void AFolderOfItsOwnIsLeftAsItIs()
    {
        var folders = Folders(explicitData: true);
        File.WriteAllText(Path.Combine(folders.Data, "services.json"), "{}");

        // The cache and config paths still differ from the data folder here, so the explicit flag
        // is what keeps the file from moving.
        Assert.Equal(folders, OldLocations.MoveIn(folders));
        Assert.True(File.Exists(Path.Combine(folders.Data, "services.json")));
    }

    private UserFolders Folders(bool explicitData)
    {
        var data = Path.Combine(root.Path, "data");
        Directory.CreateDirectory(data);
        // The arguments run data, cache, config, logs, runtime, explicit; the runtime folder is
        // the data folder again.
        return new UserFolders(data, Path.Combine(root.Path, "cache", "Zorbani"), Path.Combine(root.Path, "config", "Zorbani"), Path.Combine(root.Path, "state"), data, explicitData);
    }
}
