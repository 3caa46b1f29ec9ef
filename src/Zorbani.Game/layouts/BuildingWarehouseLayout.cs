/*
 * Builds the warehouse in the business colours as a box shed with a cylinder half sunk into it for
 * a roof.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_WAREHOUSE: A wide shed under a barrel roof.</summary>
public static class BuildingWarehouseLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.WAREHOUSE);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_WAREHOUSE", new Vector3(0.55f, 0.3f, 0.35f));
        var c = BuildingPalette.Business;
        Block(body, "Shed", new Vector3(0.5f, 0.16f, 0.3f), 0f, 0f, c.Main);
        // The 90-degree Z turn lays the 0.52 length along x. Centred at the shed's height of 0.16,
        // only the upper half shows, rising 0.14.
        Part(body, "BarrelRoof", PrimitiveShape.Cylinder, new Vector3(0.28f, 0.52f, 0.28f), new Vector3(0f, 0.16f, 0f), c.Roof, new Vector3(0f, 0f, 90f));
        // Straddles the shed's front face at z -0.15, so it stands 0.005 proud.
        Block(body, "Door", new Vector3(0.16f, 0.12f, 0.01f), 0f, -0.15f, c.Accent);
        return root;
    }
}
