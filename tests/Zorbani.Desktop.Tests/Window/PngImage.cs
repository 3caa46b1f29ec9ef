/*
 * Turns a PNG file into a flat array of RGBA bytes that the window tests read pixel by pixel.
 * Decode walks the chunks, taking the size and sample layout from the header and gathering the
 * compressed data, then inflates it, undoes the row filters and widens each pixel to four bytes.
 * The header's values size the later buffers, so unfiltering waits until the chunk walk is over.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// A decoded PNG as RGBA bytes, rows top-down: 8-bit truecolour or greyscale, with or without alpha, not
/// interlaced, which is what the game's captures write.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>
    /// Pixels lie row after row, four bytes each: in a picture 720 wide, (10, 2) starts at byte (2
    /// × 720 + 10) × 4 = 5800. Callers keep x below Width, since only the array's own bounds are
    /// checked.
    /// </summary>
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            var i = ((y * Width) + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
        }
    }

    /// <summary>Red + green + blue of a pixel (0…765).</summary>
    public int Luma(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return Rgba[i] + Rgba[i + 1] + Rgba[i + 2];
    }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException("Not a PNG file.");
        }

        int width = 0, height = 0, channels = 0;
        // The compressed stream may be split over several IDAT chunks, so their bodies are joined
        // in file order before inflating.
        using var idat = new MemoryStream();
        for (var pos = 8; pos + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            var body = file.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                channels = ChannelsOf(bitDepth: body[8], colourType: body[9], interlace: body[12]);
            }
            else if (type == "IDAT")
            {
                idat.Write(body);
            }
            else if (type == "IEND")
            {
                break;
            }

            // Length, type and the trailing checksum take 4 bytes each around the body; the
            // checksum is stepped over unread.
            pos += 12 + length;
        }

        // Writing left the position at the end, where the inflater would find nothing to read.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(idat, CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        return new PngImage(width, height, ToRgba(Unfilter(inflated.ToArray(), width, height, channels), width * height, channels));
    }

    private static int ChannelsOf(byte bitDepth, byte colourType, byte interlace)
    {
        if (bitDepth != 8 || interlace != 0)
        {
            throw new InvalidDataException($"Only 8-bit, non-interlaced PNGs are read (depth {bitDepth}, interlace {interlace}).");
        }

        return colourType switch
        {
            0 => 1,
            2 => 3,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException($"PNG colour type {colourType} is not read."),
        };
    }

    /// <summary>
    /// Each stored row is one filter byte followed by stride bytes, so with a stride of 2880 row 2
    /// begins at 2 × 2881 = 5762.
    /// </summary>
    private static byte[] Unfilter(byte[] data, int width, int height, int bpp)
    {
        var stride = width * bpp;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = data[y * (stride + 1)];
            var src = data.AsSpan((y * (stride + 1)) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // The first row has none above it and predicts from zeros.
            Span<byte> up = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var x = 0; x < stride; x++)
            {
                // Left, above and upper left come from bytes already restored, so rows must run
                // top-down and bytes left to right.
                int a = x >= bpp ? row[x - bpp] : 0, b = up[x], c = x >= bpp ? up[x - bpp] : 0;
                // The cast keeps the low eight bits: 200 + 100 gives 44.
                row[x] = (byte)(src[x] + filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG filter {filter} is unknown."),
                });
            }
        }

        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        // For a = 10, b = 20, c = 12 the estimate is 18, nearest to b. Ties go to left, then
        // above.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] pixels, int count, int channels)
    {
        if (channels == 4)
        {
            return pixels;
        }

        var rgba = new byte[count * 4];
        for (var i = 0; i < count; i++)
        {
            var s = i * channels;
            // Greyscale repeats its one sample in all three colours.
            var (r, g, b) = channels >= 3 ? (pixels[s], pixels[s + 1], pixels[s + 2]) : (pixels[s], pixels[s], pixels[s]);
            rgba[i * 4] = r;
            rgba[(i * 4) + 1] = g;
            rgba[(i * 4) + 2] = b;
            rgba[(i * 4) + 3] = channels is 2 or 4 ? pixels[s + channels - 1] : (byte)255;
        }

        return rgba;
    }
}
