using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.Text;

internal sealed unsafe partial class FontFace
{
    /// <summary>
    /// Rasterises <paramref name="codepoints"/> of a font file at <paramref name="size"/> pixels; null when the
    /// data is no font raylib can read. Codepoints the font lacks are left out.
    /// </summary>
    public static FontFace? Load(byte[] fontData, int size, int[] codepoints)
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
            return Build(infos, codepoints.Length, size);
        }
        finally
        {
            RL.UnloadFontData(infos, codepoints.Length);
        }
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

    private static FontFace? Build(GlyphInfo* infos, int count, int size)
    {
        var boxes = new (int W, int H)[count];
        var present = new bool[count];
        for (var i = 0; i < count; i++)
        {
            ref var info = ref infos[i];
            present[i] = info.AdvanceX > 0 || info.Image.Data is not null;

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

        // One byte of coverage a texel, read as white with it as alpha; where the texture cannot be told so,
        // gray-alpha texels (white, coverage as alpha) at twice the memory. Native memory, freed at once: a managed
        // buffer this large would stay in the process long after the upload.
        var texel = SystemGl.CanSwizzle ? 1 : 2;
        var length = width * height * texel;
        var pixels = (byte*)NativeMemory.AllocZeroed((nuint)length);
        for (var p = 0; texel == 2 && p < length; p += 2)
        {
            pixels[p] = 255;
        }

        var glyphs = new List<Glyph>(count);
        var index = new Dictionary<int, int>(count);
        for (var i = 0; i < count; i++)
        {
            if (!present[i] || index.ContainsKey(infos[i].Value))
            {
                continue;
            }

            ref var info = ref infos[i];
            var (w, h) = boxes[i];
            var (x, y) = positions[i];
            var source = w > 0 ? new Rectangle(x - Padding, y - Padding, w + (2 * Padding), h + (2 * Padding)) : default;
            if (w > 0)
            {
                CopyCoverage((byte*)info.Image.Data, w, h, pixels, width, x, y, texel);
            }

            index[info.Value] = glyphs.Count;
            glyphs.Add(new Glyph(source, info.OffsetX - Padding, info.OffsetY - Padding, info.AdvanceX));
        }

        var format = texel == 1 ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha;
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = format };
        var texture = RL.LoadTextureFromImage(image);
        NativeMemory.Free(pixels);

        if (texture.Id == 0)
        {
            return null;
        }

        if (texel == 1)
        {
            SystemGl.SwizzleCoverageAsAlpha(texture.Id);
        }

        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new FontFace(size, texture, ownsTexture: true, [.. glyphs], index, extraAdvance: 0f);
    }

    private static void CopyCoverage(byte* source, int w, int h, byte* atlas, int atlasWidth, int x, int y, int texel)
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
