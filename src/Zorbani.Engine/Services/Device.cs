using System.Text;
using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Services;

/// <summary>What the game asks of the device: frame rate, screen sleep, a stable id, the data folder and quitting.</summary>
public sealed class Device
{
    private const string IdFileName = "device-id";

    private string? uniqueIdentifier;

    public Device(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        DataFolder = Path.GetFullPath(dataFolder);
    }

    public string DataFolder { get; }

    /// <summary>Frames per second the backend aims at; -1 leaves it to the backend, as in the usual engines.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Read by the backend, which keeps the screen saver off while set.</summary>
    public bool KeepScreenOn { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Raised once, at the first <see cref="Quit"/>; the backend closes the window.</summary>
    public event Action? Quitting;

    /// <summary>A random id made on first use and kept in the data folder, so it stays the same across runs.</summary>
    public string DeviceUniqueIdentifier => uniqueIdentifier ??= LoadOrCreateIdentifier();

    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        Quitting?.Invoke();
    }

    private string LoadOrCreateIdentifier()
    {
        var path = Path.Combine(DataFolder, IdFileName);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (IsIdentifier(stored))
                {
                    return stored;
                }

                Log.Warning($"Device id file {path} holds no valid id; a new id replaces it");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Device id file {path} could not be read: {e.Message}");
        }

        var id = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(id + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The id still serves this run; the next run makes another.
            Log.Warning($"Device id could not be saved to {path}: {e.Message}");
        }

        return id;
    }

    private static bool IsIdentifier(string text) => text.Length == 32 && Guid.TryParseExact(text, "N", out _);
}
