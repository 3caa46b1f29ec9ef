using Zorbani.Engine.Core;

namespace Zorbani.Engine.UI;

/// <summary>
/// Fades a subtree (alphas multiply down the tree) and controls whether its elements take touches
/// (<see cref="BlocksTouches"/>) and whether its controls respond (<see cref="Interactable"/>).
/// </summary>
public sealed class AlphaGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool BlocksTouches { get; set; } = true;

    public bool Interactable { get; set; } = true;
}
