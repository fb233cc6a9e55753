using System.Collections.Concurrent;
using System.Reflection;
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Animation;

internal delegate void AnimationEventInvoker(Component target, AnimatorEvent animationEvent);

/// <summary>
/// Finds, once per component type and operation, the method an animation event calls and wraps it in a typed
/// delegate, so firing an event costs a cache lookup and a call, never reflection.
/// </summary>
internal static class AnimationEventInvokers
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string, AnimationEventArgument), AnimationEventInvoker?> Cache = new();

    /// <summary>The call for this component type, or null when it has no method for the event.</summary>
    public static AnimationEventInvoker? Find(Type type, AnimatorEvent e)
    {
        var key = (type, e.Operation, e.Argument);
        return Cache.TryGetValue(key, out var found) ? found : Cache.GetOrAdd(key, static k => Resolve(k.Item1, k.Item2, k.Item3));
    }

    private static AnimationEventInvoker? Resolve(Type type, string operation, AnimationEventArgument argument)
    {
        var argumentType = argument switch
        {
            AnimationEventArgument.String => typeof(string),
            AnimationEventArgument.Float => typeof(float),
            AnimationEventArgument.Int => typeof(int),
            _ => null,
        };
        // A method taking the event's value is preferred; one taking nothing accepts any event of that name.
        var withValue = argumentType == null ? null : FindMethod(type, operation, [argumentType]);
        if (withValue != null) return Bind(withValue, argument);
        var plain = FindMethod(type, operation, Type.EmptyTypes);
        return plain == null ? null : Bind(plain, AnimationEventArgument.None);
    }

    private static MethodInfo? FindMethod(Type type, string name, Type[] parameters)
    {
        // Walk up by hand: private methods of base classes are invisible from the derived type.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, Instance, parameters);
            if (method != null && method.ReturnType == typeof(void) && !method.ContainsGenericParameters) return method;
        }
        return null;
    }

    private static AnimationEventInvoker Bind(MethodInfo method, AnimationEventArgument argument)
    {
        var binderName = argument switch
        {
            AnimationEventArgument.String => nameof(BindString),
            AnimationEventArgument.Float => nameof(BindFloat),
            AnimationEventArgument.Int => nameof(BindInt),
            _ => nameof(BindPlain),
        };
        var binder = typeof(AnimationEventInvokers).GetMethod(binderName, BindingFlags.NonPublic | BindingFlags.Static)!;
        return (AnimationEventInvoker)binder.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!;
    }

    private static AnimationEventInvoker BindPlain<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return (target, _) => call((T)target);
    }

    private static AnimationEventInvoker BindString<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T, string>>();
        return (target, e) => call((T)target, e.StringArgument ?? "");
    }

    private static AnimationEventInvoker BindFloat<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T, float>>();
        return (target, e) => call((T)target, e.FloatArgument);
    }

    private static AnimationEventInvoker BindInt<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T, int>>();
        return (target, e) => call((T)target, e.IntArgument);
    }
}
