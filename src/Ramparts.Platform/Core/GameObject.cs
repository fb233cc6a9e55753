/*
 * Holds one scene node's components and activity state, and answers component searches over the
 * node, its descendants or its ancestors. Adding a component goes through Attach, which hands it
 * to the world's Lifecycle; that may run Awake and OnEnable before the call returns. SetActive
 * changes only the object's own flag and leaves Lifecycle to work out the effective state for the
 * subtree. Searches skip components marked destroyed, because those can still sit in the list
 * while their teardown runs.
 */
using Ramparts.Platform.Scenes;

namespace Ramparts.Platform.Core;

/// <summary>A node of the scene: a name, tag, physics layer, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal GameObject(World world, string name, Scene scene)
    {
        World = world;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    /// <summary>Physics layer, 0..31.</summary>
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued;
    /// <summary>
    /// Written by Lifecycle.Propagate: true when this object's own flag and its parent's effective
    /// state are both on. Activity checks read this instead of climbing the ancestors.
    /// </summary>
    internal bool ActiveInHierarchyCache = true;
    internal long Sequence;

    public IReadOnlyList<Component> Components => components;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => ActiveInHierarchyCache && !IsDestroyed;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        // Setting the same value again does nothing, so no activation walk and no enable or
        // disable steps follow.
        if (activeSelf == value) return;
        activeSelf = value;
        World.Lifecycle.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Component component)
    {
        Attach(component);
        return component;
    }

    private void Attach(Component component)
    {
        // The owner and the list entry must be in place before OnComponentAdded, since Awake may
        // run inside it and look up sibling components. The merge into Hooks comes last because
        // OnComponentAdded is what fills component.Hooks.
        component.GameObject = this;
        components.Add(component);
        World.Lifecycle.OnComponentAdded(component);
        Hooks |= component.Hooks;
    }

    internal void RemoveComponentEntry(Component component)
    {
        components.Remove(component);
        // Bits cannot simply be subtracted, as another component may need the same one. With masks
        // 1 and 3 the union is 3; removing the second rebuilds it as 1.
        Hooks = LifecycleMask.None;
        foreach (var c in components) Hooks |= c.Hooks;
    }

    /// <summary>Every step and callback some component of the object handles, so contacts skip objects that handle none.</summary>
    internal LifecycleMask Hooks { get; private set; }

    /// <summary>Attaches a component that was copied from another object (its fields are already set).</summary>
    internal void AddComponentEntryAndRegister(Component component) => Attach(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T match) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Matches are appended and the list is not cleared, which lets GetComponentsInChildren
        // gather a whole subtree into one list.
        foreach (var c in components)
            if (!c.IsDestroyed && c is T match) results.Add(match);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its entire branch, since its descendants are
        // inactive too. The object's own components are tried before its children, depth first.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // PERF: an index loop; a foreach over the read-only child list boxes its enumerator at every object.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            // Unlike the downward searches, an inactive object is only passed over: the walk goes
            // on to its parent, which may be active. The search starts at this object itself.
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Finds a descendant by name, depth first; a path "a/b" walks child names.</summary>
    public GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    public override string ToString() => Name;
}
