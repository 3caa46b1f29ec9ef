using System.Globalization;
using Zorbani.Engine.Logging;

namespace Zorbani.Game.Services.CloudSave;

// The one cloud saved game: open, then commit or read. Each operation ends in exactly one call of its callback.
public sealed partial class GameSocialManager
{
    /// <summary>The name of the one saved game.</summary>
    public const string FILENAME = "FS_SAVE";

    private const SavedGameDataSource OpenSource = SavedGameDataSource.ReadCacheOrNetwork;
    private const SavedGameConflictStrategy OpenStrategy = SavedGameConflictStrategy.UseLongestPlaytime;

    /// <summary>Commits <paramref name="savedData"/> with <paramref name="totalPlaytime"/>; the local save record is not touched.</summary>
    public void SaveGame(byte[]? savedData, TimeSpan totalPlaytime, Action<bool>? onResult)
    {
        // Committing nothing would wipe the cloud copy.
        if (savedData is null)
        {
            onResult?.Invoke(false);
            return;
        }

        Provider.OpenSavedGame(FILENAME, OpenSource, OpenStrategy, (status, game) =>
        {
            Log.Info("SaveGame " + status);
            if (status == SavedGameRequestStatus.Success && game is not null)
            {
                SaveGameData(game, savedData, totalPlaytime, onResult);
            }
            else
            {
                onResult?.Invoke(false);
            }
        });
    }

    /// <summary>The second step of <see cref="SaveGame"/>: commits to the opened game with new metadata.</summary>
    public void SaveGameData(SavedGameMetadata game, byte[] savedData, TimeSpan totalPlaytime, Action<bool>? onResult)
    {
        var description = "Saved game at " + NetworkManager.Now.ToString(CultureInfo.CurrentCulture);
        var update = new SavedGameMetadataUpdate(totalPlaytime, description);
        Provider.CommitSavedGame(game, update, savedData, (status, _) =>
        {
            Log.Info("SaveGameData " + status);
            onResult?.Invoke(status == SavedGameRequestStatus.Success);
        });
    }

    /// <summary>Reads the saved game's bytes; <paramref name="onLoadGameData"/> gets null on any failure.</summary>
    public void LoadSavedGame(Action<byte[]?>? onLoadGameData) =>
        Provider.OpenSavedGame(FILENAME, OpenSource, OpenStrategy, (status, game) =>
        {
            if (status == SavedGameRequestStatus.Success && game is not null)
            {
                LoadGameData(game, onLoadGameData);
            }
            else
            {
                onLoadGameData?.Invoke(null);
            }
        });

    /// <summary>The second step of <see cref="LoadSavedGame"/>: reads the bytes of the opened game.</summary>
    public void LoadGameData(SavedGameMetadata game, Action<byte[]?>? onLoadGameData) =>
        Provider.ReadSavedGame(game, (status, data) =>
        {
            Log.Info("LoadGameData " + status + (data is null ? "" : " (" + data.Length.ToString(CultureInfo.InvariantCulture) + " bytes)"));
            onLoadGameData?.Invoke(status == SavedGameRequestStatus.Success ? data : null);
        });
}
