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
/// <item>Update — every frame while active and enabled, in creation order.</item>
/// <item>OnDisable — when disabled, deactivated, or before OnDestroy.</item>
/// <item>OnDestroy — at the end of the frame in which the object was destroyed (only if it woke).</item>
/// </list>
/// OnApplicationPause(true/false) reaches every live component when the app pauses or resumes.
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

    public bool IsActiveAndEnabled => enabled && SceneObject.ActiveInHierarchy && SceneObject.IsAttached;

    public bool IsDestroyed { get; private set; }

    internal bool Awoken { get; private set; }

    internal bool Started { get; private set; }

    internal bool EnabledHooked { get; private set; }

    internal int CreationOrder { get; set; }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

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
        if (IsDestroyed)
        {
            return;
        }

        if (!Awoken)
        {
            Awoken = true;
            Guard(Awake);
            if (IsDestroyed || !SceneObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (enabled && !EnabledHooked)
        {
            EnabledHooked = true;
            Guard(OnEnable);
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
        Guard(OnDisable);
    }

    internal void RunStart()
    {
        if (Started || IsDestroyed || !EnabledHooked)
        {
            return;
        }

        Started = true;
        Guard(Start);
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
            Guard(OnDestroy);
        }
    }

    internal static void Guard(Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }
}
