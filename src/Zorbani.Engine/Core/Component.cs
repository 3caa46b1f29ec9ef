using Zorbani.Engine.Logging;
using Zorbani.Engine.Physics;
using Zorbani.Engine.Tasks;

namespace Zorbani.Engine.Core;

/// <summary>
/// Base of everything that lives on a scene object. The life cycle, in order:
/// <list type="number">
/// <item>Awake — once, when the component is on an attached object that is active in the hierarchy
/// (at once on AddComponent or instantiation, else when the object first becomes active).</item>
/// <item>OnEnable — right after Awake when enabled, and whenever it becomes enabled and active again.</item>
/// <item>Start — once, in the start phase of the next frame, before its first Update.</item>
/// <item>Update — every frame while active and enabled, in creation order; a component created during the
/// updates first updates in the next frame.</item>
/// <item>OnDisable — when disabled or deactivated (a parent's deactivation included), and at once when its object
/// is destroyed: the object is inactive for the rest of that frame, and its frame tasks no longer resume.</item>
/// <item>OnDestroy — at the end of the frame in which the object was destroyed (only if it woke).</item>
/// </list>
/// OnApplicationPause(true/false) reaches every awake component on an active object when the app pauses or resumes.
/// A hook that throws is logged and the frame goes on.
/// </summary>
public abstract partial class Component
{
    private bool enabled = true;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public GameHost Host => SceneObject.Host ?? throw new InvalidOperationException($"{GetType().Name} is not in a scene.");

    public FrameTime Time => Host.Time;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (SceneObject?.Host is null || !SceneObject.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                RunActivation();
            }
            else
            {
                RunDeactivation();
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && SceneObject is { IsAttached: true, ActiveInHierarchy: true };

    public bool IsDestroyed { get; private set; }

    internal bool Awoken { get; private set; }

    internal bool Started { get; private set; }

    internal bool EnabledHooked { get; private set; }

    internal int CreationOrder { get; set; }

    /// <summary>Destroyed, or on an object marked for destruction this frame.</summary>
    internal bool IsGoing => IsDestroyed || (SceneObject?.IsDestroyed ?? false);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    // Other assemblies override these two as plain `protected override`.
    protected internal virtual void Update()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Starts a frame task; its first step runs inside this call.</summary>
    public FrameTask StartTask(IEnumerator<Wait> routine) => Host.Tasks.Start(this, routine);

    public void StopTask(FrameTask? task) => task?.Stop();

    public void StopAllTasks() => Host.Tasks.StopAll(this);

    internal void Bind(SceneObject owner) => SceneObject = owner;

    internal void RunActivation()
    {
        // A hook earlier in the same walk may have deactivated or destroyed the object.
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (!Awoken)
        {
            Awoken = true;
            Call(Hook.Awake);
            if (IsDestroyed || !SceneObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (enabled && !EnabledHooked)
        {
            EnabledHooked = true;
            Call(Hook.OnEnable);
            if (!Started)
            {
                Host.QueueStart(this);
            }
        }
    }

    internal void RunDeactivation()
    {
        if (!EnabledHooked)
        {
            return;
        }

        EnabledHooked = false;
        Call(Hook.OnDisable);
    }

    internal void RunStart()
    {
        if (Started || IsDestroyed || !EnabledHooked)
        {
            return;
        }

        Started = true;
        Call(Hook.Start);
    }

    internal void RunDestroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        RunDeactivation();
        IsDestroyed = true;
        if (Awoken)
        {
            Call(Hook.OnDestroy);
        }
    }

    internal void RunPause(bool paused) => Call(paused ? Hook.Pause : Hook.Resume);

    internal void RunUpdate() => Call(Hook.Update);

    // A switch rather than a delegate per call: hooks run on per-frame paths (activity flips) and must not allocate.
    private void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake:
                    Awake();
                    break;
                case Hook.OnEnable:
                    OnEnable();
                    break;
                case Hook.Start:
                    Start();
                    break;
                case Hook.Update:
                    Update();
                    break;
                case Hook.OnDisable:
                    OnDisable();
                    break;
                case Hook.OnDestroy:
                    OnDestroy();
                    break;
                default:
                    OnApplicationPause(hook == Hook.Pause);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }

    private enum Hook
    {
        Awake,
        OnEnable,
        Start,
        Update,
        OnDisable,
        OnDestroy,
        Pause,
        Resume,
    }
}
