using System.Text;
using Zorbani.Engine.Math;

namespace Zorbani.Engine.UI;

/// <summary>
/// Rich text of text labels: nested &lt;color=name|#RRGGBB|#RRGGBBAA&gt;…&lt;/color&gt;, &lt;b&gt;…&lt;/b&gt; and
/// &lt;size=N&gt;…&lt;/size&gt;. A tag that is unknown, has a bad value, or is not closed in order is shown as
/// plain text; parsing never throws.
/// </summary>
public static partial class RichText
{
    /// <summary>
    /// Fills <paramref name="runs"/> with the styled runs of <paramref name="text"/> (runs is cleared first).
    /// Parsing allocates: callers drawing every frame keep the runs until the text changes.
    /// </summary>
    public static void Parse(string? text, Color baseColor, List<TextRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var tokens = Tokenize(text);
        Match(tokens);
        var colors = new List<Color> { baseColor };
        var sizes = new List<float> { 0f };
        var bold = 0;
        var pending = new StringBuilder();
        var style = new TextRun("", baseColor, false, 0f);
        foreach (var t in tokens)
        {
            if (t.Kind == TagKind.None || !t.Matched)
            {
                pending.Append(text, t.Start, t.Length);
                continue;
            }

            Flush(runs, pending, style);
            switch (t.Kind)
            {
                case TagKind.Color:
                    Apply(colors, t.Closing, t.Color);
                    break;
                case TagKind.Size:
                    Apply(sizes, t.Closing, t.Size);
                    break;
                default:
                    bold += t.Closing ? -1 : 1;
                    break;
            }

            style = new TextRun("", colors[^1], bold > 0, sizes[^1]);
        }

        Flush(runs, pending, style);
    }

    /// <summary>The text as drawn, without the tags that rich text applies.</summary>
    public static string Strip(string? text)
    {
        if (string.IsNullOrEmpty(text) || !text.Contains('<'))
        {
            return text ?? "";
        }

        var runs = new List<TextRun>();
        Parse(text, Color.White, runs);
        var sb = new StringBuilder(text.Length);
        foreach (var r in runs)
        {
            sb.Append(r.Text);
        }

        return sb.ToString();
    }

    private static void Apply<T>(List<T> stack, bool closing, T value)
    {
        if (closing)
        {
            stack.RemoveAt(stack.Count - 1);
        }
        else
        {
            stack.Add(value);
        }
    }

    private static void Flush(List<TextRun> runs, StringBuilder pending, TextRun style)
    {
        if (pending.Length == 0)
        {
            return;
        }

        var text = pending.ToString();
        pending.Clear();
        if (runs.Count > 0 && runs[^1] is var last && last with { Text = "" } == style)
        {
            runs[^1] = last with { Text = last.Text + text };
        }
        else
        {
            runs.Add(style with { Text = text });
        }
    }
}
