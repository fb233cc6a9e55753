/*
 * Holds listeners in a list and calls them one after another inside Invoke; the closed subclasses
 * give each payload type a plain name.
 */
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Services.Utilities;

/// <summary>A designer-bound event carrying one value; listeners run in the order they were added.</summary>
public class DesignerEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void Invoke(T value)
    {
        // Count is read again on every pass, so a listener added during Invoke still runs in the
        // same call.
        for (var i = 0; i < listeners.Count; i++) listeners[i](value);
    }
}

public sealed class FloatEvent : DesignerEvent<float> { }
public sealed class IntEvent : DesignerEvent<int> { }
public sealed class BoolEvent : DesignerEvent<bool> { }
public sealed class ColliderEvent : DesignerEvent<Collider> { }
public sealed class Collider2DEvent : DesignerEvent<Collider2D> { }
