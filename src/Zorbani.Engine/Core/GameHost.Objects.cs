namespace Zorbani.Engine.Core;

public sealed partial class GameHost
{
    /// <summary>Attaches a detached tree (a freshly built layout) under <paramref name="parent"/> or at the scene root.</summary>
    public SceneObject Instantiate(SceneObject tree, Transform? parent = null, bool keepWorldPose = false)
    {
        if (tree.IsAttached)
        {
            throw new InvalidOperationException("Only a detached tree can be instantiated; clone an attached one.");
        }

        if (parent is not null)
        {
            tree.Transform.SetParent(parent, keepWorldPose);
            if (!tree.IsAttached)
            {
                AttachTree(tree);
            }
        }
        else
        {
            AttachTree(tree);
        }

        return tree;
    }

    /// <summary>Creates a new tree from the layout asset at <paramref name="path"/>.</summary>
    public SceneObject Instantiate(string path, Transform? parent = null) => Instantiate(Layouts.Build(path), parent);

    /// <summary>A copy of <paramref name="original"/> with its components and references inside the tree remapped.</summary>
    public SceneObject Clone(SceneObject original, Transform? parent = null) =>
        Instantiate(SceneObjectCloner.Clone(original), parent);

    /// <summary>A new empty object at the scene root (or under a parent).</summary>
    public SceneObject CreateObject(string name, Transform? parent = null, bool ui = false) =>
        Instantiate(new SceneObject(name, ui), parent);

    internal void AttachTree(SceneObject root)
    {
        SetHostRecursive(root);
        OnRootChanged(root);
        if (root.ActiveInHierarchy)
        {
            ActivateRecursive(root);
        }
    }

    private void SetHostRecursive(SceneObject obj)
    {
        obj.SetHost(this);
        foreach (var c in obj.Components)
        {
            Register(c);
        }

        foreach (var child in obj.Transform.Children)
        {
            SetHostRecursive(child.SceneObject);
        }
    }

    private static void ActivateRecursive(SceneObject obj)
    {
        if (!obj.ActiveSelf)
        {
            return;
        }

        var list = obj.Components;
        for (var i = 0; i < list.Count; i++)
        {
            list[i].RunActivation();
        }

        for (var i = 0; i < obj.Transform.Children.Count; i++)
        {
            ActivateRecursive(obj.Transform.Children[i].SceneObject);
        }
    }

    private void ApplyDestroys()
    {
        // Destroy hooks may destroy more objects: drain until nothing is pending.
        while (pendingDestroys.Count > 0)
        {
            var batch = pendingDestroys.ToArray();
            pendingDestroys.Clear();
            foreach (var obj in batch)
            {
                DestroyRecursive(obj);
                obj.Transform.SetParent(null, false);
                roots.Remove(obj);
            }
        }

        Tasks.StopDestroyedOwners();
        components.RemoveAll(static c => c.IsDestroyed);
    }

    private static void DestroyRecursive(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            c.RunDestroy();
        }

        foreach (var child in obj.Transform.Children)
        {
            DestroyRecursive(child.SceneObject);
        }
    }

    /// <summary>Removes objects at once, outside a frame (scene loads).</summary>
    private void DestroyNow(SceneObject obj)
    {
        obj.Destroy();
        if (!inFrame)
        {
            ApplyDestroys();
        }
    }
}
