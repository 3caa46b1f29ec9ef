namespace Zorbani.Game.Screens;

/// <summary>
/// One text in every language of the game. Wherever a string is wanted it reads in the current language, so a
/// screen that composes it once shows the language of that moment; a layout label keeps the text itself and shows
/// it again when the language changes (<see cref="LocalizedLabel"/>).
/// </summary>
public sealed class LocalText
{
    public LocalText(string korean, string english)
    {
        ArgumentNullException.ThrowIfNull(korean);
        ArgumentNullException.ThrowIfNull(english);
        Korean = korean;
        English = english;
    }

    /// <summary>The design's text, word for word.</summary>
    public string Korean { get; }

    public string English { get; }

    public string Current => this[GameLanguage.Current];

    public string this[Language language] => language == Language.English ? English : Korean;

    public static implicit operator string(LocalText text) => text.Current;

    public override string ToString() => Current;
}
