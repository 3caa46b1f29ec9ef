/*
 * Stacks a flat-roofed residence from four blocks centred on one axis, under the body that Begin
 * supplies.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_APT: A block of flats with balcony bands.</summary>
public static class BuildingAptLayout
{
    /// <summary>
    /// Follows the enum member's name, whereas the root name in Build is a separate literal.
    /// </summary>
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.APT);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_APT", new Vector3(0.35f, 0.55f, 0.3f));
        var c = BuildingPalette.Residence;
        Block(body, "Block", new Vector3(0.3f, 0.5f, 0.24f), 0f, 0f, c.Main);
        // Both bands are 0.02 wider and deeper than the block, so they stand out 0.01 on each side
        // instead of vanishing inside it.
        Block(body, "BandLow", new Vector3(0.32f, 0.02f, 0.26f), 0f, 0f, c.Accent, ground: 0.16f);
        Block(body, "BandHigh", new Vector3(0.32f, 0.02f, 0.26f), 0f, 0f, c.Accent, ground: 0.32f);
        // Its ground equals the block's height of 0.5; change them together.
        Block(body, "Roof", new Vector3(0.32f, 0.04f, 0.26f), 0f, 0f, c.Roof, ground: 0.5f);
        return root;
    }
}
