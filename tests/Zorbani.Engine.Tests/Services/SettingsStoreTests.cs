/*
 * Covers the normal behaviour of SettingsStore: exact values, entry types, overwriting, deleting
 * and the first write. Most tests write through one store and read through a second one on the
 * same path, because only a new instance shows what reached the file. Reads pass a default that
 * differs from the stored value wherever a missing entry must not go unnoticed. Each test works in
 * its own TempFolder, removed by Dispose.
 */
using System.Text;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Engine.Tests.Services;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string FilePath => folder.File("settings.json");

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(0x3DCCCCCDu)] // 0.1f
    [InlineData(0x80000000u)] // -0
    [InlineData(0x00000001u)] // smallest subnormal
    [InlineData(0x7F7FFFFFu)] // largest finite
    [InlineData(0x7F800000u)] // +infinity
    [InlineData(0xFF800000u)] // -infinity
    [InlineData(0x7FC00000u)] // NaN
    [InlineData(0xFFC12345u)] // NaN with sign and payload
    [InlineData(0x3F7FFFFFu)] // just below 1
    public void FloatReadsBackBitForBitInANewStore(uint bits)
    {
        var value = BitConverter.UInt32BitsToSingle(bits);
        new SettingsStore(FilePath).SetFloat("f", value);

        var read = new SettingsStore(FilePath).GetFloat("f", 42f);

        // Comparing floats would not do: 0 equals -0, and Equals treats one NaN like another. The
        // bits tell them apart, including the sign and payload of 0xFFC12345.
        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(read));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("네트워크 연결을 확인해주세요.", false)]
    [InlineData("say \"hi\" \\ 'there'\n\ttab", false)]
    [InlineData("{\"jewel\":10,\"userName\":\"별\"}", false)]
    [InlineData("emoji 🪐 and NUL \0 end", false)]
    [InlineData("", true)]
    [InlineData("say \"hi\" \\ 'there'\n\ttab", true)]
    [InlineData("{\"jewel\":10,\"userName\":\"별\"} 🪐", true)]
    public void TextReadsBackUnchangedInANewStore(string text, bool asUtf8)
    {
        var store = new SettingsStore(FilePath);
        // Both SetString overloads, for UTF-8 bytes and for a string, must lead to the same stored
        // text.
        if (asUtf8)
        {
            store.SetString("DATA_USER", Encoding.UTF8.GetBytes(text));
        }
        else
        {
            store.SetString("DATA_USER", text);
        }

        // The writing store answers first, then a new one, so the value in memory and the value in
        // the file are both checked.
        Assert.Equal(text, store.GetString("DATA_USER", "default"));
        Assert.Equal(text, new SettingsStore(FilePath).GetString("DATA_USER", "default"));
    }

    [Fact]
    public void Utf8TextRefilledInPlaceKeepsOnlyTheLatestValue()
    {
        var store = new SettingsStore(FilePath);
        store.SetString("DATA_USER", "old text");
        // 5000 bytes are followed by a text of two Hangul syllables, 6 bytes in UTF-8. If the old
        // length or old bytes were kept, the tail of x would show up in the reads below.
        store.SetString("DATA_USER", Encoding.UTF8.GetBytes(new string('x', 5000)));
        store.SetString("DATA_USER", "짧은"u8);
        // 0xFF cannot occur in UTF-8, so it is replaced by U+FFFD while the a and b around it
        // stay.
        store.SetString("BROKEN", [0x61, 0xFF, 0x62]);

        Assert.Equal("짧은", store.GetString("DATA_USER", ""));
        Assert.Equal("짧은", new SettingsStore(FilePath).GetString("DATA_USER", ""));
        // Bytes that are not UTF-8 are stored as the file gives them back.
        Assert.Equal("a\uFFFDb", store.GetString("BROKEN", ""));
        Assert.Equal("a\uFFFDb", new SettingsStore(FilePath).GetString("BROKEN", ""));
    }

    [Fact]
    public void SavingALargeRecordAgainAllocatesNothing()
    {
        // The game saves its record every game day: its size must not come back as garbage each time.
        var store = new SettingsStore(FilePath);
        // Each syllable takes 3 bytes, so the record is 60,000 bytes plus 11 for the JSON around
        // it.
        var record = Encoding.UTF8.GetBytes("{\"name\":\"" + new string('별', 20_000) + "\"}");
        store.SetInt("BGM", 1);
        // Two uncounted writes of the same record come first, so that buffers which grow with its
        // size have grown before the measured third write.
        store.SetString("DATA_USER", record);
        store.SetString("DATA_USER", record);

        var before = GC.GetAllocatedBytesForCurrentThread();
        store.SetString("DATA_USER", record);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Linux must show exactly zero. Elsewhere 1024 bytes are tolerated, still far less than a
        // copy of the 60,011-byte record would take.
        Assert.InRange(allocated, 0, OperatingSystem.IsLinux() ? 0 : 1024);
        Assert.Equal(Encoding.UTF8.GetString(record), new SettingsStore(FilePath).GetString("DATA_USER", ""));
    }

    [Fact]
    public void EntriesKeepTheirTypeAcrossRuns()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("BGM", 1);
        store.SetInt("LAST_PLANET", int.MinValue);
        store.SetFloat("F", 1f);
        store.SetString("S", "1");

        var again = new SettingsStore(FilePath);

        Assert.Equal(1, again.GetInt("BGM", 5));
        Assert.Equal(int.MinValue, again.GetInt("LAST_PLANET", 5));
        Assert.Equal(1f, again.GetFloat("F", 5f));
        Assert.Equal("1", again.GetString("S", "x"));
        // An entry of another type gives the caller's default, never a converted value.
        Assert.Equal(5f, again.GetFloat("BGM", 5f));
        Assert.Equal(5, again.GetInt("F", 5));
        Assert.Equal("x", again.GetString("BGM", "x"));
        // Sorted, so the test does not depend on the order of Keys. The four names also show that
        // reads with the wrong type neither removed nor added an entry.
        Assert.Equal(["BGM", "F", "LAST_PLANET", "S"], again.Keys.Order());
    }

    [Fact]
    public void OverwriteAndDeleteReachTheFile()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("KEEP_SCREEN_ON", 1);
        // Writing text under a key that held an int replaces the entry, type included; there are
        // never two entries for one key.
        store.SetString("KEEP_SCREEN_ON", "now text");
        store.SetInt("SFX", 1);
        store.DeleteKey("SFX");
        // Deleting a key that does not exist must pass without an exception and leave the others
        // alone.
        store.DeleteKey("absent");

        var again = new SettingsStore(FilePath);

        Assert.Equal("now text", again.GetString("KEEP_SCREEN_ON", ""));
        Assert.False(again.HasKey("SFX"));
        Assert.Equal(1, again.GetInt("SFX", 1));
        Assert.Single(again.Keys);
    }

    [Fact]
    public void MissingFileIsAnEmptyStoreAndNothingIsWrittenUntilAWrite()
    {
        using var log = LogCapture.Install();
        var store = new SettingsStore(folder.File("sub/dir/settings.json"));

        Assert.Empty(store.Keys);
        Assert.Equal("", store.GetString("DATA_USER", ""));
        // Opening and reading leave the disk untouched; the folders sub and dir appear only with
        // the first write below.
        Assert.False(Directory.Exists(folder.File("sub")));

        store.SetInt("BGM", 0);

        Assert.Equal(0, new SettingsStore(folder.File("sub/dir/settings.json")).GetInt("BGM", 1));
        // A missing file is a normal first start, so unlike a damaged one it logs nothing.
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void LoneSurrogateIsStoredAsTheFileWillGiveItBack()
    {
        var store = new SettingsStore(FilePath);
        // A high surrogate without its partner has no UTF-8 form. The store replaces it at the
        // time of the write, so the running program sees the same text as the next run.
        store.SetString("S", "a\uD800b");

        Assert.Equal("a\uFFFDb", store.GetString("S", ""));
        Assert.Equal("a\uFFFDb", new SettingsStore(FilePath).GetString("S", ""));
    }
}
