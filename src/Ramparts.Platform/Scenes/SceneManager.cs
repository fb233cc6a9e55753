using Ramparts.Platform.Core;

namespace Ramparts.Platform.Scenes;

/// <summary>Named scenes built by code: loaded alone or on top of the loaded ones, at once or on a later frame.</summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Action<World, Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = new();
    private readonly List<SceneLoadOperation> pending = new();
    private readonly List<Scene> unloadQueue = new();
    private Scene? building;

    internal SceneManager(World world)
    {
        this.world = world;
        Persistent = new Scene("DontDestroyOnLoad", persistent: true) { IsLoaded = true };
        Default = new Scene("Untitled") { IsLoaded = true };
        loaded.Add(Default);
        ActiveScene = Default;
    }

    /// <summary>The scene of objects that survive scene changes.</summary>
    public Scene Persistent { get; }
    internal Scene Default { get; }
    public Scene ActiveScene { get; private set; }
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>Raised on the game thread when a scene has been built and woken.</summary>
    public event Action<Scene, bool> SceneLoaded = delegate { };
    public event Action<Scene> SceneUnloaded = delegate { };

    /// <summary>The scene new root objects go to: the one being built, else the active one.</summary>
    internal Scene CreationScene => building ?? ActiveScene;

    public void Register(string name, Action<World, Scene> builder) => builders[name] = builder;
    public bool IsRegistered(string name) => builders.ContainsKey(name);
    // PERF: plain loops, as screens ask these every frame and a lambda over the name would allocate each time.
    public Scene? GetLoaded(string name)
    {
        for (var i = 0; i < loaded.Count; i++)
            if (loaded[i].Name == name) return loaded[i];
        return null;
    }

    /// <summary>True while a load of the scene has been asked for and has not completed yet.</summary>
    public bool IsLoading(string name)
    {
        for (var i = 0; i < pending.Count; i++)
            if (pending[i].SceneName == name) return true;
        return false;
    }

    /// <summary>Loads a scene now. Alone, every other loaded scene (not the persistent one) is unloaded first.</summary>
    public Scene Load(string name, bool additive = false)
    {
        if (!builders.TryGetValue(name, out var builder))
            throw new KeyNotFoundException($"No scene named \"{name}\" is registered.");
        if (!additive)
            foreach (var scene in loaded.ToArray()) UnloadNow(scene);
        var created = new Scene(name);
        loaded.Add(created);
        var previous = building;
        building = created;
        world.Lifecycle.BeginConstruction();
        try
        {
            builder(world, created);
        }
        finally
        {
            building = previous;
            created.IsLoaded = true;
            if (!additive || ActiveScene == Default) ActiveScene = created;
            world.Lifecycle.EndConstruction();
        }
        SceneLoaded(created, additive);
        return created;
    }

    /// <summary>Starts a load that completes at the start of a later frame.</summary>
    public SceneLoadOperation LoadAsync(string name, bool additive = false)
    {
        if (!builders.ContainsKey(name)) throw new KeyNotFoundException($"No scene named \"{name}\" is registered.");
        var operation = new SceneLoadOperation(name, additive);
        pending.Add(operation);
        return operation;
    }

    /// <summary>Unloads at the end of the frame.</summary>
    public void Unload(string name)
    {
        var scene = GetLoaded(name);
        if (scene != null && !unloadQueue.Contains(scene)) unloadQueue.Add(scene);
    }

    public void SetActive(Scene scene)
    {
        if (scene.IsLoaded && !scene.IsPersistent) ActiveScene = scene;
    }

    /// <summary>Moves a root object into the persistent scene.</summary>
    public void KeepAcrossScenes(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.Scene.IsPersistent) return;
        root.Scene.RemoveRoot(root);
        SetScene(root, Persistent);
        Persistent.AddRoot(root);
    }

    internal void CompletePendingLoads()
    {
        if (pending.Count == 0) return;
        var batch = pending.ToArray();
        pending.Clear();
        foreach (var operation in batch)
            operation.Complete(Load(operation.SceneName, operation.Additive));
    }

    internal void FlushUnloads()
    {
        if (unloadQueue.Count == 0) return;
        foreach (var scene in unloadQueue) UnloadNow(scene);
        unloadQueue.Clear();
    }

    private void UnloadNow(Scene scene)
    {
        if (!loaded.Remove(scene)) return;
        foreach (var root in scene.RootObjects.ToArray()) world.Lifecycle.DestroyObjectNow(root);
        scene.IsLoaded = false;
        if (ActiveScene == scene) ActiveScene = loaded.Count > 0 ? loaded[^1] : Default;
        if (!loaded.Contains(ActiveScene)) loaded.Add(ActiveScene);
        SceneUnloaded(scene);
    }

    internal void OnParentChanging(GameObject obj, Transform? newParent)
    {
        if (obj.Transform.Parent == null) obj.Scene.RemoveRoot(obj);
        if (newParent == null) obj.Scene.AddRoot(obj);
        else if (newParent.GameObject.Scene != obj.Scene) SetScene(obj, newParent.GameObject.Scene);
    }

    internal void OnObjectRemoved(GameObject obj)
    {
        if (obj.Transform.Parent == null) obj.Scene.RemoveRoot(obj);
    }

    private static void SetScene(GameObject obj, Scene scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.Transform.Children) SetScene(child.GameObject, scene);
    }

    internal T? FindFirst<T>() where T : class
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>();
                if (found != null) return found;
            }
        return null;
    }

    internal void FindAll<T>(List<T> results) where T : class
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.RootObjects)
                root.GetComponentsInChildren(results);
    }

    private IEnumerable<Scene> AllScenes()
    {
        yield return Persistent;
        foreach (var scene in loaded) yield return scene;
    }
}
