using System.Text;

namespace Zorbani.Game.Screens;

/// <summary>
/// A format text parsed once in every language, for screens that fill it often. It reads in the language of the
/// moment it is used, as <see cref="LocalText"/> does, so a format kept in a static follows a change of language.
/// </summary>
public sealed class LocalFormat
{
    private readonly CompositeFormat korean;
    private readonly CompositeFormat english;

    public LocalFormat(LocalText text)
    {
        ArgumentNullException.ThrowIfNull(text);
        korean = CompositeFormat.Parse(text.Korean);
        english = CompositeFormat.Parse(text.English);
    }

    public CompositeFormat Current => GameLanguage.Current == Language.English ? english : korean;

    public static implicit operator CompositeFormat(LocalFormat format) => format.Current;
}
