/*
 * Piles the command centre up around one vertical axis under the body that Begin supplies, each
 * part's height chosen to meet the one below.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_COMMAND_CENTER: A broad base under a glass dome with an antenna.</summary>
public static class BuildingCommandCenterLayout
{
    /// <summary>
    /// Built from the enum member's name, so a rename there changes the path.
    /// </summary>
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.COMMAND_CENTER);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_COMMAND_CENTER", new Vector3(0.5f, 0.45f, 0.5f));
        var c = BuildingPalette.Public;
        Block(body, "Base", new Vector3(0.5f, 0.16f, 0.5f), 0f, 0f, c.Main);
        // Centred on the base's top at 0.16, so only the upper half shows, up to 0.31.
        Part(body, "Dome", PrimitiveShape.Sphere, new Vector3(0.36f, 0.3f, 0.36f), new Vector3(0f, 0.16f, 0f), c.Accent);
        // Runs from 0.29 to 0.51, its foot inside the dome and its tip inside the beacon.
        Part(body, "Antenna", PrimitiveShape.Cylinder, new Vector3(0.02f, 0.22f, 0.02f), new Vector3(0f, 0.4f, 0f), c.Trim);
        Part(body, "Beacon", PrimitiveShape.Sphere, new Vector3(0.05f, 0.05f, 0.05f), new Vector3(0f, 0.52f, 0f), c.Roof);
        return root;
    }
}
