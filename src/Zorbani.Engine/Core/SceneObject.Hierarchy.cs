namespace Zorbani.Engine.Core;

public sealed partial class SceneObject
{
    internal void OnParentChanged(bool wasActive)
    {
        var parentHost = Parent?.Host;
        if (parentHost is not null && Host is null)
        {
            parentHost.AttachTree(this);
            return;
        }

        Host?.OnRootChanged(this);
        ApplyActivationChange(wasActive);
    }

    internal void SetHost(GameHost host) => Host = host;

    /// <summary>Runs enable or disable hooks on the subtree when its effective activity changed.</summary>
    internal void ApplyActivationChange(bool wasActive)
    {
        if (Host is null)
        {
            return;
        }

        var now = ActiveInHierarchy;
        if (now == wasActive)
        {
            return;
        }

        PropagateActivation(now);
    }

    private void PropagateActivation(bool active)
    {
        // An inactive or destroyed part of the tree stays asleep when an ancestor becomes active.
        if (active && (!activeSelf || IsDestroyed))
        {
            return;
        }

        // Copy-free walk: hooks may add components (appended, handled by AddComponent itself) but not remove them.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (active)
            {
                c.RunActivation();
            }
            else
            {
                c.RunDeactivation();
            }
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.PropagateActivation(active);
        }
    }

    internal void RemoveComponent(Component component) => components.Remove(component);
}
