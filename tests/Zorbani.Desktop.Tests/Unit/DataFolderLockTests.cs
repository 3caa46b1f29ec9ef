/*
 * Checks that a data folder admits one running game at a time, first through the app's entry point
 * and then on the lock itself. Both tests take the lock directly with TryTake and keep the
 * returned holder alive while a second attempt is made.
 */
namespace Zorbani.Desktop.Tests.Unit;

/// <summary>One game per data folder, in one process: the held lock refuses a second start until it is let go.</summary>
public sealed class DataFolderLockTests : DataFolderFixture
{
    [Fact]
    public void ASecondStartOnAHeldFolderSaysSoInOneSentenceAndTouchesNothing()
    {
        StoreRecord(SampleRecord());
        var settings = File.ReadAllBytes(PathIn("settings.json"));
        var imported = PathIn("other.json");
        File.WriteAllText(imported, SampleRecord(coin: 1));
        // Taken after StoreRecord, whose host is already disposed by now. The using keeps the lock
        // held to the end of the method, so it spans the run below.
        using var held = DataFolderLock.TryTake(DataFolder, out _);
        Assert.NotNull(held);

        var (code, output, errors) = Run("--data-dir", DataFolder, "--import-save", imported);

        Assert.Equal(DesktopApp.ExitFailed, code);
        Assert.Empty(output);
        Assert.Equal($"zorbani: Zorbani is already running on the data folder {DataFolder}; use that window, or give this one another --data-dir." + Environment.NewLine, errors);
        // Byte equality shows that the import, with its coin of 1, did not reach the stored save.
        Assert.Equal(settings, File.ReadAllBytes(PathIn("settings.json")));
    }

    [Fact]
    public void TheLockIsFreeAgainOnceItsHolderLetsGo()
    {
        var first = DataFolderLock.TryTake(DataFolder, out _);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryTake(DataFolder, out var problem));
        Assert.Contains("already running", problem, StringComparison.Ordinal);

        first.Dispose();

        using var second = DataFolderLock.TryTake(DataFolder, out _);
        Assert.NotNull(second);
    }

    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var code = DesktopApp.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
