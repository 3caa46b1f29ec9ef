/*
 * Runs the design-table command in both directions inside a temporary folder and checks what it
 * writes. Each test first exports the shipped tables with --to. The tests of edits then change the
 * CSV files through Edit, and --from either builds the asset or fails with a message and leaves
 * the asset alone. Sheets and Asset are paths under the one folder that Dispose removes, so the
 * tests share no files.
 */
using System.Text;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Data;
using Zorbani.Tools.Authoring;
using Zorbani.Tools.Balance;

namespace Zorbani.Game.Tests.Tools.Authoring;

/// <summary>
/// The design tables' authoring path: the shipped tables out to spreadsheet files, a designer's edits in them, and
/// back through the spreadsheet service's all-tables answer into the asset the game and the balance bot read.
/// </summary>
public sealed class DesignTableFilesTests : IDisposable
{
    private readonly TempFolder folder = new("zorbani-design-csv");

    private string Sheets => folder.File("sheets");

    private string Asset => folder.File("design-tables.json");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheShippedTablesGoOutAsFilesAndComeBackAsTheSameAssetByteForByte()
    {
        Assert.Equal(0, Tool("--to", Sheets));
        Assert.Equal(10, Directory.GetFiles(Sheets, "*.csv").Length);
        // With a byte-order mark, so a spreadsheet program opens the Korean as Korean.
        var bytes = File.ReadAllBytes(Path.Combine(Sheets, "Building.csv"));
        // GetString keeps the byte-order mark as a character, which is why the expected header
        // starts with it. Splitting at the line feed would leave a carriage return visible, so
        // this also pins the line ending.
        Assert.Equal("\uFEFFid,name_kr,name_en,type,max_count,max_lv,effect_desc,effect_inc,effect_desc_en\n", Encoding.UTF8.GetString(bytes).Split('\n')[0] + "\n");
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);

        Assert.Equal(0, Tool("--from", Sheets, Asset));

        var shipped = Path.Combine(Repository.Root, "src", "Zorbani.Game", "data", "design-tables.json");
        // A comparison of bytes also catches changes in key order, number format or whitespace
        // that parsing would hide.
        Assert.Equal(File.ReadAllBytes(shipped), File.ReadAllBytes(Asset));
    }

    [Fact]
    public void ADesignersEditsWithQuotesCommasAndLineBreaksReachTheAssetAndTheBotPlaysIt()
    {
        Assert.Equal(0, Tool("--to", Sheets));
        var name = "사령부, \"본부\"";
        var desc = "연구 시간 단축\r\n두 번째 줄";
        // In the file the name is wrapped in quotes and its inner quotes are doubled; the parsed
        // name must have them single again.
        Edit("Building.csv", "110001,사령부,Command Center,", $"110001,\"사령부, \"\"본부\"\"\",Command Center,");
        Edit("Building.csv", "110002,연구소,Lab,1,1,12,연구 시간 단축,", "110002,연구소,Lab,1,1,12,\"연구 시간 단축\r\n두 번째 줄\",");
        var levelZero = File.ReadAllLines(Path.Combine(Sheets, "PublicBuildingUpgrade.csv")).First(l => l.StartsWith("110001,0,", StringComparison.Ordinal));
        // A plain split is enough only while this row has no quoted comma. The third cell is the
        // coin price, as the check on price_coin below shows.
        var cells = levelZero.Split(',');
        cells[2] = "7";
        Edit("PublicBuildingUpgrade.csv", levelZero, string.Join(',', cells));

        Assert.Equal(0, Tool("--from", Sheets, Asset));

        var spec = DesignTables.Parse(File.ReadAllText(Asset));
        Assert.Empty(DesignTables.Validate(spec));
        Assert.Equal(name, spec.GetBuildingMetaData(BuildingID.COMMAND_CENTER)!.name_kr);
        Assert.Equal(desc, spec.GetBuildingMetaData(BuildingID.LAB)!.effect_desc);
        Assert.Equal(7, spec.GetBuildingUpgradeMetaData(BuildingID.COMMAND_CENTER, 0)!.price_coin);

        using var run = new BalanceSimulation(spec);
        run.Run(TimeSpan.FromHours(1));
        Assert.Empty(run.Game.Errors);
        // The run must use the edited tables themselves, not a freshly loaded shipped set, or the
        // building count would prove nothing about the edits.
        Assert.Same(spec, run.Game.Data.SpecData);
        Assert.True(run.Game.User.buildingDatas.Count > 3, "The bot built next to nothing on the edited tables");
    }

    [Theory]
    [InlineData("Building.csv", "110001,사령부,Command Center,1,1,18,", "110001,사령부,Command Center,1,1,열여덟,", "Building.csv line 2: max_lv \"열여덟\" is not a whole number (32-bit)")]
    [InlineData("Research.csv", "inc_value,", "inc_valeu,", "Research.csv: column 9 \"inc_valeu\" is not a field of the table")]
    [InlineData("Mission.csv", "120001,1,사령부 강화,", "120001,1,\"사령부 강화,", "Mission.csv: line 2: a quoted field is never closed")]
    [InlineData("Planet.csv", "100001,지구,Earth,100,1200", "100001,지구,Earth,100,1200,9", "Planet.csv line 2: 6 cells under 5 columns")]
    [InlineData("Research.csv", ",Coin Output,", ",,", "Research: COIN_UP name_en is empty beside \"코인 생산\"")]
    [InlineData("Mission.csv", "Reach Command Center Lv. {0}", "Reach Command Center Lv.", "Mission: COMMAND_UP step 1 desc_en \"Reach Command Center Lv.\" has no placeholder where desc \"사령부 레벨 {0} 달성\" has {0}")]
    public void ABadFileIsNamedWithItsPlaceAndNothingIsWritten(string file, string from, string to, string message)
    {
        Assert.Equal(0, Tool("--to", Sheets));
        Edit(file, from, to);
        // Known content stands in the asset beforehand, so even a partial write by the failing
        // import would show.
        File.WriteAllText(Asset, "before");
        var errors = new StringWriter();
        var saved = Console.Error;
        // Console.Error belongs to the whole process, so the finally block puts it back even when
        // the exit code is wrong.
        Console.SetError(errors);
        try
        {
            Assert.Equal(1, Tool("--from", Sheets, Asset));
        }
        finally
        {
            Console.SetError(saved);
        }

        Assert.StartsWith(message, errors.ToString(), StringComparison.Ordinal);
        Assert.Equal("before", File.ReadAllText(Asset));
    }

    private static int Tool(params string[] args) => DesignTablesCommand.Run(args);

    private void Edit(string file, string from, string to)
    {
        var path = Path.Combine(Sheets, file);
        var text = File.ReadAllText(path);
        // Without this check, an edit whose text is no longer in the shipped tables would change
        // nothing and the test would go on with unedited files.
        Assert.Contains(from, text, StringComparison.Ordinal);
        // ReadAllText drops the byte-order mark, so the encoding writes it again. Replace changes
        // each occurrence, so the searched text must be specific enough.
        File.WriteAllText(path, text.Replace(from, to, StringComparison.Ordinal), new UTF8Encoding(true));
    }
}
