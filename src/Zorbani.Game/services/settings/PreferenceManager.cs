using Zorbani.Engine.Services;
using Zorbani.Game.Core;

namespace Zorbani.Game.Services.Settings;

/// <summary>
/// The only way into the settings store: typed reads with a default and typed writes, each flushed to disk before it
/// returns. It works on the store of the game's host.
/// </summary>
public static class PreferenceManager
{
    private static readonly string[] Keys = Enum.GetNames<Pref>();

    public static bool LoadPreference(Pref pref, bool defaultValue) => Store.GetInt(Key(pref), defaultValue ? 1 : 0) > 0;

    public static void SavePreference(Pref pref, bool value) => Store.SetInt(Key(pref), value ? 1 : 0);

    public static int LoadPreference(Pref pref, int defaultValue) => Store.GetInt(Key(pref), defaultValue);

    public static void SavePreference(Pref pref, int value) => Store.SetInt(Key(pref), value);

    public static string LoadPreference(Pref pref, string defaultValue) => Store.GetString(Key(pref), defaultValue);

    public static void SavePreference(Pref pref, string value) => Store.SetString(Key(pref), value);

    /// <summary>Saves text given as UTF-8 without making a string of it (the game's record, every game day).</summary>
    public static void SavePreferenceUtf8(Pref pref, ReadOnlySpan<byte> utf8Text) => Store.SetString(Key(pref), utf8Text);

    public static float LoadPreference(Pref pref, float defaultValue) => Store.GetFloat(Key(pref), defaultValue);

    public static void SavePreference(Pref pref, float value) => Store.SetFloat(Key(pref), value);

    private static SettingsStore Store => GameContext.Host.Settings;

    private static string Key(Pref pref) => (int)pref >= 0 && (int)pref < Keys.Length ? Keys[(int)pref] : pref.ToString();
}
