using Zorbani.Engine.Core;

namespace Zorbani.Engine.UI;

public sealed partial class EventSystem
{
    // The hovered element and its ancestors, leaf first; kept so that exits reach objects detached since.
    private List<SceneObject> hoverChain = [];
    private List<SceneObject> nextHoverChain = [];

    // A press target whose press a drag cancelled got its exit then; it gets no second one when the pointer leaves.
    private SceneObject? exitedByCancel;

    private void UpdateHover(SceneObject? hit)
    {
        var current = hoverChain.Count > 0 ? hoverChain[0] : null;
        if (current == hit)
        {
            return;
        }

        nextHoverChain.Clear();
        for (var o = hit; o is not null; o = o.Parent)
        {
            nextHoverChain.Add(o);
        }

        // Exits leaf first for objects no longer under the pointer, then enters leaf first for new ones.
        for (var i = 0; i < hoverChain.Count; i++)
        {
            if (!nextHoverChain.Contains(hoverChain[i]) && hoverChain[i] != exitedByCancel)
            {
                Execute(hoverChain[i], PointerExit, controlsMustBeInteractable: false);
            }
        }

        for (var i = 0; i < nextHoverChain.Count; i++)
        {
            if (!hoverChain.Contains(nextHoverChain[i]))
            {
                Execute(nextHoverChain[i], PointerEnter, controlsMustBeInteractable: false);
            }
        }

        (hoverChain, nextHoverChain) = (nextHoverChain, hoverChain);
        nextHoverChain.Clear();
        if (exitedByCancel is not null && !hoverChain.Contains(exitedByCancel))
        {
            exitedByCancel = null;
        }
    }
}
