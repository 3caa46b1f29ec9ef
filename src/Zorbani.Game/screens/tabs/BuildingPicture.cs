using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>Shows the picture of one building kind on its image, as an emblem of a tab or category.</summary>
public sealed class BuildingPicture : Component
{
    public Image image = null!;
    public BuildingID id;

    protected override void Start() => image.Sprite = ImageManager.Instance?.GetSprite(id);
}
