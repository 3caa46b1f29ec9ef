/*
 * Builds the studio in the residence colours as three round pieces stacked on one axis, so each
 * height depends on those below.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Services;
using static Zorbani.Game.Layouts.BuildingModelKit;

namespace Zorbani.Game.Layouts;

/// <summary>Buildings/BD_STUDIO: A round studio under a wide flat roof.</summary>
public static class BuildingStudioLayout
{
    public const string Path = ResourceManager.BuildingPrefix + nameof(BuildingID.STUDIO);

    public static SceneObject Build()
    {
        var (root, body) = Begin("BD_STUDIO", new Vector3(0.4f, 0.35f, 0.4f));
        var c = BuildingPalette.Residence;
        Part(body, "Room", PrimitiveShape.Cylinder, new Vector3(0.3f, 0.2f, 0.3f), new Vector3(0f, 0.1f, 0f), c.Main);
        // The room's 0.2 plus half of 0.03 gives y 0.215; the roof overhangs the wall by 0.04 all
        // round.
        Part(body, "Roof", PrimitiveShape.Cylinder, new Vector3(0.38f, 0.03f, 0.38f), new Vector3(0f, 0.215f, 0f), c.Roof);
        // Starts at the roof's top: 0.23 plus half of 0.1 is 0.28.
        Part(body, "Skylight", PrimitiveShape.Cone, new Vector3(0.12f, 0.1f, 0.12f), new Vector3(0f, 0.28f, 0f), c.Accent);
        return root;
    }
}
