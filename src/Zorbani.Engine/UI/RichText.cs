using System.Text;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.UI;

/// <summary>
/// Rich text of text labels: nested &lt;color=name|#RRGGBB|#RRGGBBAA&gt;…&lt;/color&gt;, &lt;b&gt;…&lt;/b&gt; and
/// &lt;size=N&gt;…&lt;/size&gt;. A tag that is unknown, has a bad value, or is not closed in order is shown as
/// plain text; parsing never throws.
/// </summary>
public static partial class RichText
{
    // Scratch of the parse, per thread: labels are parsed on the drawing thread, tests parse on several.
    [ThreadStatic]
    private static Scratch? scratch;

    /// <summary>
    /// Fills <paramref name="runs"/> with the styled runs of <paramref name="text"/> (runs is cleared first).
    /// Text without tags is one run of the text itself and allocates nothing; tagged text allocates the runs'
    /// strings, so callers drawing every frame keep the runs until the text changes.
    /// </summary>
    public static void Parse(string? text, Color baseColor, List<TextRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (!text.Contains('<'))
        {
            runs.Add(new TextRun(text, baseColor, false, 0f));
            return;
        }

        var work = scratch ??= new Scratch();
        var tokens = work.Tokens;
        Tokenize(text, tokens);
        Match(tokens, work.Open);
        var colors = work.Colors;
        var sizes = work.Sizes;
        colors.Clear();
        colors.Add(baseColor);
        sizes.Clear();
        sizes.Add(0f);
        var bold = 0;
        var pending = work.Pending.Clear();
        var style = new TextRun("", baseColor, false, 0f);
        for (var k = 0; k < tokens.Count; k++)
        {
            var t = tokens[k];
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

    private sealed class Scratch
    {
        public List<Token> Tokens { get; } = new(16);

        public List<int> Open { get; } = new(8);

        public List<Color> Colors { get; } = new(4);

        public List<float> Sizes { get; } = new(4);

        public StringBuilder Pending { get; } = new(64);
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
