using System.Buffers;
using System.Text.Json;
using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Services;

public sealed partial class SettingsStore
{
    private const int MaxCorruptCopies = 10_000;

    /// <summary>Copies of the last good writes kept beside the file, newest first: FILE.bak-1, FILE.bak-2, ...</summary>
    public const int Backups = 3;

    // The file is written from one buffer and writer for the store's life: saving allocates nothing once they fit.
    private readonly ArrayBufferWriter<byte> fileBuffer = new(4096);
    private Utf8JsonWriter? fileWriter;

    public static string BackupPath(string filePath, int n) => $"{filePath}.bak-{n}";

    // The file, else the newest readable backup: one damaged byte must not cost every setting (and the save with them).
    private void Load()
    {
        for (var n = 0; n <= Backups; n++)
        {
            var path = n == 0 ? FilePath : BackupPath(FilePath, n);
            if (TryRead(path, out var reason))
            {
                if (n > 0)
                {
                    Log.Warning($"Settings restored from {path}, the newest readable copy");
                }

                return;
            }

            if (reason is null)
            {
                continue;
            }

            if (n == 0)
            {
                SetAside(reason);
            }
            else
            {
                Log.Warning($"Settings backup {path} could not be read either ({reason})");
            }
        }
    }

    // False with a null reason when the file does not exist.
    private bool TryRead(string path, out string? reason)
    {
        reason = null;
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return false;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }

        try
        {
            SettingsFileFormat.Read(bytes, entries);
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            entries.Clear();
            reason = e.Message;
            return false;
        }
    }

    // A bad file is kept for inspection, never overwritten, and the store starts empty instead of failing the game.
    private void SetAside(string reason)
    {
        for (var n = 1; n <= MaxCorruptCopies; n++)
        {
            var aside = $"{FilePath}.corrupt-{n}";
            if (File.Exists(aside))
            {
                continue;
            }

            try
            {
                File.Move(FilePath, aside, overwrite: false);
                Log.Warning($"Settings file {FilePath} could not be read ({reason}); moved to {aside}, starting empty");
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Settings file {FilePath} could not be read ({reason}) nor moved aside ({e.Message}); starting empty");
                return;
            }
        }

        Log.Warning($"Settings file {FilePath} could not be read ({reason}); too many corrupt copies beside it, starting empty");
    }

    // The game is told of no failure: the value stays in memory for this run and the error goes to the log.
    private void Flush()
    {
        try
        {
            fileBuffer.ResetWrittenCount();
            fileWriter ??= SettingsFileFormat.NewWriter(fileBuffer);
            fileWriter.Reset(fileBuffer);
            SettingsFileFormat.Write(fileWriter, entries);
            file.Write(fileBuffer.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings could not be saved to {FilePath}: {e.Message}");
        }
    }
}
