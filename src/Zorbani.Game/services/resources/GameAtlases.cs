using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Services.Resources;

/// <summary>The game's two picture atlases, one sprite per building kind and per research, for the scene to set.</summary>
public static class GameAtlases
{
    public static SpriteAtlas CreateBuildingAtlas()
    {
        var atlas = new SpriteAtlas("BuildingAtlas");
        foreach (var id in Enum.GetValues<BuildingID>())
        {
            if (id != BuildingID.NONE)
            {
                atlas.Add(ImageManager.BuildingSpriteName(id));
            }
        }

        return atlas;
    }

    public static SpriteAtlas CreateResearchAtlas()
    {
        var atlas = new SpriteAtlas("ResearchAtlas");
        foreach (var id in Enum.GetValues<ResearchID>())
        {
            if (id != ResearchID.NONE)
            {
                atlas.Add(ImageManager.ResearchSpriteName(id));
            }
        }

        return atlas;
    }
}
