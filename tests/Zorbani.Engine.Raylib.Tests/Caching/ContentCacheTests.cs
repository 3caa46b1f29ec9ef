/*
 * Checks the disk cache that keeps one entry per name, each stored with the key it was written
 * under. A read gives the bytes back only when name and key both match and the file is undamaged;
 * otherwise it gives null, and the caller is expected to make the data again and write it. Names
 * that lead out of the folder, a missing folder and one that cannot be created must all end as
 * misses, not exceptions. Tests that touch the disk use a temporary folder of their own.
 */
using Zorbani.Engine.Raylib.Caching;

namespace Zorbani.Engine.Raylib.Tests.Caching;

public class ContentCacheTests
{
    private static readonly byte[] Data = [1, 2, 3, 4, 5, 6, 7, 8, 9];

    [Fact]
    public void AnEntryReadsBackUnderItsKeyAndNotUnderAnother()
    {
        using var folder = new TempFolder();
        var cache = new ContentCache(folder.Path);
        var key = ContentCache.Key("font.ttf", "24");
        cache.Write("fonts", key, Data);

        Assert.Equal(Data, cache.TryRead("fonts", key));
        Assert.Null(cache.TryRead("fonts", ContentCache.Key("font.ttf", "56")));
        Assert.Null(cache.TryRead("other", key));

        // A stale entry is written over by the new one.
        var newer = ContentCache.Key("font.ttf", "24", "v2");
        // The name alone picks the entry, so this write under a new key makes the old key a miss.
        cache.Write("fonts", newer, [42]);
        Assert.Equal([42], cache.TryRead("fonts", newer));
        Assert.Null(cache.TryRead("fonts", key));
    }

    /// <summary>
    /// Ways a file on disk can go bad, each applied to the bytes of a valid entry, except Garbage,
    /// which replaces them.
    /// </summary>
    public enum Damage
    {
        Truncated,
        Empty,
        FlippedPayloadByte,
        FlippedHeaderByte,
        LongerPayload,
        Garbage,
    }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.FlippedPayloadByte)]
    [InlineData(Damage.FlippedHeaderByte)]
    [InlineData(Damage.LongerPayload)]
    [InlineData(Damage.Garbage)]
    public void ADamagedEntryIsAMissAndIsReplacedByTheNextWrite(Damage damage)
    {
        using var folder = new TempFolder();
        var cache = new ContentCache(folder.Path);
        var key = ContentCache.Key("planet");
        cache.Write("planet/earth", key, Data);
        // One write leaves one file directly in the cache folder, even for a name with a slash in
        // it; this search does not look into subfolders.
        var file = Assert.Single(Directory.GetFiles(folder.Path));
        var bytes = File.ReadAllBytes(file);
        // The last byte belongs to the payload and the first to the header. One surplus byte must
        // count as damage too, so a reader may not just ignore what follows the payload.
        bytes = damage switch
        {
            Damage.Truncated => bytes[..^3],
            Damage.Empty => [],
            Damage.FlippedPayloadByte => Flip(bytes, bytes.Length - 1),
            Damage.FlippedHeaderByte => Flip(bytes, 0),
            Damage.LongerPayload => [.. bytes, 0],
            _ => [.. Enumerable.Range(0, 200).Select(i => (byte)(i * 7))],
        };
        File.WriteAllBytes(file, bytes);

        Assert.Null(cache.TryRead("planet/earth", key));

        cache.Write("planet/earth", key, Data);
        Assert.Equal(Data, cache.TryRead("planet/earth", key));
    }

    [Fact]
    public void WithoutAFolderOrWithANameThatLeavesItNothingIsKept()
    {
        var key = ContentCache.Key("x");
        ContentCache.None.Write("fonts", key, Data);
        Assert.Null(ContentCache.None.TryRead("fonts", key));

        using var folder = new TempFolder();
        // The cache sits one level down, so that "../escape" would land inside the temporary
        // folder, where the recursive search below would find it.
        var cache = new ContentCache(Path.Combine(folder.Path, "cache"));
        cache.Write("../escape", key, Data);
        cache.Write("/etc/escape", key, Data);
        Assert.Null(cache.TryRead("../escape", key));
        Assert.Empty(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void ACacheFolderThatCannotBeMadeLeavesTheGameRunning()
    {
        using var folder = new TempFolder();
        var blocked = folder.File("cache");
        File.WriteAllText(blocked, "a file where the folder would go");
        var cache = new ContentCache(blocked);

        cache.Write("fonts", ContentCache.Key("x"), Data);

        Assert.Null(cache.TryRead("fonts", ContentCache.Key("x")));
    }

    [Fact]
    public void KeysDifferWhenPartsAreSplitDifferently()
    {
        // Plain joining would make "abc" of both, so the key has to take in where each part ends.
        Assert.NotEqual(ContentCache.Key("ab", "c"), ContentCache.Key("a", "bc"));
        Assert.Equal(ContentCache.Key("a", "b"), ContentCache.Key("a", "b"));
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        bytes[at] ^= 0xFF;
        return bytes;
    }
}
