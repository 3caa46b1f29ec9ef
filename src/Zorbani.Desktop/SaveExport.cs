using System.Text;
using Zorbani.Game.Core;
using Zorbani.Game.Data;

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
    public static Outcome Write(string path, out string message) => Write(path, out message, out _);

    /// <summary>As <see cref="Write(string, out string)"/>; <paramref name="damaged"/> tells a written record the game would not take as it is.</summary>
    public static Outcome Write(string path, out string message, out bool damaged)
    {
        damaged = false;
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

        // Written all the same: the file is how a damaged record gets looked at and mended.
        var damage = Damage(record);
        damaged = damage is not null;
        message = damage is null ? $"Save record written to {full}" : $"Save record written to {full}, though the game cannot read it{damage}.";
        return Outcome.Written;
    }

    private static string? Damage(string record)
    {
        var decoded = SaveRecord.Salvage(record);
        if (decoded.Data is not { } data)
        {
            return ": " + Reasons.Clause(decoded.Error);
        }

        var repairs = new List<string>(decoded.Problems);
        repairs.AddRange(SaveRepair.Repair(data, DesignTables.Load(), TimeProvider.System.GetUtcNow().ToUnixTimeMilliseconds()));
        return repairs.Count == 0 ? null : " without repair: " + Reasons.Join(repairs);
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
