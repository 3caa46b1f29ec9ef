using Zorbani.Engine.Logging;

namespace Zorbani.Game.Core;

/// <summary>
/// Copies of save records kept aside in the data folder for repair by hand: one copy per distinct content, and at
/// most <see cref="MaxCopies"/> of a kind, so a record that fails on every launch is kept once, not every time.
/// </summary>
public static class KeptRecords
{
    public const int MaxCopies = 20;

    public static string PathOf(string folder, string kind, int n) => Path.Combine(folder, "DATA_USER." + kind + "-" + n + ".json");

    public static Outcome Keep(string folder, string kind, string text)
    {
        var free = 0;
        for (var n = 1; n <= MaxCopies; n++)
        {
            var path = PathOf(folder, kind, n);
            if (!File.Exists(path))
            {
                free = free == 0 ? n : free;
                continue;
            }

            if (SameContent(path, text))
            {
                return new Outcome(path, IsNew: false, "");
            }
        }

        if (free == 0)
        {
            return new Outcome(null, IsNew: false, MaxCopies + " copies are kept already");
        }

        var target = PathOf(folder, kind, free);
        try
        {
            Directory.CreateDirectory(folder);
            using var file = new FileStream(target, FileMode.CreateNew, FileAccess.Write);
            using var writer = new StreamWriter(file);
            writer.Write(text);
            return new Outcome(target, IsNew: true, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("A save record could not be kept aside as " + target + ": " + e.Message);
            return new Outcome(null, IsNew: false, e.Message);
        }
    }

    private static bool SameContent(string path, string text)
    {
        try
        {
            return string.Equals(File.ReadAllText(path), text, StringComparison.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Where the copy is (null when it could not be kept), whether this call wrote it, and why not.</summary>
    public sealed record Outcome(string? Path, bool IsNew, string Reason)
    {
        public string Describe() => Path is not null
            ? "was kept as " + System.IO.Path.GetFileName(Path)
            : "could not be kept aside (" + Reason + ")";
    }
}
