using System.Collections.Concurrent;
using System.Reflection;

namespace Ramparts.Platform.Core;

/// <summary>Which lifecycle steps a component type overrides, so the frame loop only visits components that do work.</summary>
[Flags]
internal enum LifecycleMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class LifecycleHooks
{
    private static readonly ConcurrentDictionary<Type, LifecycleMask> Cache = new();

    public static LifecycleMask For(Type type) => Cache.GetOrAdd(type, Compute);

    private static LifecycleMask Compute(Type type)
    {
        var mask = LifecycleMask.None;
        if (Overrides(type, nameof(Component.Update))) mask |= LifecycleMask.Update;
        if (Overrides(type, nameof(Component.LateUpdate))) mask |= LifecycleMask.LateUpdate;
        if (Overrides(type, nameof(Component.FixedUpdate))) mask |= LifecycleMask.FixedUpdate;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
