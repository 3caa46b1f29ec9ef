using Zorbani.Engine.Numerics;
using Zorbani.Engine.UI;

namespace Zorbani.Engine.Raylib.Text;

/// <summary>
/// Keeps each label's parsed runs and laid-out glyphs until its text (or its box, size, weight or alignment, or
/// the fonts) change: parsing and layout allocate, drawing the cached glyphs does not. Runs are parsed with a
/// stand-in colour for "the label's colour", so a label whose colour is animated is not parsed again.
/// </summary>
internal sealed class TextRunCache
{
    /// <summary>The colour of runs that take the label's own colour.</summary>
    public static readonly Color LabelColor = new(-1f, -1f, -1f, -1f);

    private const int IdleFramesBeforeEviction = 120;

    private readonly Dictionary<TextLabel, Entry> entries = new(ReferenceEqualityComparer.Instance);
    // Sized for a screenful of labels going at once, so the first sweep does not grow it.
    private readonly List<TextLabel> stale = new(64);

    public int Count => entries.Count;

    /// <summary>How many times text was parsed into runs; to check the caching.</summary>
    public int Parses { get; private set; }

    /// <summary>How many times runs were laid out.</summary>
    public int Layouts { get; private set; }

    /// <summary>The label's layout in a box of <paramref name="width"/> × <paramref name="height"/> units.</summary>
    public Entry Get(TextLabel label, float width, float height, IGlyphMetrics metrics, int generation, int frame)
    {
        if (!entries.TryGetValue(label, out var entry))
        {
            entry = new Entry();
            entries.Add(label, entry);
        }

        entry.LastFrame = frame;

        // Characters without tags (a counter's) are one run compared and laid out from the label's own buffer.
        var plain = label.HasCharText && !(label.RichText && label.Chars.Contains('<'));
        bool textChanged;
        if (plain)
        {
            textChanged = !entry.Parsed || !entry.Plain || !label.Chars.SequenceEqual(entry.PlainText);
            if (textChanged)
            {
                entry.KeepPlain(label.Chars);
                entry.Text = "";
                entry.Parsed = true;
                entry.Runs.Clear();
                entry.Runs.Add(new TextRun("", LabelColor, false, 0f));
                Parses++;
            }
        }
        else
        {
            var text = label.Text ?? "";
            textChanged = !entry.Parsed || entry.Plain || entry.Rich != label.RichText || !string.Equals(entry.Text, text, StringComparison.Ordinal);
            if (textChanged)
            {
                entry.Text = text;
                entry.Rich = label.RichText;
                entry.Plain = false;
                entry.Parsed = true;
                Parse(text, label.RichText, entry.Runs);
                Parses++;
            }
        }

        if (textChanged || entry.FontSize != label.FontSize || entry.MinFontSize != label.MinFontSize || entry.Bold != label.Bold ||
            entry.Alignment != label.Alignment || entry.Width != width || entry.Height != height || entry.Generation != generation)
        {
            entry.FontSize = label.FontSize;
            entry.MinFontSize = label.MinFontSize;
            entry.Bold = label.Bold;
            entry.Alignment = label.Alignment;
            entry.Width = width;
            entry.Height = height;
            entry.Generation = generation;
            if (entry.Plain)
            {
                TextLayout.Build(entry.PlainText, label.FontSize, label.Bold, label.Alignment, width, height, metrics, entry.Block, label.MinFontSize);
            }
            else
            {
                TextLayout.Build(entry.Runs, label.FontSize, label.Bold, label.Alignment, width, height, metrics, entry.Block, label.MinFontSize);
            }

            Layouts++;
        }

        return entry;
    }

    /// <summary>The colour a run is drawn in: its own, or the label's for runs without a colour tag.</summary>
    public static Color Resolve(Color runColor, Color labelColor) =>
        runColor == LabelColor ? labelColor : runColor with { a = runColor.a * labelColor.a };

    /// <summary>Forgets labels not drawn for a while (destroyed or hidden), so the cache does not grow.</summary>
    public void Sweep(int frame)
    {
        foreach (var (label, entry) in entries)
        {
            if (frame - entry.LastFrame > IdleFramesBeforeEviction)
            {
                stale.Add(label);
            }
        }

        foreach (var label in stale)
        {
            entries.Remove(label);
        }

        stale.Clear();
    }

    private static void Parse(string text, bool rich, List<TextRun> runs)
    {
        if (rich)
        {
            RichText.Parse(text, LabelColor, runs);
            return;
        }

        runs.Clear();
        if (text.Length > 0)
        {
            runs.Add(new TextRun(text, LabelColor, false, 0f));
        }
    }

    internal sealed class Entry
    {
        private char[] plainChars = [];
        private int plainCount;

        // Sized for a few runs, so a label first drawn empty takes its first text without growing the list.
        public List<TextRun> Runs { get; } = new(4);

        public TextBlock Block { get; } = new();

        public string Text { get; set; } = "";

        public bool Parsed { get; set; }

        public bool Rich { get; set; }

        /// <summary>The text came as characters without tags, kept in <see cref="PlainText"/>.</summary>
        public bool Plain { get; set; }

        public ReadOnlySpan<char> PlainText => plainChars.AsSpan(0, plainCount);

        public float FontSize { get; set; }

        public float MinFontSize { get; set; }

        public bool Bold { get; set; }

        public TextAlignment Alignment { get; set; }

        public float Width { get; set; }

        public float Height { get; set; }

        public int Generation { get; set; }

        public int LastFrame { get; set; }

        public void KeepPlain(ReadOnlySpan<char> text)
        {
            // Made at the first characters, even none: a label readied empty takes its first text without it.
            if (plainChars.Length == 0 || plainChars.Length < text.Length)
            {
                plainChars = new char[Math.Max(16, text.Length * 2)];
            }

            text.CopyTo(plainChars);
            plainCount = text.Length;
            Plain = true;
        }
    }
}
