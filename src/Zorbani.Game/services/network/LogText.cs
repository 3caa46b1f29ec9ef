namespace Zorbani.Game.Services.Network;

/// <summary>Outside text as it goes into the log: one line, the first few hundred characters, and how long it was.</summary>
public static class LogText
{
    public const int MaxChars = 300;

    public static string Clip(string? text)
    {
        if (text is null || text.Length <= MaxChars)
        {
            return OneLine(text ?? "");
        }

        var cut = char.IsHighSurrogate(text[MaxChars - 1]) ? MaxChars - 1 : MaxChars;
        return OneLine(text[..cut]) + "... (" + text.Length + " characters)";
    }

    // A line break (or any control character) in outside text would start a log line of its own.
    private static string OneLine(string text)
    {
        if (!text.Any(char.IsControl))
        {
            return text;
        }

        var chars = text.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (char.IsControl(chars[i]))
            {
                chars[i] = ' ';
            }
        }

        return new string(chars);
    }
}
