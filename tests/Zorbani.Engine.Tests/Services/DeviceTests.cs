/*
 * Checks the device identifier kept in the data folder's device-id file and the quit request. Runs
 * of the program are imitated by creating a new Device on the same folder, so an identifier that
 * survives must have come from disk.
 */
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Engine.Tests.Services;

public sealed class DeviceTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void UniqueIdentifierIsCreatedOnceAndStableAcrossRuns()
    {
        var first = new Device(folder.Path).DeviceUniqueIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, new Device(folder.Path).DeviceUniqueIdentifier);
        Assert.Equal(first, File.ReadAllText(folder.File("device-id")).Trim());
        Assert.NotEqual(first, new Device(folder.File("other")).DeviceUniqueIdentifier);
    }

    /// <summary>
    /// The last row has the right length of 32 and fails only on its final character, which is not
    /// a hex digit.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("0123456789abcdef0123456789abcdeX")]
    public void DamagedIdFileIsReplacedWithAWarning(string content)
    {
        using var log = LogCapture.Install();
        File.WriteAllText(folder.File("device-id"), content);

        var id = new Device(folder.Path).DeviceUniqueIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, new Device(folder.Path).DeviceUniqueIdentifier);
        // Two devices were created but only the first warned, so the replacement had been saved.
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void QuitSetsTheFlagAndTellsTheBackendOnce()
    {
        var device = new Device(folder.Path);
        var told = 0;
        device.Quitting += () => told++;

        Assert.Equal(-1, device.TargetFrameRate);
        Assert.False(device.QuitRequested);

        device.Quit();
        // A second request must not raise the event again.
        device.Quit();

        Assert.True(device.QuitRequested);
        Assert.Equal(1, told);
    }
}
