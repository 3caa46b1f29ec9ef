using System.Globalization;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Services.Resources;

/// <summary>Hands out the building and research pictures by id from the two atlases set in the scene.</summary>
public sealed class ImageManager : SceneSingleton<ImageManager>
{
    public const string BuildingSpritePrefix = "bd_";
    public const string ResearchSpritePrefix = "re_";

    public SpriteAtlas? buildingAtlas;
    public SpriteAtlas? researchAtlas;

    /// <summary>"bd_" + the id's number, from the building atlas; null when the atlas lacks it.</summary>
    public string? GetSprite(BuildingID id) => buildingAtlas?.GetSprite(BuildingSpriteName(id));

    /// <summary>"re_" + the id's number, from the research atlas; null when the atlas lacks it.</summary>
    public string? GetSprite(ResearchID id) => researchAtlas?.GetSprite(ResearchSpriteName(id));

    public static string BuildingSpriteName(BuildingID id) => BuildingSpritePrefix + ((int)id).ToString(CultureInfo.InvariantCulture);

    public static string ResearchSpriteName(ResearchID id) => ResearchSpritePrefix + ((int)id).ToString(CultureInfo.InvariantCulture);
}
