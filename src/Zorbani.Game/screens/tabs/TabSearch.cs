using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>The search tab. Nothing fills its list yet, so the page shows only its locked look.</summary>
public sealed class TabSearch : Component
{
    public SceneObject lockedObj = null!;
    public ScrollView listScrollRect = null!;
    public UEListContainer listContainer = null!;
    public SceneObject listItemTemplate = null!;

    public void DataUpdated() => listContainer.RefreshAll();
}
