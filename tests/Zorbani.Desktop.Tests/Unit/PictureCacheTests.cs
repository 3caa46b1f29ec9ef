/*
 * Writes pictures to a ContentCache in a temporary folder and reads them back through
 * GamePictures. The malformed entries are stored under the real cache key, so the lookup finds
 * them and the rejection has to come from decoding their contents.
 */
using Zorbani.Engine.Raylib.Caching;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>The kept building pictures: read back whole, and a whole-looking entry with a wrong inside is a miss.</summary>
public sealed class PictureCacheTests
{
    /// <summary>
    /// One value fills the whole picture, at four bytes per pixel, so pictures with different fills
    /// are easy to tell apart.
    /// </summary>
    private static byte[] Picture(byte fill) => Enumerable.Repeat(fill, GamePictures.Size * GamePictures.Size * 4).ToArray();

    [Fact]
    public void KeptPicturesReadBackInOrder()
    {
        using var folder = new TempFolder();
        var cache = new ContentCache(folder.Path);
        GamePictures.WriteCached(cache, [("bd_MINE", Picture(1)), ("re_SPEED_UP", Picture(2))]);

        var kept = GamePictures.ReadCached(cache);

        Assert.NotNull(kept);
        Assert.Equal(["bd_MINE", "re_SPEED_UP"], kept.Select(p => p.Sprite));
        // The fill of 2 shows that the pixels stayed with their own name.
        Assert.Equal(Picture(2), kept[1].Pixels);
    }

    public static TheoryData<byte[]> WrongInsides =>
    [
        [],
        [1, 0, 0, 0],
        [2, 0, 0, 0, 7, (byte)'b', (byte)'d', (byte)'_', (byte)'M', (byte)'I', (byte)'N', 4, 0, 0, 0, 1, 2, 3, 4],
        [0xFF, 0xFF, 0xFF, 0x7F],
    ];

    [Theory]
    [MemberData(nameof(WrongInsides))]
    public void AnEntryWhoseInsideDoesNotMakePicturesIsAMiss(byte[] inside)
    {
        using var folder = new TempFolder();
        var cache = new ContentCache(folder.Path);
        cache.Write("pictures", GamePictures.CacheKey(), inside);

        Assert.Null(GamePictures.ReadCached(cache));
    }
}
