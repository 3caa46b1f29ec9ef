using Zorbani.Engine.Physics;

namespace Zorbani.Game.World;

// Overlap marking while edited: only other buildings count, and contacts outside editing change nothing.
public sealed partial class Building
{
    protected override void OnTriggerStay(Collider other) => MarkSpot(other, free: false);

    protected override void OnTriggerExit(Collider other) => MarkSpot(other, free: true);

    private void MarkSpot(Collider other, bool free)
    {
        if (!isEditMode || other.SceneObject.Tag != BuildingTag)
        {
            return;
        }

        canBuild = free;
        RefreshGuides();
    }
}
