using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Tests.Support;

/// <summary>What the screens show of the design rows, for tests that compose the texts around them.</summary>
internal static class ShownDesign
{
    /// <summary>The name the screens show for a building kind: the one place tests read it from its row.</summary>
    public static string Name(BuildingMetaData row) => row.name_kr;
}
