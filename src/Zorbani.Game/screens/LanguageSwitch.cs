using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Game.Screens.Hud;

namespace Zorbani.Game.Screens;

/// <summary>
/// The one place the language is chosen: at the start of a run, and live from the settings. A live change shows
/// every layout label again and refreshes the tab lists, the guide banner and the slot bar; the other screens and
/// the open popups see the change in their next frame update (<see cref="ShownLanguage"/>) and compose their texts
/// again. Nothing is built anew, so scroll positions, the open tab, edit mode and the planet stay as they are.
/// </summary>
public static class LanguageSwitch
{
    /// <summary>The language of a new run: the one given for this run, else the player's stored choice, else the system's.</summary>
    public static Language AtStart(Language? runOverride, Language system)
    {
        if (runOverride is { } given)
        {
            return given;
        }

        var stored = PreferenceManager.LoadPreference(Pref.LANGUAGE, "");
        if (stored.Length == 0)
        {
            return system;
        }

        if (GameLanguage.TryParse(stored, out var chosen))
        {
            return chosen;
        }

        Log.Warning($"The stored language \"{stored}\" is no language of the game; the system's ({GameLanguage.Code(system)}) is used");
        return system;
    }

    /// <summary>The player's choice: stored, then shown at once everywhere in <paramref name="host"/>.</summary>
    public static void Choose(GameHost host, Language language)
    {
        ArgumentNullException.ThrowIfNull(host);
        PreferenceManager.SavePreference(Pref.LANGUAGE, GameLanguage.Code(language));
        if (language != GameLanguage.Current)
        {
            Apply(host, language);
        }
    }

    /// <summary>Sets the language and shows it on every object of <paramref name="host"/>, active or not.</summary>
    public static void Apply(GameHost host, Language language)
    {
        ArgumentNullException.ThrowIfNull(host);
        GameLanguage.Set(language);
        var labels = new List<LocalizedLabel>();
        host.FindComponents(labels, includeInactive: true);

        foreach (var label in labels)
        {
            label.Refresh();
        }

        // The refreshes a change of state already runs: the tab lists, the guide banner and the slot bar.
        MainUI.Instance?.DataUpdated();
        MainWorkingSlotUI.Instance?.RefreshSlots();
        Log.Info("Language changed to " + GameLanguage.Code(language));
    }
}
