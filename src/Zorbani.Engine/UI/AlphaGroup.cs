using Zorbani.Engine.Core;

namespace Zorbani.Engine.UI;

/// <summary>
/// Fades a subtree (alphas multiply down the tree) and controls whether its elements take touches
/// (<see cref="BlocksTouches"/>) and whether its controls respond (<see cref="Interactable"/>). Groups nest:
/// any enclosing group that does not block touches, or is not interactable, wins.
/// </summary>
public sealed class AlphaGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool BlocksTouches { get; set; } = true;

    public bool Interactable { get; set; } = true;

    /// <summary>False when a group on the object or an ancestor is not interactable.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var list = o.Components;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is AlphaGroup { Enabled: true, IsDestroyed: false, Interactable: false })
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The product of the alphas of every group on the object and its ancestors.</summary>
    public static float EffectiveAlpha(SceneObject obj)
    {
        var alpha = 1f;
        for (var o = obj; o is not null; o = o.Parent)
        {
            var list = o.Components;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is AlphaGroup { Enabled: true, IsDestroyed: false } g)
                {
                    alpha *= g.Alpha;
                }
            }
        }

        return alpha;
    }
}
