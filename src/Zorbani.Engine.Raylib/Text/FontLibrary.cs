using Zorbani.Engine.Backend;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Raylib.Caching;

namespace Zorbani.Engine.Raylib.Text;

/// <summary>
/// The fonts the UI draws with: a Korean-capable font at two bitmap sizes (regular and bold). The small atlases hold
/// ASCII, common symbols, the common Hangul syllables and every codepoint of the texts it was given; the large ones
/// draw only ASCII, the symbols and those texts but know every advance the small ones have, as text is measured on
/// them. A codepoint met later is added by rebuilding the atlases between frames (only the large ones when it is
/// merely drawn large). Without a Korean font the game still runs on raylib's built-in font. Creating one needs
/// the window (the atlases are textures).
/// </summary>
public sealed partial class FontLibrary : ITextMeasurer, IGlyphMetrics, IDisposable
{
    public const int SmallSize = 24;
    public const int LargeSize = 56;
    public const string NoFontMessage = "No Korean font found: install fonts-nanum or set ZORBANI_FONT";

    /// <summary>What the window says over the game without a Korean font, drawn in raylib's built-in font.</summary>
    public static readonly string[] NoFontNotice = ["No Korean font found: Korean text is not drawn.", "Install fonts-nanum or set ZORBANI_FONT."];

    // Above this many pixels the large atlas is sampled down; below, the small one is sampled up at most 1.3 times.
    private const float SmallFaceUpTo = SmallSize * 1.3f;

    private readonly HashSet<int> codepoints = [];
    private readonly HashSet<int> drawnLarge = [];
    private readonly HashSet<int> pending = [];
    private readonly HashSet<int> pendingLarge = [];
    private readonly HashSet<int> absent = [];
    private FontFace? small;
    private FontFace? large;
    private FontFace? smallBold;
    private FontFace? largeBold;
    private FontFace? fallback;

    private const int PreparedTexel = 1;

    private readonly ContentCache cache;
    private FontAtlas?[]? prepared;

    // Atlases made mid-game are not kept: the next start asks for the starting codepoints again, and an entry of
    // more would overwrite the one it can use.
    private bool started;

    private FontLibrary(FontChoice? choice, ContentCache cache)
    {
        Choice = choice;
        this.cache = cache;
    }

    /// <summary>The font files in use; null when drawing with the built-in font.</summary>
    public FontChoice? Choice { get; private set; }

    public bool HasKoreanFont => large is not null;

    /// <summary>Changes whenever the atlases are rebuilt, so cached layouts are measured again.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// Finds the font (see <see cref="FontLocator"/>; <paramref name="shipped"/> is the game's own, the last resort)
    /// and builds its atlases for the given texts, or takes them from <paramref name="cache"/> when an earlier run
    /// built the same ones. Needs the window.
    /// </summary>
    public static FontLibrary Load(string? fontSetting, IEnumerable<string>? texts = null, ContentCache? cache = null, FontChoice? shipped = null) =>
        Finish(Prepare(fontSetting, texts, cache, shipped));

    /// <summary>
    /// Starts the part of <see cref="Load"/> that needs no window (finding the font, rasterising or reading the
    /// atlases) on a worker thread, so it runs while the window opens; <see cref="Finish"/> uploads the result.
    /// </summary>
    public static Task<FontLibrary> Prepare(string? fontSetting, IEnumerable<string>? texts = null, ContentCache? cache = null, FontChoice? shipped = null) =>
        Task.Run(() =>
        {
            var library = new FontLibrary(FontLocator.Find(fontSetting, shipped), cache ?? ContentCache.None);
            library.drawnLarge.UnionWith(HangulCodepoints.PrintableAscii());
            library.drawnLarge.UnionWith(HangulCodepoints.CommonSymbols());
            foreach (var text in texts ?? [])
            {
                AddCodepoints(text, library.drawnLarge);
            }

            library.codepoints.UnionWith(library.drawnLarge);
            library.codepoints.UnionWith(HangulCodepoints.CommonSyllables);

            // Most drivers read one-byte texels as alpha; where one cannot, Finish makes them again.
            library.prepared = library.MakeAtlases(PreparedTexel);
            return library;
        });

    /// <summary>Uploads what <see cref="Prepare"/> made; on the window's thread, once the window is open.</summary>
    public static FontLibrary Finish(Task<FontLibrary> prepared)
    {
        ArgumentNullException.ThrowIfNull(prepared);
        var library = prepared.GetAwaiter().GetResult();
        var atlases = FontFace.TexelBytes == PreparedTexel ? library.prepared : null;
        library.prepared = null;
        library.Rebuild(atlases);
        library.started = true;
        return library;
    }

    /// <summary>Asks for the codepoints of more texts; they are added at the next <see cref="ApplyPending"/>.</summary>
    public void AddTexts(IEnumerable<string> texts)
    {
        foreach (var text in texts)
        {
            foreach (var rune in (text ?? "").EnumerateRunes())
            {
                Want(rune.Value);
            }
        }
    }

    /// <summary>Rebuilds the atlases when codepoints were asked for that they lack, and builds the display faces asked for; call between frames.</summary>
    public bool ApplyPending()
    {
        BuildPendingDisplayFaces();
        if (pending.Count == 0 && pendingLarge.Count == 0)
        {
            return false;
        }

        // A codepoint new to all atlases is drawn large too, so it costs one rebuild rather than two.
        var largeOnly = pending.Count == 0;
        codepoints.UnionWith(pending);
        drawnLarge.UnionWith(pending);
        drawnLarge.UnionWith(pendingLarge);
        pending.Clear();
        pendingLarge.Clear();
        Rebuild(largeOnly: largeOnly);
        return true;
    }

    public void Dispose()
    {
        DisposeFaces();
        fallback?.Dispose();
        fallback = null;
    }

    internal static void AddCodepoints(string? text, HashSet<int> into)
    {
        foreach (var rune in (text ?? "").EnumerateRunes())
        {
            if (rune.Value >= 0x20)
            {
                into.Add(rune.Value);
            }
        }
    }

    private void Want(int codepoint)
    {
        if (codepoint >= 0x20 && HasKoreanFont && !large!.Measures(codepoint) && !absent.Contains(codepoint))
        {
            pending.Add(codepoint);
        }
    }

    /// <summary>Asks for the pixels of a glyph the large atlases only measure; codepoints they lack are asked for by measuring.</summary>
    private void WantDrawnLarge(int codepoint)
    {
        if (codepoint != ' ' && large!.Measures(codepoint) && !large.Contains(codepoint))
        {
            pendingLarge.Add(codepoint);
        }
    }

    /// <summary>
    /// Makes the atlases anew, or only the large ones when just their drawn glyphs changed: those measure the same, so
    /// laid-out text stays valid.
    /// </summary>
    private void Rebuild(FontAtlas?[]? atlases = null, bool largeOnly = false)
    {
        if (largeOnly && Choice is not null && large is not null)
        {
            var made = MakeAtlases(FontFace.TexelBytes, largeOnly: true);
            var faces = made[1] is null ? [null, null] : Upload([made[1], made[3]]);
            if (faces[0] is not null)
            {
                large.Dispose();
                largeBold?.Dispose();
                (large, largeBold) = (faces[0], faces[1]);
                return;
            }

            faces[1]?.Dispose();
        }

        DisposeFaces();
        Generation++;
        if (Choice is not null)
        {
            var faces = Upload(atlases ?? MakeAtlases(FontFace.TexelBytes));
            (small, large, smallBold, largeBold) = (faces[0], faces[1], faces[2], faces[3]);
            if (large is null || small is null)
            {
                Log.Warning($"Font {Choice.Regular} could not be read");
                DisposeFaces();
                Choice = null;
            }
        }

        if (large is null)
        {
            if (fallback is null)
            {
                Log.Warning(NoFontMessage);
            }

            fallback ??= FontFace.FromDefault();
            return;
        }

        foreach (var cp in codepoints)
        {
            if (!large.Measures(cp))
            {
                absent.Add(cp);
            }
        }
    }

    private static byte[]? ReadFont(string path)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            var font = TrueTypeCollection.IsCollection(data) ? TrueTypeCollection.Extract(data, 0) : data;
            if (font is null || !FontFileCheck.IsFont(font))
            {
                Log.Warning($"Font {path} is not a TrueType or OpenType font");
                return null;
            }

            return font;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Font {path} could not be read: {e.Message}");
            return null;
        }
    }

    private void DisposeFaces()
    {
        DisposeDisplayFaces();
        small?.Dispose();
        large?.Dispose();
        smallBold?.Dispose();
        largeBold?.Dispose();
        small = large = smallBold = largeBold = null;
    }
}
