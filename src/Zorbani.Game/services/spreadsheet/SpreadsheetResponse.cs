namespace Zorbani.Game.Services.Spreadsheet;

/// <summary>
/// One answer of the spreadsheet data service. For <see cref="SpreadsheetRequest.AllTables"/> the payload is a JSON
/// array of tables, each an object {"name": table name, "rows": the rows as a JSON array text}.
/// </summary>
public sealed record SpreadsheetResponse(SpreadsheetRequest Request, string Message, string Payload);
