using System.Security.Cryptography;
using Zorbani.Engine.Logging;

namespace Zorbani.Game.Services;

/// <summary>
/// The secret this device signs in to the game server with, made on first use and kept in the data folder
/// (readable by the user alone where the system allows). Its value is never logged.
/// </summary>
public static class DeviceSecret
{
    public const string FileName = "device-secret";

    /// <summary>The server takes 32 to 128 characters; 32 random bytes in base64url are 43.</summary>
    private const int Bytes = 32;

    public static string LoadOrCreate(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                if (IsSecret(stored))
                {
                    return stored;
                }

                Log.Warning($"The device secret file {path} holds no valid secret; a new one replaces it");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device secret file {path} could not be read: {e.Message}");
        }

        var secret = Convert.ToBase64String(RandomNumberGenerator.GetBytes(Bytes)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        try
        {
            Write(path, secret);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // It still serves this run; the server will refuse the next run's new secret, which the log then says.
            Log.Warning($"The device secret could not be saved to {path}: {e.Message}");
        }

        return secret;
    }

    private static bool IsSecret(string text) =>
        text.Length is >= 32 and <= 128 && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    // Written beside the file and renamed over it, so a kill leaves the old secret or the new one, never half.
    private static void Write(string path, string secret)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var stream = new FileStream(temporary, options))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(secret);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
