namespace Zorbani.Engine.Raylib.World3D;

public sealed partial class WorldRenderer
{
    private readonly List<int> drawnModels = [];

    /// <summary>
    /// Under each model drawn on a planet: its soft contact shadow where the sun is up, its street lights where it
    /// is down (<see cref="GroundDecalQuads"/>). Nothing without a planet, as in the studio of the pictures.
    /// </summary>
    private void DrawGroundDecals(in SceneLighting lighting)
    {
        var ground = GroundCentre();
        if (drawnModels.Count == 0 || ground == FlatGroundCentre)
        {
            return;
        }

        DecalPass(materials!.ShadowDecal.Id, ground, lighting, night: false);
        DecalPass(materials!.LightsDecal.Id, ground, lighting, night: true);
    }

    private void DecalPass(uint texture, System.Numerics.Vector3 ground, in SceneLighting lighting, bool night)
    {
        GroundDecalQuads.Begin(texture, night);
        foreach (var i in drawnModels)
        {
            GroundDecalQuads.Emit(models[i].Model!, models[i].Transform.LocalToWorldMatrix, ground, lighting.Direction, night);
        }

        GroundDecalQuads.End();
    }
}
