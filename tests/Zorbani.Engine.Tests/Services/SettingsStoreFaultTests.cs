/*
 * Covers what SettingsStore does when its file cannot be read or written. Unreadable content is
 * moved to a numbered .corrupt file and the store starts empty; a failed write is logged and the
 * value lives on in memory. xUnit builds a new instance for each case, so each has its own folder
 * and its log counts start at zero.
 */
using System.Text;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Engine.Tests.Services;

public sealed class SettingsStoreFaultTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = LogCapture.Install();

    private string FilePath => folder.File("settings.json");

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    // Each text is turned into bytes one char per byte, so "\u00FF" is the raw byte 0xFF.
    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("{\"version\":1,\"entries\":{\"BGM\":{\"int\":1}")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"version\":2,\"entries\":{}}")]
    [InlineData("{\"entries\":{\"BGM\":{\"int\":1}}}")]
    [InlineData("{\"version\":1,\"entries\":[]}")]
    [InlineData("{\"version\":1,\"entries\":{\"BGM\":{\"int\":\"1\"}}}")]
    [InlineData("{\"version\":1,\"entries\":{\"BGM\":{\"int\":3000000000}}}")]
    [InlineData("{\"version\":1,\"entries\":{\"BGM\":{\"int\":1.5}}}")]
    [InlineData("{\"version\":1,\"entries\":{\"F\":{\"floatBits\":\"xyz\"}}}")]
    [InlineData("{\"version\":1,\"entries\":{\"B\":{\"bool\":true}}}")]
    [InlineData("{\"version\":1,\"entries\":{\"B\":5}}")]
    [InlineData("{\"version\":1,\"entries\":{\"S\":{\"text\":\"\u00FF\u00FE\"}}}")]
    [InlineData("\u0000\u00FF\u0013binary")]
    public void BadFileIsMovedAsideAndTheStoreStartsEmpty(string content)
    {
        var bytes = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(FilePath, bytes);

        var store = new SettingsStore(FilePath);

        Assert.Empty(store.Keys);
        Assert.Equal(1, log.Count(LogLevel.Warning));
        Assert.False(File.Exists(FilePath));
        // The moved copy must equal the input byte for byte, so that nothing of the damaged file
        // is lost.
        Assert.Equal(bytes, File.ReadAllBytes(FilePath + ".corrupt-1"));

        // The store has to stay usable after the move. Reading with default 1 shows that the 0
        // really came from the new file.
        store.SetInt("BGM", 0);
        Assert.Equal(0, new SettingsStore(FilePath).GetInt("BGM", 1));
    }

    [Fact]
    public void OlderCorruptCopiesAreNeverOverwritten()
    {
        File.WriteAllText(FilePath + ".corrupt-1", "first");
        File.WriteAllText(FilePath + ".corrupt-2", "second");
        // Plain text is not valid settings JSON, so opening the store moves this file aside.
        // Numbers 1 and 2 are taken, which makes .corrupt-3 the next free name.
        File.WriteAllText(FilePath, "third");

        _ = new SettingsStore(FilePath);

        Assert.Equal("first", File.ReadAllText(FilePath + ".corrupt-1"));
        Assert.Equal("second", File.ReadAllText(FilePath + ".corrupt-2"));
        Assert.Equal("third", File.ReadAllText(FilePath + ".corrupt-3"));
    }

    [Fact]
    public void UnwritableFolderIsLoggedAndTheValueStaysForThisRun()
    {
        // An ordinary file stands where the folder should be, so nothing can be created beneath
        // it, whatever rights the test account has.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        var store = new SettingsStore(Path.Combine(blocker, "settings.json"));

        store.SetInt("BGM", 0);
        store.SetString("DATA_USER", "record");

        Assert.Equal(0, store.GetInt("BGM", 1));
        Assert.Equal("record", store.GetString("DATA_USER", ""));
        // One error for each of the two failed writes; neither throws to the caller.
        Assert.Equal(2, log.Count(LogLevel.Error));
    }
}
