namespace Ramparts.Platform.Scenes;

/// <summary>A scene load in progress; it completes on a later frame, on the game thread.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, bool additive)
    {
        SceneName = sceneName;
        Additive = additive;
    }

    public string SceneName { get; }
    public bool Additive { get; }
    public bool IsDone { get; internal set; }
    /// <summary>0 until the scene is built, 1 once it is: a scene is built within one frame, so nothing lies between.</summary>
    public float Progress => IsDone ? 1f : 0f;
    public Scene? Scene { get; internal set; }

    /// <summary>Raised once the scene is built and its objects have woken.</summary>
    public event Action<Scene> Completed = delegate { };

    internal void Complete(Scene scene)
    {
        Scene = scene;
        IsDone = true;
        Completed(scene);
    }
}
