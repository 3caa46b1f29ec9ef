namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// The start-up work a run keeps in its data folder's cache (font atlases, the sprite atlas, the building pictures,
/// the planet's maps), made once per test run by a run of its own and then linked into fresh data folders, so most
/// runs start as a returning player's does instead of rendering it all again. The pictures are the same either
/// way; the runs that start cold (the contact sheet, the lock test) still make it anew.
/// </summary>
public static class WarmCache
{
    private static readonly Lock Filling = new();
    private static string? folder;

    /// <summary>Links every kept entry into DATA/cache; a run that replaces one replaces its own link only.</summary>
    public static void CopyInto(string dataFolder, IReadOnlyDictionary<string, string> environment)
    {
        var cache = Path.Combine(dataFolder, "cache");
        Directory.CreateDirectory(cache);
        foreach (var entry in Directory.GetFiles(Fill(environment), "*.bin"))
        {
            File.CreateSymbolicLink(Path.Combine(cache, Path.GetFileName(entry)), entry);
        }
    }

    // The entries are written by the time the main scene is drawn; a failed run leaves the cache empty, and every
    // test then starts cold and says what is wrong itself.
    private static string Fill(IReadOnlyDictionary<string, string> environment)
    {
        lock (Filling)
        {
            if (folder is null)
            {
                var data = Path.Combine(Path.GetTempPath(), "zorbani-warm-cache-" + Environment.ProcessId);
                Directory.CreateDirectory(data);
                AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(data, recursive: true);
                GameExecutable.Run(environment, TimeSpan.FromSeconds(120), "--data-dir", data, "--window", "720x1280", "--auto-start",
                    "--screenshot", Path.Combine(data, "filled.png"), "--after", "main+1s");
                folder = Path.Combine(data, "cache");
                Directory.CreateDirectory(folder);
            }

            return folder;
        }
    }
}
