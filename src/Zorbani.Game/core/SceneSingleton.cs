using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;

namespace Zorbani.Game.Core;

/// <summary>
/// Gives a component class T a static accessor to its one instance: the first component of T that wakes registers
/// itself, and unregisters when destroyed. Later components of T stay in the scene unregistered.
/// </summary>
public abstract class SceneSingleton<T> : SceneSingletonBase
    where T : SceneSingleton<T>
{
    private static T? __inst;

    // A generic's statics exist per T, so each T's slot joins the reset list when T is first used.
    static SceneSingleton() => GameStatics.TrackSingletonSlot(static () => __inst = null);

    /// <summary>The registered instance, or null; never creates one.</summary>
    public static T? Instance => __inst;

    public static bool Loaded => __inst is not null && __inst.Valid;

    public override bool AllowMultiInstance => false;

    /// <summary>True while this is the registered instance and not destroyed.</summary>
    public virtual bool Valid => __inst == this && !IsDestroyed;

    /// <summary>Calls <see cref="SetAsSingleton(bool)"/> on every singleton component of <paramref name="obj"/>.</summary>
    public static void SetAsSingleton(SceneObject obj, bool set)
    {
        foreach (var c in obj.Components)
        {
            if (c is SceneSingletonBase s)
            {
                s.SetAsSingleton(set);
            }
        }
    }

    public override void SetAsSingleton(bool set)
    {
        if (!AllowMultiInstance)
        {
            Log.Error(typeof(T).Name + " : AllowMultiInstance is false");
            return;
        }

        if (set)
        {
            if (__inst == this)
            {
                return;
            }

            __inst = (T)this;
            OnAttached();
        }
        else if (__inst == this)
        {
            __inst = null;
            OnDetached();
        }
    }

    protected virtual void OnAttached()
    {
    }

    protected virtual void OnDetached()
    {
    }

    /// <summary>The creation hook; subclasses with their own creation step call this first.</summary>
    protected override void Awake()
    {
        if (__inst is not null)
        {
            if (!AllowMultiInstance)
            {
                Log.Error(typeof(T).Name + " is already attached");
            }

            return;
        }

        __inst = (T)this;
        OnAttached();
    }

    /// <summary>The destruction hook; subclasses that extend it call this too.</summary>
    protected override void OnDestroy()
    {
        if (__inst != this)
        {
            return;
        }

        __inst = null;
        OnDetached();
    }
}
