using Raylib_cs;
using Zorbani.Engine.Raylib.Gl;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.Text;

internal sealed unsafe partial class FontFace
{
    /// <summary>
    /// Rasterises <paramref name="codepoints"/> of a font file at <paramref name="size"/> pixels; null when the
    /// data is no font raylib can read. Codepoints the font lacks are left out.
    /// </summary>
    public static FontFace? Load(byte[] fontData, int size, int[] codepoints) =>
        Rasterise(fontData, size, codepoints, TexelBytes) is { } atlas ? Upload(atlas) : null;

    /// <summary>One byte of coverage a texel where the texture can be told to read it as alpha, else two.</summary>
    public static int TexelBytes => SystemGl.CanSwizzle ? 1 : 2;

    /// <summary>The glyphs' atlas, made without the window (on any thread); null when the data is no readable font.</summary>
    /// <paramref name="drawn"/>, when given, picks the glyphs that get pixels; the others keep only their advance.
    public static FontAtlas? Rasterise(byte[] fontData, int size, int[] codepoints, int texel, Func<int, bool>? drawn = null)
    {
        GlyphInfo* infos;
        fixed (byte* data = fontData)
        fixed (int* cps = codepoints)
        {
            infos = RL.LoadFontData(data, fontData.Length, size, cps, codepoints.Length, FontType.Default);
        }

        if (infos is null)
        {
            return null;
        }

        try
        {
            return Build(infos, codepoints.Length, size, texel, drawn);
        }
        finally
        {
            RL.UnloadFontData(infos, codepoints.Length);
        }
    }

    /// <summary>The atlas as a texture with its glyph table; null when the upload fails. Needs the window.</summary>
    public static FontFace? Upload(FontAtlas atlas)
    {
        if (atlas.Texel == 1 && !SystemGl.CanSwizzle)
        {
            return null;
        }

        Texture2D texture;
        fixed (byte* pixels = atlas.Pixels.Span)
        {
            var format = atlas.Texel == 1 ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha;
            var image = new Image { Data = pixels, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = format };
            texture = RL.LoadTextureFromImage(image);
        }

        if (texture.Id == 0)
        {
            return null;
        }

        if (atlas.Texel == 1)
        {
            SystemGl.SwizzleCoverageAsAlpha(texture.Id);
        }

        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        var glyphs = new Glyph[atlas.Glyphs.Length];
        var index = new Dictionary<int, int>(glyphs.Length);
        for (var i = 0; i < glyphs.Length; i++)
        {
            var g = atlas.Glyphs[i];
            glyphs[i] = new Glyph(g.Source, g.OffsetX, g.OffsetY, g.Advance);
            index[g.Codepoint] = i;
        }

        var measuredOnly = new Dictionary<int, float>(atlas.Advances.Length);
        foreach (var a in atlas.Advances)
        {
            measuredOnly[a.Codepoint] = a.Width;
        }

        return new FontFace(atlas.Size, texture, ownsTexture: true, glyphs, index, extraAdvance: 0f, measuredOnly);
    }

    /// <summary>raylib's built-in font (ASCII only), for machines without a Korean font.</summary>
    public static FontFace FromDefault()
    {
        var font = RL.GetFontDefault();
        var glyphs = new Glyph[font.GlyphCount];
        var index = new Dictionary<int, int>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var pad = font.GlyphPadding;
            var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + (2 * pad), rec.Height + (2 * pad));
            glyphs[i] = new Glyph(source, info.OffsetX - pad, info.OffsetY - pad, info.AdvanceX == 0 ? rec.Width : info.AdvanceX);
            index[info.Value] = i;
        }

        // raylib spaces its default font by a tenth of the size.
        return new FontFace(font.BaseSize, font.Texture, ownsTexture: false, glyphs, index, extraAdvance: font.BaseSize / 10f);
    }

    private static FontAtlas? Build(GlyphInfo* infos, int count, int size, int texel, Func<int, bool>? drawn)
    {
        var boxes = new (int W, int H)[count];
        var present = new bool[count];
        var inked = new bool[count];
        for (var i = 0; i < count; i++)
        {
            ref var info = ref infos[i];
            present[i] = info.AdvanceX > 0 || info.Image.Data is not null;
            inked[i] = drawn is null || drawn(info.Value);
            if (!inked[i])
            {
                continue;
            }

            // The space comes with a blank image as wide as its advance; it is never drawn.
            var drawable = present[i] && info.Value != ' ' && info.Image.Data is not null;
            boxes[i] = drawable ? (info.Image.Width, info.Image.Height) : (0, 0);
        }

        var positions = new (int X, int Y)[count];
        var (width, height) = FontAtlasPacker.Pack(boxes, Padding, positions);
        if (height <= 0)
        {
            return null;
        }

        // Gray-alpha texels are white with the coverage as alpha.
        var pixels = new byte[width * height * texel];
        for (var p = 0; texel == 2 && p < pixels.Length; p += 2)
        {
            pixels[p] = 255;
        }

        var glyphs = new List<FontAtlas.Entry>(count);
        var advances = new List<FontAtlas.Advance>();
        var seen = new HashSet<int>(count);
        for (var i = 0; i < count; i++)
        {
            if (!present[i] || !seen.Add(infos[i].Value))
            {
                continue;
            }

            ref var info = ref infos[i];
            if (!inked[i])
            {
                advances.Add(new FontAtlas.Advance(info.Value, info.AdvanceX));
                continue;
            }

            var (w, h) = boxes[i];
            var (x, y) = positions[i];
            var source = w > 0 ? new Rectangle(x - Padding, y - Padding, w + (2 * Padding), h + (2 * Padding)) : default;
            if (w > 0)
            {
                CopyCoverage((byte*)info.Image.Data, w, h, pixels, width, x, y, texel);
            }

            glyphs.Add(new FontAtlas.Entry(info.Value, source, info.OffsetX - Padding, info.OffsetY - Padding, info.AdvanceX));
        }

        return new FontAtlas(size, width, height, texel, pixels, [.. glyphs], [.. advances]);
    }

    private static void CopyCoverage(byte* source, int w, int h, byte[] atlas, int atlasWidth, int x, int y, int texel)
    {
        for (var row = 0; row < h; row++)
        {
            var target = (((y + row) * atlasWidth) + x) * texel;
            for (var col = 0; col < w; col++)
            {
                atlas[target + (col * texel) + texel - 1] = source[(row * w) + col];
            }
        }
    }
}
