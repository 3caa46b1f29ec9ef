namespace Zorbani.Engine.Core;

/// <summary>Copies itself for a cloned tree, pointing references into the source tree at their copies.</summary>
public interface ILayoutCloneable
{
    object CloneRemapped(Func<object?, object?> remap);
}

/// <summary>
/// An event whose listeners are set in a layout. Bind component methods (method groups), not lambdas, so that a
/// cloned tree's events call the clone's components.
/// </summary>
public sealed class LayoutEvent : ILayoutCloneable
{
    private readonly List<Action> listeners = [];
    private Action[]? snapshot;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        snapshot = null;
    }

    public void RemoveListener(Action listener)
    {
        listeners.Remove(listener);
        snapshot = null;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    /// <summary>Calls the listeners present at the call; one that adds or removes listeners affects the next call.</summary>
    public void Invoke()
    {
        var current = snapshot ??= [.. listeners];
        for (var i = 0; i < current.Length; i++)
        {
            current[i]();
        }
    }

    public object CloneRemapped(Func<object?, object?> remap)
    {
        var copy = new LayoutEvent();
        foreach (var l in listeners)
        {
            copy.listeners.Add((Action)remap(l)!);
        }

        return copy;
    }
}

/// <summary>A layout-set event with one argument.</summary>
public sealed class LayoutEvent<T> : ILayoutCloneable
{
    private readonly List<Action<T>> listeners = [];
    private Action<T>[]? snapshot;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        listeners.Add(listener);
        snapshot = null;
    }

    public void RemoveListener(Action<T> listener)
    {
        listeners.Remove(listener);
        snapshot = null;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    /// <summary>Calls the listeners present at the call; one that adds or removes listeners affects the next call.</summary>
    public void Invoke(T value)
    {
        var current = snapshot ??= [.. listeners];
        for (var i = 0; i < current.Length; i++)
        {
            current[i](value);
        }
    }

    public object CloneRemapped(Func<object?, object?> remap)
    {
        var copy = new LayoutEvent<T>();
        foreach (var l in listeners)
        {
            copy.listeners.Add((Action<T>)remap(l)!);
        }

        return copy;
    }
}
