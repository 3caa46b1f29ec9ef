namespace Zorbani.Game.Services;

/// <summary>Outside text as it goes into the log: the first few hundred characters, and how long it was.</summary>
public static class LogText
{
    public const int MaxChars = 300;

    public static string Clip(string? text)
    {
        if (text is null || text.Length <= MaxChars)
        {
            return text ?? "";
        }

        var cut = char.IsHighSurrogate(text[MaxChars - 1]) ? MaxChars - 1 : MaxChars;
        return text[..cut] + "… (" + text.Length + " characters)";
    }
}
