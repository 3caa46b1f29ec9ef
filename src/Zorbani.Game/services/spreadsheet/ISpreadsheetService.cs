namespace Zorbani.Game.Services.Spreadsheet;

/// <summary>
/// The spreadsheet that the design tables are authored in. Only the authoring tools use it; the running game reads
/// the tables from its data asset.
/// </summary>
public interface ISpreadsheetService
{
    /// <summary>Called with every answer, in the order added.</summary>
    List<Action<SpreadsheetResponse>> ResponseHandlers { get; }

    /// <summary>Asks for every table; <paramref name="runtime"/> selects the service's run-time mode.</summary>
    void RequestAllTables(bool runtime);
}
