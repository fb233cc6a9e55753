using Ramparts.Platform.Physics;
using Ramparts.Platform.Routines;

namespace Ramparts.Platform.Core;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The world calls the lifecycle steps:
/// <see cref="Awake"/> once when the object is first active (after a template's builder has set its fields,
/// before the caller of Instantiate writes anything), <see cref="OnEnable"/>/<see cref="OnDisable"/> on every
/// activation change, <see cref="Start"/> once before the first frame step, then <see cref="Update"/>,
/// <see cref="LateUpdate"/> and <see cref="FixedUpdate"/>, and <see cref="OnDestroy"/> at the end of the frame
/// in which the component or its object was destroyed.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal long Sequence;
    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool EnabledCalled;
    internal bool DestroyQueued;
    internal LifecycleMask Hooks;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public GameTime Time => GameObject.World.Time;
    public string Name => GameObject.Name;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Own enabled flag; the component runs only when it is enabled and its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            World.Lifecycle.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called on a fresh copy made by <see cref="World.Instantiate(GameObject, Transform?)"/>, before its Awake; reset runtime state here.</summary>
    protected internal virtual void OnCloned() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Starts a routine; its first step runs now. It survives disabling this component and ends when the object is deactivated or destroyed.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine) => World.Routines.Start(this, routine);
    public void StopRoutine(RoutineHandle handle) => World.Routines.Stop(handle);
    public void StopAllRoutines() => World.Routines.StopAll(this);

    internal Component CloneShallow() => (Component)MemberwiseClone();

    internal void ResetForClone()
    {
        Sequence = 0;
        Awoken = Started = StartQueued = EnabledCalled = DestroyQueued = false;
        IsDestroyed = false;
    }

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
