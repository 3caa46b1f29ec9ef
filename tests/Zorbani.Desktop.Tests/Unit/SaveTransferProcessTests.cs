/*
 * Runs the game's executable in a child process and checks what a player gets from importing or
 * exporting a save. Each test seeds the data folder through StoreRecord, which closes its host
 * before the child opens the same folder. It then compares the exit code, the error text and the
 * files on disk. The two data sets pair an input with a part of the message expected for it.
 */
using System.Diagnostics;
using Zorbani.Desktop.Tests.Window;

namespace Zorbani.Desktop.Tests.Unit;

// --import-save and --export-save as a player runs them: the real executable in a child process. A refusal is one
// message and exit 2 with the save untouched; nothing hangs and nothing ends in a stack trace.
public sealed class SaveTransferProcessTests : DataFolderFixture
{
    /// <summary>
    /// Turns a hang, such as waiting on a pipe that nobody writes to, into a failed check of
    /// TimedOut.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The first two rows name a special file and are handled by the switch in the test; the others
    /// are the JSON text to import. The row with coin -5 and curDay 9000 expects both problems in
    /// the same message.
    /// </summary>
    public static TheoryData<string, string> RefusedImports => new()
    {
        { "/dev/zero", "is not a regular file" },
        { "fifo", "is not a regular file" },
        { """{"coin":5,"coin":900000,"curPlantID":100001}""", "coin must be given once" },
        { """{"coin":5,"userName":"\ud800"}""", "userName must be a text of whole characters" },
        { """{"coin":-5,"curDay":9000,"curPlantID":100001}""", "needs repair before it can be used: coin -5 is below zero; it is now 0; curDay 9000 is outside 0..364" },
        { """{"buildingDatas":[{"uid":"b","id":424242,"curLv":1}],"curPlantID":100001}""", "needs repair before it can be used: buildingDatas: building kind 424242 is unknown" },
        { """{"userResearchList":[{"id":130005,"curLv":1000000,"upgradingLv":1000000}],"curPlantID":100001}""", "research 130005 curLv 1000000 is outside 0.." },
    };

    /// <summary>
    /// The first two rows are JSON that needs repair, while the last is not JSON at all, so its
    /// message does not speak of repair.
    /// </summary>
    public static TheoryData<string, string> DamagedExports => new()
    {
        { """{"coin":5,"userName":"\ud800"}""", "though the game cannot read it without repair: userName must be a text of whole characters" },
        { """{"coin":-5,"curPlantID":100001}""", "though the game cannot read it without repair: coin -5 is below zero" },
        { "{not json", "though the game cannot read it: " },
    };

    [Theory]
    [MemberData(nameof(RefusedImports))]
    public void ARefusedImportIsOneMessageWithExit2AndTheSaveUntouched(string content, string reason)
    {
        StoreRecord(SampleRecord());
        var settings = File.ReadAllBytes(PathIn("settings.json"));
        // /dev/zero never ends, and opening a pipe for reading normally blocks until a writer
        // appears, so both would hang a plain read of the whole file.
        var file = content switch
        {
            "/dev/zero" => content,
            "fifo" => MakeFifo(PathIn("save.fifo")),
            _ => Write(PathIn("import.json"), content),
        };

        var run = GameExecutable.Run(new Dictionary<string, string>(), Limit, "--data-dir", DataFolder, "--import-save", file);

        Assert.False(run.TimedOut, run.ToString());
        Assert.Equal(DesktopApp.ExitUsage, run.ExitCode);
        // Dropping empty entries removes the piece after the final line break, so Single proves
        // that exactly one line was written.
        var message = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"zorbani: the save was not imported: {file} ", message, StringComparison.Ordinal);
        Assert.Contains(reason, message, StringComparison.Ordinal);
        Assert.EndsWith("The current save is unchanged.", message.TrimEnd(), StringComparison.Ordinal);
        Assert.Equal(settings, File.ReadAllBytes(PathIn("settings.json")));
    }

    [Theory]
    [MemberData(nameof(DamagedExports))]
    public void ExportingADamagedRecordWritesItAndSaysSoInOneSentence(string stored, string says)
    {
        StoreRecord(stored);
        var file = PathIn("export.json");

        var run = GameExecutable.Run(new Dictionary<string, string>(), Limit, "--data-dir", DataFolder, "--export-save", file);

        // The file is written, yet the run counts as failed and its text goes to the error stream,
        // so a script can notice the damage.
        Assert.Equal(DesktopApp.ExitFailed, run.ExitCode);
        Assert.Empty(run.Output);
        var message = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)).TrimEnd();
        Assert.StartsWith($"zorbani: Save record written to {file}, {says}", message, StringComparison.Ordinal);
        // A full stop followed by a space would split the text in two, so a single piece means a
        // single sentence.
        Assert.Single(message.Split(". "));
        Assert.EndsWith(".", message, StringComparison.Ordinal);
        // The record is exported exactly as stored, with no repair applied.
        Assert.Equal(stored, File.ReadAllText(file));
    }

    private static string Write(string path, string content)
    {
        File.WriteAllText(path, content);
        return path;
    }

    /// <summary>
    /// Relies on the mkfifo command and so on a Unix-like system. Waiting for it to exit ensures
    /// that the pipe exists before the game is given its path.
    /// </summary>
    private static string MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        return path;
    }
}
