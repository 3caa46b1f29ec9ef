using System.Text;
using System.Text.Unicode;

namespace Zorbani.Engine.Services;

/// <summary>
/// The persistent key-value store of integer, float and text entries. Every write reaches the disk before the
/// call returns, so a program killed right after a write keeps it. Like the usual engines' preference stores,
/// reading a key with another entry type than the one stored gives the caller's default.
/// </summary>
public sealed partial class SettingsStore
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, SettingEntry> entries = new(StringComparer.Ordinal);
    private readonly AtomicFile file;

    public SettingsStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        file = new AtomicFile(Path.GetFullPath(filePath), Backups);
        Load();
    }

    public string FilePath => file.Path;

    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (gate)
            {
                return [.. entries.Keys];
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, SettingKind.Int, out var entry) ? entry.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, SettingKind.Float, out var entry) ? entry.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, SettingKind.Text, out var entry) ? entry.TextValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, SettingEntry.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, SettingEntry.FromFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingEntry.FromText(StorableText(value)));
    }

    /// <summary>
    /// Stores text given as UTF-8 (text that is not valid UTF-8 is stored as the file would give it back). The
    /// bytes are copied into the entry's own buffer, reused when the same key is set again.
    /// </summary>
    public void SetString(string key, ReadOnlySpan<byte> utf8)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!Utf8.IsValid(utf8))
        {
            SetString(key, Encoding.UTF8.GetString(utf8));
            return;
        }

        lock (gate)
        {
            var text = entries.TryGetValue(key, out var old) && old.Utf8 is { } reused ? reused : new Utf8Text();
            text.Assign(utf8);
            entries[key] = SettingEntry.FromUtf8(text);
            Flush();
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return entries.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (entries.Remove(key))
            {
                Flush();
            }
        }
    }

    private bool TryGet(string key, SettingKind kind, out SettingEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return entries.TryGetValue(key, out entry) && entry.Kind == kind;
        }
    }

    private void Set(string key, SettingEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            entries[key] = entry;
            Flush();
        }
    }

    // UTF-8 on disk cannot hold a lone surrogate; store what the file will give back so this run and the next agree.
    private static string StorableText(string value) =>
        value.AsSpan().IndexOfAnyInRange('\uD800', '\uDFFF') < 0
            ? value
            : Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(value));
}
