using Zorbani.Engine.Backend;
using Zorbani.Engine.Input;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Physics;
using Zorbani.Engine.Tasks;
using Zorbani.Engine.UI;

namespace Zorbani.Engine.Core;

/// <summary>
/// The host engine: scene objects, components, frame tasks, time, scenes, layouts and the host's services.
/// One frame is <see cref="Step"/>, the same for the window and the tests.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    private readonly List<Component> components = [];
    private readonly List<Component> pendingStarts = [];
    private List<SceneObject> pendingDestroys = [];
    private List<SceneObject> destroyBatch = [];
    private readonly List<SceneObject> roots = [];
    private int nextCreationOrder;
    private bool inFrame;
    private bool paused;
    private readonly ClockWatch clockWatch;

    public GameHost(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        if (!Options.Isolated)
        {
            Log.SetSink(Options.LogSink);
        }

        Time = new FrameTime();
        Tasks = new FrameTaskScheduler(Time);
        Clock = Options.Clock ?? TimeProvider.System;
        clockWatch = new ClockWatch(Clock);
        WatchesClock = Options.WatchClock;
        Screen = Options.Screen ?? new HeadlessScreen();
        Input = new InputState(Options.InputSource ?? new HeadlessInput());
        Physics = new PhysicsWorld(this);
        EventSystem = new EventSystem(this);
        Scenes = new SceneRegistry();
        Layouts = new LayoutRegistry();
        InitServices();

        // Statics of the game (singleton slots, counters, the one toast) reset here, so every host starts clean; an
        // isolated host leaves them, and the log, to the host in use.
        if (!Options.Isolated)
        {
            Latest = this;
            Created?.Invoke(this);
        }
    }

    /// <summary>Raised by every new host but an isolated one; the game resets its statics here, in one place.</summary>
    public static event Action<GameHost>? Created;

    /// <summary>The newest host but an isolated one: the one the game's static entry points (notices, settings) work in.</summary>
    public static GameHost? Latest { get; private set; }

    public HostOptions Options { get; }

    public FrameTime Time { get; }

    public FrameTaskScheduler Tasks { get; }

    /// <summary>The device clock. Never read DateTime.Now in the engine or the game.</summary>
    public TimeProvider Clock { get; }

    public IScreen Screen { get; }

    public InputState Input { get; }

    public PhysicsWorld Physics { get; }

    public EventSystem EventSystem { get; }

    public SceneRegistry Scenes { get; }

    public LayoutRegistry Layouts { get; }

    public string? CurrentScene { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public bool IsPaused => paused;

    /// <summary>Whether <see cref="ClockJumped"/> is raised. Off for tests that move the device clock by hand.</summary>
    public bool WatchesClock { get; set; }

    /// <summary>
    /// Raised at the start of a frame, before its time advances, when the frame time leaves out more than a few
    /// seconds of the device clock or the device clock moved apart from the monotonic one.
    /// </summary>
    public event Action<ClockJump>? ClockJumped;

    /// <summary>Called between the frame updates and the end-of-frame tasks; the backend draws here.</summary>
    public Action<GameHost>? Draw { get; set; }

    /// <summary>One frame: time, input and UI events, fixed steps, starts, updates, tasks, draw, end of frame, destroys.</summary>
    public void Step(float deltaSeconds)
    {
        if (WatchesClock && clockWatch.Check(float.IsFinite(deltaSeconds) ? Math.Max(0f, deltaSeconds) : 0f) is { } jump)
        {
            Log.Warning(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Frame gap: the device clock moved {jump.WallSeconds:0.###} s, the monotonic clock {jump.MonotonicSeconds:0.###} s, the frame {jump.CreditedSeconds:0.###} s"));
            ClockJumped?.Invoke(jump);
        }

        inFrame = true;
        Time.Advance(deltaSeconds);
        Input.Sample();
        EventSystem.Process();
        DeliverServiceAnswers();

        var fixedSteps = Time.TakeFixedSteps();
        for (var i = 0; i < fixedSteps; i++)
        {
            Physics.FixedStep();
            Tasks.ResumeFixedStep();
        }

        RunPendingStarts();
        RunUpdates();
        Tasks.ResumeUpdateWaits();
        Draw?.Invoke(this);
        Tasks.ResumeEndOfFrame();
        ApplyDestroys();
        inFrame = false;
        ApplyPendingSceneLoad();
    }

    /// <summary>Runs <see cref="Step"/> <paramref name="frames"/> times.</summary>
    public void StepFrames(int frames, float deltaSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(deltaSeconds);
        }
    }

    /// <summary>Tells every live component that the app pauses (true) or resumes (false).</summary>
    public void SetPaused(bool pause)
    {
        if (paused == pause)
        {
            return;
        }

        paused = pause;
        clockWatch.Reset();

        // The backend calls this between frames; a scene load asked for by a hook waits until every component heard.
        var wasInFrame = inFrame;
        inFrame = true;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Awoken && !c.IsGoing && c.SceneObject.ActiveInHierarchy)
            {
                c.RunPause(pause);
            }
        }

        inFrame = wasInFrame;
        if (!inFrame)
        {
            ApplyPendingSceneLoad();
        }
    }

    /// <summary>Every live component of type T on active objects, in creation order.</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsGoing && (includeInactive || c.SceneObject.ActiveInHierarchy))
            {
                results.Add(t);
            }
        }
    }

    public T? FindComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
            {
                return t;
            }
        }

        return null;
    }

    internal void Register(Component component)
    {
        component.CreationOrder = nextCreationOrder++;
        components.Add(component);
    }

    internal void QueueStart(Component component) => pendingStarts.Add(component);

    internal void QueueDestroy(SceneObject obj) => pendingDestroys.Add(obj);

    internal int RootIndexOf(SceneObject obj) => roots.IndexOf(obj);

    internal void OnRootChanged(SceneObject obj)
    {
        var isRoot = obj.Parent is null && !obj.IsDestroyed;
        var listed = roots.Contains(obj);
        if (isRoot && !listed)
        {
            roots.Add(obj);
        }
        else if (!isRoot && listed)
        {
            roots.Remove(obj);
        }
    }

    private void RunPendingStarts()
    {
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            pendingStarts[i].RunStart();
        }

        pendingStarts.Clear();
    }

    private void RunUpdates()
    {
        // Components created during this loop are appended and first update next frame, after their Start.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Started && c.EnabledHooked && !c.IsDestroyed)
            {
                c.RunUpdate();
            }
        }
    }
}
