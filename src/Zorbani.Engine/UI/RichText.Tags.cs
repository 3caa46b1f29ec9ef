/*
 * Splits rich text into tokens that cover the source without gaps, then decides which tags take
 * effect. Parse runs Tokenize first, which tries TryReadTag at each '<' and leaves whatever it
 * refuses as plain text, and then Match, which flags pairs closed in order. Parse applies only
 * flagged tags and copies the source slice of the others, so Start and Length must span the whole
 * tag, brackets included.
 */
using System.Globalization;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.UI;

public static partial class RichText
{
    private enum TagKind
    {
        None,
        Color,
        Bold,
        Size,
    }

    /// <summary>A piece of the source: plain text (Kind None) or a tag; unmatched tags stay literal.</summary>
    private struct Token
    {
        public TagKind Kind;
        public bool Closing;
        public int Start;
        public int Length;
        public Color Color;
        public float Size;
        public bool Matched;
    }

    private static void Tokenize(string text, List<Token> tokens)
    {
        tokens.Clear();
        var textStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            // A refusal steps over the '<' alone, so in "<<b>" the first bracket stays text and
            // the tag is still read from the second.
            if (text[i] == '<' && TryReadTag(text, i, out var tag))
            {
                if (i > textStart)
                {
                    tokens.Add(new Token { Start = textStart, Length = i - textStart });
                }

                tokens.Add(tag);
                i += tag.Length;
                textStart = i;
            }
            else
            {
                i++;
            }
        }

        if (text.Length > textStart)
        {
            tokens.Add(new Token { Start = textStart, Length = text.Length - textStart });
        }
    }

    /// <summary>Reads "&lt;b&gt;", "&lt;/b&gt;", "&lt;color=V&gt;", "&lt;/color&gt;", "&lt;size=N&gt;", "&lt;/size&gt;" at start.</summary>
    private static bool TryReadTag(string text, int start, out Token tag)
    {
        tag = default;
        var end = text.IndexOf('>', start + 1);
        if (end < 0)
        {
            return false;
        }

        var body = text.AsSpan(start + 1, end - start - 1);
        if (body.Contains('<'))
        {
            return false;
        }

        var closing = body.Length > 0 && body[0] == '/';
        if (closing)
        {
            body = body[1..];
        }

        var eq = body.IndexOf('=');
        var name = eq < 0 ? body : body[..eq];
        var kind = name.Equals("color", StringComparison.OrdinalIgnoreCase) ? TagKind.Color
            : name.Equals("b", StringComparison.OrdinalIgnoreCase) ? TagKind.Bold
            : name.Equals("size", StringComparison.OrdinalIgnoreCase) ? TagKind.Size
            : TagKind.None;
        // An opening color or size needs '=', while an opening b and closing tags must have none:
        // "<size>", "<b=1>" and "</color=red>" stay text.
        if (kind == TagKind.None || (closing && eq >= 0) || (!closing && (eq >= 0) != (kind != TagKind.Bold)))
        {
            return false;
        }

        tag = new Token { Kind = kind, Closing = closing, Start = start, Length = end - start + 1 };
        if (closing || kind == TagKind.Bold)
        {
            return true;
        }

        var value = Unquote(body[(eq + 1)..].Trim());
        if (kind == TagKind.Color)
        {
            return RichTextColors.TryParse(value, out tag.Color);
        }

        // The float style admits "NaN", signs and exponents, and a huge number may parse as
        // infinity, hence the finite and positive tests; "1e2" gives 100.
        return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out tag.Size) &&
            float.IsFinite(tag.Size) && tag.Size > 0f;
    }

    /// <summary>
    /// The length test keeps a lone quote from being sliced as a pair, which would throw.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;

    /// <summary>Pairs each closing tag with the innermost open tag when they are of one kind.</summary>
    private static void Match(List<Token> tokens, List<int> open)
    {
        open.Clear();
        for (var i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            if (t.Kind == TagKind.None)
            {
                continue;
            }

            if (!t.Closing)
            {
                open.Add(i);
            }
            else if (open.Count > 0 && tokens[open[^1]].Kind == t.Kind)
            {
                // A closing tag of another kind pops nothing: in "<b><color=red>x</b></color>" the
                // "</b>" meets color and stays literal, "</color>" pairs, and "<b>" stays
                // unmatched. Flagged pairs therefore nest, and Parse never pops its base colour or
                // size.
                MarkMatched(tokens, open[^1]);
                MarkMatched(tokens, i);
                open.RemoveAt(open.Count - 1);
            }
        }
    }

    private static void MarkMatched(List<Token> tokens, int index)
    {
        // Token is a struct, so the indexer returns a copy that must be written back.
        var t = tokens[index];
        t.Matched = true;
        tokens[index] = t;
    }
}
