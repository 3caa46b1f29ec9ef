namespace Zorbani.Game.Screens;

public static partial class StringValues
{
    /// <summary>The language row of the settings popup.</summary>
    public static partial class LanguageRow
    {
        public static readonly LocalText CAPTION = new("언어", "Language");

        // Each language named in itself, the same in every language, so a player who reads neither finds theirs.
        public static readonly LocalText KOREAN = new("한국어", "한국어");
        public static readonly LocalText ENGLISH = new("English", "English");
    }
}
