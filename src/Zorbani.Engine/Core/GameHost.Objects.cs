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
            // A branch of a detached tree comes out of it to become a root of the scene.
            tree.Transform.SetParent(null, keepWorldPose);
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
        var list = obj.Components;
        for (var i = 0; i < list.Count; i++)
        {
            Register(list[i]);
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            SetHostRecursive(children[i].SceneObject);
        }
    }

    private static void ActivateRecursive(SceneObject obj)
    {
        // Re-checked per object: an Awake or OnEnable above may have deactivated or destroyed this part of the tree.
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var list = obj.Components;
        for (var i = 0; i < list.Count; i++)
        {
            list[i].RunActivation();
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            ActivateRecursive(children[i].SceneObject);
        }
    }

    private void ApplyDestroys()
    {
        // Destroy hooks may destroy more objects: drain until nothing is pending. Two lists swap so nothing is copied.
        while (pendingDestroys.Count > 0)
        {
            (pendingDestroys, destroyBatch) = (destroyBatch, pendingDestroys);
            for (var i = 0; i < destroyBatch.Count; i++)
            {
                var obj = destroyBatch[i];
                DestroyRecursive(obj);
                obj.Transform.SetParent(null, false);
                roots.Remove(obj);
            }

            destroyBatch.Clear();
        }

        Tasks.StopDestroyedOwners();
        components.RemoveAll(static c => c.IsDestroyed);
    }

    private static void DestroyRecursive(SceneObject obj)
    {
        // Index loops: a destroy hook may add components or move children without breaking the walk.
        var list = obj.Components;
        for (var i = 0; i < list.Count; i++)
        {
            list[i].RunDestroy();
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DestroyRecursive(children[i].SceneObject);
        }
    }
}
