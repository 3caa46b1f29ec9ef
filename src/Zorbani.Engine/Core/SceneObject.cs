using Zorbani.Engine.UI;

namespace Zorbani.Engine.Core;

/// <summary>
/// A node of the scene: name, tag, active flag, a transform with parent and ordered children, and components.
/// An object built outside a host (a layout tree under construction) is detached: its components wake once the
/// tree is attached to a host.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public SceneObject(string name = "Object", bool ui = false)
    {
        Name = name;
        Transform = ui ? new RectTransform(this) : new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>The rectangular layout element of a UI object, or null for a plain object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    public GameHost? Host { get; private set; }

    public bool IsAttached => Host is not null;

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// <summary>Objects marked here survive scene loads (only meaningful on root objects).</summary>
    public bool KeepAcrossSceneLoads { get; set; }

    /// <summary>Set by <see cref="Destroy"/>; the object stays in the tree, inactive, until the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    public IReadOnlyList<Component> Components => components;

    internal int RootIndex => Host?.RootIndexOf(this) ?? -1;

    public override string ToString() => Name;

    /// <summary>The path from the scene root, e.g. "Canvas/Popup/Body".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public SceneObject AddChild(SceneObject child, bool keepWorldPose = false)
    {
        child.Transform.SetParent(Transform, keepWorldPose);
        return child;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException("A component belongs to one scene object.");
        }

        component.Bind(this);
        components.Add(component);
        if (Host is not null)
        {
            Host.Register(component);
            if (ActiveInHierarchy)
            {
                component.RunActivation();
            }
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && IsAttached)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && IsAttached)
        {
            return;
        }

        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        var was = ActiveInHierarchy;
        activeSelf = value;
        ApplyActivationChange(was);
    }

    /// <summary>Marks this object and its subtree for removal at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (Host is null)
        {
            IsDestroyed = true;
            Transform.SetParent(null, false);
            return;
        }

        var was = ActiveInHierarchy;
        MarkDestroyed(this);
        Host.QueueDestroy(this);
        ApplyActivationChange(was);
    }

    private static void MarkDestroyed(SceneObject o)
    {
        o.IsDestroyed = true;
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            MarkDestroyed(children[i].SceneObject);
        }
    }
}
