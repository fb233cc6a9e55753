using System.Collections.Concurrent;
using System.Numerics;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Input;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Routines;
using Ramparts.Platform.Scenes;
using Ramparts.Platform.Services;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Tweening;
using Ramparts.Platform.Widgets;

namespace Ramparts.Platform.Core;

/// <summary>
/// The running game: its scenes and objects, its clock and every engine system. One frame is one call to
/// <see cref="Step"/>; the desktop host calls it once per drawn frame, the headless host as fast as it can.
/// </summary>
public sealed class World
{
    private readonly Dictionary<Type, Component> singletons = new();
    private readonly ConcurrentQueue<Action> mainThreadQueue = new();
    private bool quitRaised;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new Log();
        Seed = options.Seed;
        Random = new GameRandom(options.Seed);
        Services = options.Services ?? new PlatformServices();
        Services.Attach(this);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenSystem(this);
        Physics = new PhysicsWorld(this);
        Physics2D = new Physics2DWorld(this);
        Animation = new AnimationSystem(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this, options.AudioBackend);
        Screen = new Screen(options.ScreenWidth, options.ScreenHeight);
    }

    public GameTime Time { get; } = new();
    public Log Log { get; }
    public GameRandom Random { get; }
    /// <summary>The seed the world began with, for services that want their own repeatable randomness without taking from <see cref="Random"/>.</summary>
    public int Seed { get; }
    public PlatformServices Services { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public TweenSystem Tweens { get; }
    public PhysicsWorld Physics { get; }
    public Physics2DWorld Physics2D { get; }
    public AnimationSystem Animation { get; }
    public UiSystem Ui { get; }
    /// <summary>The enabled cameras, lights and renderers the host draws.</summary>
    public RenderRegistry Rendering { get; } = new();
    public AudioSystem Audio { get; }
    public InputState Input { get; } = new();
    public Screen Screen { get; }
    public SharedValueStore SharedValues { get; } = new();
    public TemplateLibrary Templates { get; } = new();
    /// <summary>Ticks with every transform change, so cached world matrices know whether they are still current.</summary>
    public TransformClock TransformClock { get; } = new();
    internal Lifecycle Lifecycle { get; }

    /// <summary>Objects created and not yet destroyed, across all scenes.</summary>
    public int LiveObjects { get; internal set; }
    public int LiveComponents => Lifecycle.LiveComponents;

    /// <summary>Raised at the end of every frame, after removals; hosts and tests observe the finished frame here.</summary>
    public event Action FrameEnded = delegate { };

    /// <summary>The step of the frame running now, so a recorder can note when a command came and a replay give it back then.</summary>
    public FramePhase Phase { get; private set; }

    /// <summary>Raised each frame once the interface has handled the input, before the fixed steps.</summary>
    public event Action InterfaceHandled = delegate { };

    /// <summary>True once something asked the game to end (a quit button, the window closing); the host stops after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised once as the run ends, before the window closes: save what must outlive the run here.</summary>
    public event Action Quitting = delegate { };

    public void RequestQuit() => QuitRequested = true;

    /// <summary>False while the application is in the background (its window unfocused or minimised), as the host last said.</summary>
    public bool ApplicationFocused { get; private set; } = true;

    /// <summary>Raised with false when the application goes to the background and with true when it comes back.</summary>
    public event Action<bool> ApplicationFocusChanged = delegate { };

    /// <summary>Called by the host with whether the application is in front; raises <see cref="ApplicationFocusChanged"/> on a change only.</summary>
    public void SetApplicationFocus(bool focused)
    {
        if (focused == ApplicationFocused) return;
        ApplicationFocused = focused;
        try { ApplicationFocusChanged(focused); }
        catch (Exception e) { Log.Exception(e, "application focus"); }
    }

    /// <summary>Called by the host when the run ends, however it ends; raises <see cref="Quitting"/> the first time only.</summary>
    public void Quit()
    {
        if (quitRaised) return;
        quitRaised = true;
        QuitRequested = true;
        try { Quitting(); }
        catch (Exception e) { Log.Exception(e, "quitting"); }
    }

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var scene = parent?.GameObject.Scene ?? Scenes.CreationScene;
        var obj = new GameObject(this, name, scene) { Sequence = Lifecycle.NextSequence() };
        LiveObjects++;
        scene.AddRoot(obj);
        if (parent != null) obj.Transform.SetParent(parent, false);
        else obj.ActiveInHierarchyCache = obj.ActiveSelf;
        return obj;
    }

    /// <summary>Creates a copy of a template's hierarchy. Its creation steps have run when this returns.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        Lifecycle.BeginConstruction();
        GameObject root;
        try
        {
            root = template.Build(this);
            root.Transform.SetParent(parent, false);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        }
        finally
        {
            Lifecycle.EndConstruction();
        }
        return root;
    }

    public GameObject Instantiate(Template template, Transform? parent = null) =>
        Instantiate(template, parent?.Position ?? Vector3.Zero, parent?.Rotation ?? Quaternion.Identity, parent);

    public GameObject Instantiate(string templateName, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(Templates.Get(templateName), position, rotation, parent);

    /// <summary>Copies a live object with its children and components; references inside the copied hierarchy point to the copies.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        Lifecycle.BeginConstruction();
        GameObject copy;
        try
        {
            copy = ObjectCloner.Clone(this, original, parent);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        }
        finally
        {
            Lifecycle.EndConstruction();
        }
        return copy;
    }

    /// <summary>Removes the object and its children at the end of this frame (or after <paramref name="delay"/> game seconds).</summary>
    public void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj != null) Lifecycle.QueueDestroy(obj, delay);
    }

    public void Destroy(Component? component)
    {
        if (component != null) Lifecycle.QueueDestroy(component);
    }

    /// <summary>The single live, active instance of a component type in the loaded scenes, remembered until it is gone.</summary>
    public T? FindSingle<T>() where T : Component
    {
        if (singletons.TryGetValue(typeof(T), out var cached) && !cached.IsDestroyed && cached.GameObject.ActiveInHierarchy)
            return (T)cached;
        var found = Scenes.FindFirst<T>();
        if (found != null) singletons[typeof(T)] = found;
        else singletons.Remove(typeof(T));
        return found;
    }

    /// <summary>Registers an instance as the remembered single instance of its type.</summary>
    public void RememberSingle<T>(T instance) where T : Component => singletons[typeof(T)] = instance;

    public void FindAll<T>(List<T> results) where T : class => Scenes.FindAll(results);

    /// <summary>Runs an action on the game thread at the start of the next frame; safe to call from any thread.</summary>
    public void Post(Action action) => mainThreadQueue.Enqueue(action);

    /// <summary>Advances one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Step(float realDelta)
    {
        Phase = FramePhase.Begin;
        Time.BeginFrame(realDelta);
        Input.BeginFrame();
        RunPosted();
        Scenes.CompletePendingLoads();
        Lifecycle.RunStarts();
        Phase = FramePhase.Interface;
        Ui.ProcessInput();
        InterfaceHandled();
        Phase = FramePhase.Fixed;
        RunFixedSteps();
        Phase = FramePhase.Update;
        Lifecycle.RunPhase(Lifecycle.Updates, LifecycleMask.Update);
        Phase = FramePhase.After;
        Routines.Advance();
        Tweens.Advance();
        Animation.Advance();
        Lifecycle.RunPhase(Lifecycle.LateUpdates, LifecycleMask.LateUpdate);
        Audio.Advance();
        Lifecycle.FlushDestroys();
        Scenes.FlushUnloads();
        Input.EndFrame();
        FrameEnded();
    }

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        if (step <= 0f) return;
        Time.FixedAccumulator += Time.DeltaTime;
        // Cap the catch-up so a long frame at double speed cannot spiral.
        var budget = 10;
        Time.InFixedStep = true;
        try
        {
            while (Time.FixedAccumulator >= step - 1e-9 && budget-- > 0)
            {
                Time.FixedAccumulator -= step;
                Lifecycle.RunPhase(Lifecycle.FixedUpdates, LifecycleMask.FixedUpdate);
                Physics.Step(step);
                Physics2D.Step(step);
            }
            if (budget < 0) Time.FixedAccumulator = 0;
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }

    private void RunPosted()
    {
        while (mainThreadQueue.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, "posted action"); }
        }
    }
}
