using System.Buffers;
using System.Text.Json;
using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Services;

public sealed partial class SettingsStore
{
    private const int MaxCorruptCopies = 10_000;

    // The file is written from one buffer and writer for the store's life: saving allocates nothing once they fit.
    private readonly ArrayBufferWriter<byte> fileBuffer = new(4096);
    private Utf8JsonWriter? fileWriter;

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }

            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return;
        }

        try
        {
            SettingsFileFormat.Read(bytes, entries);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            entries.Clear();
            SetAside(e.Message);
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
