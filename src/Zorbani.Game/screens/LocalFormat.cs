using System.Text;

namespace Zorbani.Game.Screens;

/// <summary>A format text parsed once for each language, for screens that compose it often.</summary>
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
}
