/*
 * Covers choosing the language of a run, from parsing to the exit code. CommandLine.Parse yields a
 * nullable Language, null when the option is absent, and RunLanguage.TryChoose combines it with
 * the environment's text. One test goes through DesktopApp.Run to see how a mistake reaches the
 * user.
 */
using Zorbani.Game.Screens;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>"--lang ko|en" and its environment twin ZORBANI_LANG: the language of one run, strict about its value.</summary>
public sealed class LanguageOptionTests
{
    /// <summary>
    /// Case does not matter, and a line without the option leaves the language null instead of
    /// picking a default.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "--lang", "en")]
    [InlineData(Language.Korean, "--lang", "ko")]
    [InlineData(Language.English, "--lang=EN")]
    [InlineData(Language.Korean, "--lang=ko", "--auto-start")]
    [InlineData(null, "--auto-start")]
    public void TheOptionNamesTheLanguageOfTheRun(Language? expected, params string[] args)
    {
        var result = CommandLine.Parse(args);

        Assert.Null(result.Error);
        Assert.Equal(expected, result.Options!.Language);
    }

    /// <summary>
    /// Only the two short codes count: a full name or a locale such as "ko_KR" is refused.
    /// </summary>
    [Theory]
    [InlineData("--lang 'fr' is not ko or en", "--lang", "fr")]
    [InlineData("--lang 'english' is not ko or en", "--lang=english")]
    [InlineData("--lang 'ko_KR' is not ko or en", "--lang", "ko_KR")]
    [InlineData("--lang needs a value: --lang ko|en", "--lang")]
    [InlineData("--lang needs a value", "--lang", "--auto-start")]
    [InlineData("--lang needs a value", "--lang=")]
    [InlineData("--lang is given more than once", "--lang", "en", "--lang", "ko")]
    public void ABadOrMissingValueIsOnePlainSentence(string expected, params string[] args)
    {
        var result = CommandLine.Parse(args);

        Assert.Null(result.Options);
        Assert.StartsWith(expected, result.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void ABadValueEndsTheRunWithExitCode2BeforeAnythingStarts()
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();

        // The export is asked for as well, so its missing file shows that the run stopped before
        // doing any work.
        var code = DesktopApp.Run(["--lang", "de", "--export-save", "never.json"], output, errors);

        Assert.Equal(DesktopApp.ExitUsage, code);
        Assert.Empty(output.ToString());
        Assert.StartsWith("zorbani: --lang 'de' is not ko or en", errors.ToString(), StringComparison.Ordinal);
        Assert.False(File.Exists("never.json"));
    }

    /// <summary>
    /// An empty variable counts as unset. In the last row the command line has already decided, so
    /// the unusable "fr" in the environment is not reported.
    /// </summary>
    [Theory]
    [InlineData(null, null, null)]
    [InlineData(null, "", null)]
    [InlineData(null, "en", Language.English)]
    [InlineData(null, "KO", Language.Korean)]
    [InlineData(Language.Korean, "en", Language.Korean)]
    [InlineData(Language.English, "fr", Language.English)]
    public void TheCommandLineWinsOverTheEnvironment(Language? given, string? environment, Language? expected)
    {
        Assert.True(RunLanguage.TryChoose(given, environment, out var chosen, out var problem));
        Assert.Null(problem);
        Assert.Equal(expected, chosen);
    }

    [Fact]
    public void ABadEnvironmentValueIsAMistakeToo()
    {
        // With no option given the variable is judged, and the message names the variable so the
        // user knows where to look.
        Assert.False(RunLanguage.TryChoose(null, "ja", out var chosen, out var problem));
        Assert.Null(chosen);
        Assert.Equal("ZORBANI_LANG 'ja' is not ko or en", problem);
    }
}
