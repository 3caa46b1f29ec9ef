using System.Text;
using Zorbani.Game.Services;

namespace Zorbani.Desktop;

/// <summary>The player's stored save record written to a file, as it is stored.</summary>
internal static class SaveExport
{
    public enum Outcome
    {
        Written,
        NoSave,
        Failed,
    }

    /// <summary>Writes the newest host's DATA_USER record to <paramref name="path"/>; a message says what happened.</summary>
    public static Outcome Write(string path, out string message)
    {
        var record = PreferenceManager.LoadPreference(Pref.DATA_USER, "");
        if (record.Length == 0)
        {
            message = "There is no saved game to export yet.";
            return Outcome.NoSave;
        }

        // Beside the target first, so a failed write never leaves half a record under the target's name.
        var full = "";
        var temporary = "";
        try
        {
            full = Path.GetFullPath(path);
            temporary = full + ".tmp";
            File.WriteAllText(temporary, record, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            File.Move(temporary, full, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            TryDelete(temporary);
            message = $"The save record could not be written to {path}: {e.Message}";
            return Outcome.Failed;
        }

        message = SaveRecord.TryDecode(record, out _, out var why)
            ? $"Save record written to {full}"
            : $"Save record written to {full}, though the game cannot read it: {why}";
        return Outcome.Written;
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (path.Length > 0)
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover temporary file; the message already names the real failure.
        }
    }
}
