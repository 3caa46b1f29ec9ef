namespace Zorbani.Game.Services.Spreadsheet;

/// <summary>What a spreadsheet request asks for; an answer names the request it answers.</summary>
public enum SpreadsheetRequest
{
    AllTables = 0,
    Table = 1,
}
