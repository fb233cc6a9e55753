/*
 * Clones an object tree in separate passes over one map from originals to copies. CopyHierarchy
 * creates the objects and shallow component copies and fills the map; then references are
 * redirected, OnCloned is called, and the components are attached. The order matters: a field may
 * refer to something copied later, and attaching can run Awake, which should meet finished fields
 * throughout the copy.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Ramparts.Platform.Core;

/// <summary>
/// Copies a live hierarchy. Each component is copied field by field; fields that refer to objects, transforms or
/// components inside the copied hierarchy are pointed at their copies; arrays and lists are copied so the copy does
/// not share them; other references (records, templates, dictionaries) are shared.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(World world, GameObject original, Transform? parent)
    {
        // Keys compare by identity, so a component type that defines its own equality cannot be
        // mistaken for another instance.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyHierarchy(world, original, parent, map);
        foreach (var (source, target) in map)
            if (source is Component && target is Component clone) RemapFields(clone, map);
        foreach (var (source, target) in map)
            if (source is Component && target is Component clone) clone.OnCloned();
        // Attaching goes through Lifecycle.OnComponentAdded, so outside a construction each
        // component may wake right here.
        foreach (var (source, target) in map)
            if (source is Component && target is Component clone) clone.GameObject.AddComponentEntryAndRegister(clone);
        return copy;
    }

    private static GameObject CopyHierarchy(World world, GameObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = world.CreateObject(source.Name, parent);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        // Done before any component or child exists on the copy, so children are created under an
        // already inactive parent.
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed) continue;
            // The shallow copy still shares its references with the source until RemapFields runs.
            // It is not in the new object's component list yet; Clone adds it in its last pass.
            var clone = component.CloneShallow();
            clone.ResetForClone();
            clone.GameObject = copy;
            map[component] = clone;
        }
        foreach (var child in source.Transform.Children)
            CopyHierarchy(world, child.GameObject, copy.Transform, map);
        return copy;
    }

    private static void RemapFields(Component clone, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(clone.GetType()))
        {
            var value = field.GetValue(clone);
            if (value == null) continue;
            var remapped = value is Delegate handlers ? RemapHandlers(handlers, map) : Remap(value, map);
            // Written only when the reference changed. For delegates the new value can be null,
            // when no listener was kept.
            if (!ReferenceEquals(remapped, value)) field.SetValue(clone, remapped);
        }
    }

    private static object Remap(object value, Dictionary<object, object> map)
    {
        // What is inside the hierarchy maps to its copy. Collections are copied one level deep, so
        // a list held within a list stays shared. Copies are not recorded in the map, so two
        // fields that shared one array end up with an array each.
        if (map.TryGetValue(value, out var mapped)) return mapped;
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            if (!array.GetType().GetElementType()!.IsValueType)
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } element && map.TryGetValue(element, out var m)) copy.SetValue(m, i);
            return copy;
        }
        // Matches exactly List<T>; a class derived from it falls through and is shared.
        if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
            foreach (var element in list)
                copy.Add(element != null && map.TryGetValue(element, out var m) ? m : element);
            return copy;
        }
        return value;
    }

    /// <summary>
    /// Listeners that belong to the copied hierarchy follow it; listeners of outside components stay with the
    /// original; the empty starter handler and other plain delegates are kept.
    /// </summary>
    private static Delegate? RemapHandlers(Delegate handlers, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var entry in handlers.GetInvocationList())
        {
            var target = entry.Target;
            Delegate? kept = entry;
            // Only component targets are rebound or dropped. Given a listener inside the
            // hierarchy, one on an outside component and a static one, the result holds the first,
            // bound to its copy, and the third.
            if (target is Component)
                kept = map.TryGetValue(target, out var mapped) ? Delegate.CreateDelegate(entry.GetType(), mapped, entry.Method) : null;
            if (kept != null) result = Delegate.Combine(result, kept);
        }
        return result;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs class by class because reflection on a derived type does not return the private
        // fields of its bases. Component's own fields are left out, and so are value-type fields,
        // which the shallow copy has already duplicated.
        for (var current = t; current != null && current != typeof(Component); current = current.BaseType)
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType) fields.Add(f);
        return fields.ToArray();
    });
}
