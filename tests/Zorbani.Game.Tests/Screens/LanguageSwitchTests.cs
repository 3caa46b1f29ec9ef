/*
 * Checks which language the title screen comes up in. The choice falls in the order run override,
 * stored preference, system language, and a stored value that names no language is logged and
 * passed over. InLanguages builds a world with the first and last of these, Store writes the
 * middle one to the settings file, and Texts reads the labels on show.
 */
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.Screens;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens;

public sealed class LanguageSwitchTests
{
    /// <summary>
    /// "EN" shows that case does not matter, and the row with an English override over a stored
    /// "ko" shows that the override wins.
    /// </summary>
    [Theory]
    [InlineData(null, null, Language.Korean, Language.Korean)]
    [InlineData(null, null, Language.English, Language.English)]
    [InlineData(null, "en", Language.Korean, Language.English)]
    [InlineData(null, "EN", Language.Korean, Language.English)]
    [InlineData(null, "ko", Language.English, Language.Korean)]
    [InlineData(Language.English, "ko", Language.Korean, Language.English)]
    [InlineData(Language.Korean, null, Language.English, Language.Korean)]
    public void ARunShowsItsOwnLanguageElseTheStoredChoiceElseTheSystemsFromTheTitleScreenOn(
        Language? runOverride, string? stored, Language system, Language expected)
    {
        using var world = InLanguages(system, runOverride);
        if (stored is not null)
        {
            // Written before Open, since the language is chosen while the game comes up.
            Store(world, stored);
        }

        var game = world.Open();
        game.Step();

        Assert.Equal(expected, GameLanguage.Current);
        Assert.Contains(StringValues.Intro.SUBTITLE[expected], Texts(game));

        // A run's own language is not the player's choice: nothing is stored for it.
        Assert.Equal(stored ?? "", PreferenceManager.LoadPreference(Pref.LANGUAGE, ""));
    }

    /// <summary>
    /// Neither a language's full name nor a code with a space in front is accepted: the value is
    /// not trimmed.
    /// </summary>
    [Theory]
    [InlineData("fr")]
    [InlineData("english")]
    [InlineData(" en")]
    public void AStoredValueThatIsNoLanguageIsLoggedAndTheSystemsIsShown(string stored)
    {
        using var world = InLanguages(Language.English, null);
        Store(world, stored);

        var game = world.Open();
        game.Step();

        Assert.Equal(Language.English, GameLanguage.Current);
        Assert.Contains(game.LogLines.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"\"{stored}\"", StringComparison.Ordinal));
        Assert.Contains(StringValues.Intro.SUBTITLE.English, Texts(game));
    }

    private static FlowWorld InLanguages(Language system, Language? runOverride) =>
        new((host, settings) => GameServices.Offline(host, settings) with { SystemLanguage = system, LanguageOverride = runOverride });

    /// <summary>
    /// The key is the enum member's name, so renaming Pref.LANGUAGE changes where the choice is
    /// looked for.
    /// </summary>
    private static void Store(FlowWorld world, string language) =>
        new SettingsStore(Path.Combine(world.DataFolder, "settings.json")).SetString(nameof(Pref.LANGUAGE), language);

    private static List<string> Texts(GameFixture game)
    {
        var labels = new List<TextLabel>();
        game.Host.FindComponents(labels);
        return labels.ConvertAll(static l => l.Text);
    }
}
