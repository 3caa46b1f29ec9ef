namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// BC3 (DXT5) block compression: each 4 × 4 texels in 16 bytes, a quarter of RGBA8. An alpha block (two 8-bit
/// ends and eight levels between them) keeps a smooth channel such as a height field close; a colour block (two
/// RGB 5:6:5 ends and four levels) keeps the colour. Ends are the block's channel ranges inset by a sixteenth, the
/// usual fast fit; each texel takes the nearest level.
/// </summary>
internal static class Bc3
{
    public const int BlockBytes = 16;

    /// <summary>Bytes of a width × height level; both must be multiples of 4.</summary>
    public static int Length(int width, int height) => width / 4 * (height / 4) * BlockBytes;

    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width % 4 != 0 || height % 4 != 0)
        {
            throw new ArgumentException($"A BC3 level is made of whole blocks; {width}x{height} is not.");
        }

        var blocks = new byte[Length(width, height)];
        Span<byte> texels = stackalloc byte[64];
        var at = 0;
        for (var by = 0; by < height; by += 4)
        {
            for (var bx = 0; bx < width; bx += 4)
            {
                for (var row = 0; row < 4; row++)
                {
                    rgba.Slice((((by + row) * width) + bx) * 4, 16).CopyTo(texels[(row * 16)..]);
                }

                EncodeAlpha(texels, blocks.AsSpan(at, 8));
                EncodeColour(texels, blocks.AsSpan(at + 8, 8));
                at += BlockBytes;
            }
        }

        return blocks;
    }

    /// <summary>The RGBA8 texels of a level, for a renderer without BC3 and for checking the fit.</summary>
    public static byte[] Decode(ReadOnlySpan<byte> blocks, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        Span<byte> alphas = stackalloc byte[8];
        Span<byte> colours = stackalloc byte[16];
        var at = 0;
        for (var by = 0; by < height; by += 4)
        {
            for (var bx = 0; bx < width; bx += 4)
            {
                var block = blocks.Slice(at, BlockBytes);
                AlphaLevels(block[0], block[1], alphas);
                ColourLevels(block[8] | (block[9] << 8), block[10] | (block[11] << 8), colours);
                var alphaBits = 0UL;
                for (var i = 0; i < 6; i++)
                {
                    alphaBits |= (ulong)block[2 + i] << (8 * i);
                }

                var colourBits = (uint)(block[12] | (block[13] << 8) | (block[14] << 16) | (block[15] << 24));
                for (var i = 0; i < 16; i++)
                {
                    var texel = ((((by + (i / 4)) * width) + bx + (i % 4)) * 4);
                    var colour = (int)((colourBits >> (2 * i)) & 3) * 4;
                    rgba[texel] = colours[colour];
                    rgba[texel + 1] = colours[colour + 1];
                    rgba[texel + 2] = colours[colour + 2];
                    rgba[texel + 3] = alphas[(int)((alphaBits >> (3 * i)) & 7)];
                }

                at += BlockBytes;
            }
        }

        return rgba;
    }

    private static void EncodeAlpha(ReadOnlySpan<byte> texels, Span<byte> block)
    {
        int low = 255, high = 0;
        for (var i = 0; i < 16; i++)
        {
            low = Math.Min(low, texels[(i * 4) + 3]);
            high = Math.Max(high, texels[(i * 4) + 3]);
        }

        // Eight levels need the first end above the second; a flat block is all index 0.
        block[0] = (byte)high;
        block[1] = (byte)(high == low ? Math.Max(0, low - 1) : low);
        Span<byte> levels = stackalloc byte[8];
        AlphaLevels(block[0], block[1], levels);
        var bits = 0UL;
        for (var i = 0; i < 16; i++)
        {
            bits |= (ulong)Nearest(levels, texels[(i * 4) + 3]) << (3 * i);
        }

        for (var i = 0; i < 6; i++)
        {
            block[2 + i] = (byte)(bits >> (8 * i));
        }
    }

    private static void EncodeColour(ReadOnlySpan<byte> texels, Span<byte> block)
    {
        Span<int> low = [255, 255, 255];
        Span<int> high = [0, 0, 0];
        for (var i = 0; i < 16; i++)
        {
            for (var c = 0; c < 3; c++)
            {
                low[c] = Math.Min(low[c], texels[(i * 4) + c]);
                high[c] = Math.Max(high[c], texels[(i * 4) + c]);
            }
        }

        for (var c = 0; c < 3; c++)
        {
            var inset = (high[c] - low[c]) >> 4;
            low[c] += inset;
            high[c] -= inset;
        }

        var first = To565(high[0], high[1], high[2]);
        var second = To565(low[0], low[1], low[2]);
        if (first < second)
        {
            (first, second) = (second, first);
        }

        Span<byte> levels = stackalloc byte[16];
        ColourLevels(first, second, levels);
        var bits = 0U;
        for (var i = 0; i < 16; i++)
        {
            var best = 0;
            var bestDistance = int.MaxValue;
            for (var level = 0; level < 4; level++)
            {
                var distance = 0;
                for (var c = 0; c < 3; c++)
                {
                    var d = texels[(i * 4) + c] - levels[(level * 4) + c];
                    distance += d * d;
                }

                if (distance < bestDistance)
                {
                    (best, bestDistance) = (level, distance);
                }
            }

            bits |= (uint)best << (2 * i);
        }

        block[0] = (byte)first;
        block[1] = (byte)(first >> 8);
        block[2] = (byte)second;
        block[3] = (byte)(second >> 8);
        block[4] = (byte)bits;
        block[5] = (byte)(bits >> 8);
        block[6] = (byte)(bits >> 16);
        block[7] = (byte)(bits >> 24);
    }

    private static int Nearest(ReadOnlySpan<byte> levels, int value)
    {
        var best = 0;
        for (var i = 1; i < levels.Length; i++)
        {
            if (Math.Abs(levels[i] - value) < Math.Abs(levels[best] - value))
            {
                best = i;
            }
        }

        return best;
    }

    // With the first end above the second: both ends and six steps between (BC3's eight-level mode).
    private static void AlphaLevels(int first, int second, Span<byte> levels)
    {
        levels[0] = (byte)first;
        levels[1] = (byte)second;
        if (first > second)
        {
            for (var i = 1; i < 7; i++)
            {
                levels[i + 1] = (byte)((((7 - i) * first) + (i * second) + 3) / 7);
            }

            return;
        }

        for (var i = 1; i < 5; i++)
        {
            levels[i + 1] = (byte)((((5 - i) * first) + (i * second) + 2) / 5);
        }

        levels[6] = 0;
        levels[7] = 255;
    }

    // BC3's colour block always has four levels: both ends and the two thirds between.
    private static void ColourLevels(int first, int second, Span<byte> levels)
    {
        Span<int> a = [Expand5(first >> 11), Expand6((first >> 5) & 63), Expand5(first & 31)];
        Span<int> b = [Expand5(second >> 11), Expand6((second >> 5) & 63), Expand5(second & 31)];
        for (var c = 0; c < 3; c++)
        {
            levels[c] = (byte)a[c];
            levels[4 + c] = (byte)b[c];
            levels[8 + c] = (byte)(((2 * a[c]) + b[c] + 1) / 3);
            levels[12 + c] = (byte)((a[c] + (2 * b[c]) + 1) / 3);
        }
    }

    private static int To565(int r, int g, int b) => ((((r * 31) + 127) / 255) << 11) | ((((g * 63) + 127) / 255) << 5) | (((b * 31) + 127) / 255);

    private static int Expand5(int v) => (v << 3) | (v >> 2);

    private static int Expand6(int v) => (v << 2) | (v >> 4);
}
