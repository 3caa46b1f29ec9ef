namespace Zorbani.Engine.Raylib.Text;

/// <summary>The font files to draw with; without a bold file, bold is drawn by overstriking the regular face.</summary>
public sealed record FontChoice(string Regular, string? Bold);
