namespace Zorbani.Game.Screens;

/// <summary>
/// The language a screen last wrote its texts in. A screen that writes a label only when its value changes asks
/// this as well, so that a change of language words its texts again although no value changed.
/// </summary>
internal struct ShownLanguage
{
    private Language language;

    /// <summary>True once after each change of the current language, starting from Korean.</summary>
    public bool Changed()
    {
        if (language == GameLanguage.Current)
        {
            return false;
        }

        language = GameLanguage.Current;
        return true;
    }
}
