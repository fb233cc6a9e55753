/*
 * Works out by reflection which steps and contact callbacks a component type overrides, and
 * remembers the answer per type. Lifecycle asks for the mask when a component is added, uses the
 * first three bits to pick its phase lists, and GameObject merges the masks of its components into
 * one.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ramparts.Platform.Core;

/// <summary>
/// Which lifecycle steps and contact callbacks a component type overrides, so the frame loop and the physics only
/// visit components that do work. The contact bits follow the order of <c>ContactCallback</c>.
/// </summary>
[Flags]
internal enum LifecycleMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    /// <summary>
    /// Each value is its own bit, so masks combine with OR: a type with Update and TriggerEnter has
    /// 1 + 8 = 9.
    /// </summary>
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
    CollisionEnter = 64,
    TriggerEnter2D = 128,
    TriggerExit2D = 256,
    CollisionEnter2D = 512,
}

internal static class LifecycleHooks
{
    private static readonly ConcurrentDictionary<Type, LifecycleMask> Cache = new();

    /// <summary>
    /// Concurrent first requests may run Compute twice for a type, which does no harm because the
    /// result depends on the type alone.
    /// </summary>
    public static LifecycleMask For(Type type) => Cache.GetOrAdd(type, Compute);

    private static LifecycleMask Compute(Type type)
    {
        var mask = LifecycleMask.None;
        if (Overrides(type, nameof(Component.Update))) mask |= LifecycleMask.Update;
        if (Overrides(type, nameof(Component.LateUpdate))) mask |= LifecycleMask.LateUpdate;
        if (Overrides(type, nameof(Component.FixedUpdate))) mask |= LifecycleMask.FixedUpdate;
        if (Overrides(type, nameof(Component.OnTriggerEnter), typeof(Physics.Collider))) mask |= LifecycleMask.TriggerEnter;
        if (Overrides(type, nameof(Component.OnTriggerStay), typeof(Physics.Collider))) mask |= LifecycleMask.TriggerStay;
        if (Overrides(type, nameof(Component.OnTriggerExit), typeof(Physics.Collider))) mask |= LifecycleMask.TriggerExit;
        if (Overrides(type, nameof(Component.OnCollisionEnter), typeof(Physics.Collision))) mask |= LifecycleMask.CollisionEnter;
        if (Overrides(type, nameof(Component.OnTriggerEnter2D), typeof(Physics.Collider2D))) mask |= LifecycleMask.TriggerEnter2D;
        if (Overrides(type, nameof(Component.OnTriggerExit2D), typeof(Physics.Collider2D))) mask |= LifecycleMask.TriggerExit2D;
        if (Overrides(type, nameof(Component.OnCollisionEnter2D), typeof(Physics.Collision2D))) mask |= LifecycleMask.CollisionEnter2D;
        return mask;
    }

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        // True when the method's slot was first declared on Component and a later class supplies
        // the body. An override inherited from an intermediate class counts, since DeclaringType
        // is then that class. A method that merely hides the base one with new does not, because
        // its base definition is itself. The parameter types keep overloads of the same name
        // apart.
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
