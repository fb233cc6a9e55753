using Ramparts.Platform.Core;

namespace Ramparts.Game;

/// <summary>
/// A manager that exists once in the running game: the instance found among the loaded scenes, or one created in the
/// persistent scene on first access. It lives across scene changes. A second instance (say, one a scene carries
/// itself) switches itself off as it wakes, before its enable or start steps can run, and is removed at the end of
/// the frame.
/// </summary>
public abstract class SingletonManager<T> : Component where T : SingletonManager<T>, new()
{
    private bool ready;

    /// <summary>True on a second instance that is removing itself.</summary>
    public bool IsDuplicate { get; private set; }

    /// <summary>The game's instance, found or created. Its <see cref="OnReady"/> has run when this returns.</summary>
    public static T Get(World world)
    {
        var found = world.FindSingle<T>();
        if (found == null || found.IsDuplicate) return Create(world);
        found.Claim();
        return found;
    }

    /// <summary>The manager's own set-up; runs once, when it wakes or when <see cref="Get"/> first hands it out.</summary>
    protected virtual void OnReady() { }

    protected sealed override void Awake()
    {
        var existing = World.FindSingle<T>();
        if (existing != null && existing != this && !existing.IsDuplicate) RemoveSelf();
        else Claim();
    }

    private static T Create(World world)
    {
        var created = world.CreateObject(typeof(T).Name).AddComponent<T>();
        // Inside a scene build the engine wakes new components only when the build ends; callers get a ready manager now.
        created.Claim();
        return created;
    }

    private void Claim()
    {
        if (ready) return;
        ready = true;
        World.RememberSingle((T)this);
        KeepAcrossScenes();
        OnReady();
    }

    private void KeepAcrossScenes()
    {
        // Only whole root objects move to the persistent scene; a manager placed under another object leaves it.
        if (Transform.Parent != null) Transform.SetParent(null);
        World.Scenes.KeepAcrossScenes(GameObject);
    }

    private void RemoveSelf()
    {
        IsDuplicate = true;
        Enabled = false;
        var alone = GameObject.Components.Count == 1 && Transform.Children.Count == 0;
        if (alone) World.Destroy(GameObject);
        else World.Destroy(this);
    }
}
