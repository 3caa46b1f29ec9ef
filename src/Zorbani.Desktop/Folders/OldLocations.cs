using Zorbani.Engine.Logging;

namespace Zorbani.Desktop.Folders;

/// <summary>
/// Earlier versions kept the cache and services.json in the data folder. On the first start with the platform's
/// folders they are moved there; a move that fails leaves them where they were, and they are read from there.
/// </summary>
internal static class OldLocations
{
    public const string OldCacheFolder = "cache";

    /// <summary>The folders to use after the move: the config or cache folder stays the old one where a move failed.</summary>
    public static UserFolders MoveIn(UserFolders folders)
    {
        if (folders.Explicit)
        {
            return folders;
        }

        var result = folders;
        var oldSettings = Path.Combine(folders.Data, ServiceSettings.FileName);
        var newSettings = Path.Combine(folders.Config, ServiceSettings.FileName);
        if (File.Exists(oldSettings) && !File.Exists(newSettings) && !Move(oldSettings, newSettings, File.Move))
        {
            result = result with { Config = folders.Data };
        }

        var oldCache = Path.Combine(folders.Data, OldCacheFolder);
        if (Directory.Exists(oldCache) && !Directory.Exists(folders.Cache) && !Move(oldCache, folders.Cache, Directory.Move))
        {
            result = result with { Cache = oldCache };
        }

        return result;
    }

    private static bool Move(string from, string to, Action<string, string> move)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            move(from, to);
            Log.Info($"Moved {from} to {to}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{from} could not be moved to {to} ({e.Message}); it is read where it is");
            return false;
        }
    }
}
