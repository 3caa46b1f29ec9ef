using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Tests.Support;

/// <summary>What the screens show of the design rows, for tests that compose the texts around them.</summary>
internal static class ShownDesign
{
    /// <summary>The name the screens show for a building kind in the current language, read from its row's column.</summary>
    public static string Name(BuildingMetaData row) => GameLanguage.Current == Language.English ? row.name_en : row.name_kr;
}
