using System.Numerics;
using System.Runtime.CompilerServices;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

/// <summary>
/// Hands out copies of short-lived effect templates (hit numbers, hit sparks) and takes them back when their effect
/// ends, so a battle does not create and remove an object for every hit. One pool per world.
/// </summary>
public sealed class EffectPool
{
    private static readonly ConditionalWeakTable<World, EffectPool> Pools = new();

    private readonly World world;
    private readonly Dictionary<Template, Stack<PooledEffect>> free = new(ReferenceEqualityComparer.Instance);

    private EffectPool(World world) => this.world = world;

    public static EffectPool Of(World world) => Pools.GetValue(world, static w => new EffectPool(w));

    /// <summary>
    /// An active copy of the template at <paramref name="position"/>, reused when one is free. Roots are placed
    /// unturned: effect templates keep any orientation of their own on their children.
    /// </summary>
    public GameObject Spawn(Template template, Vector3 position)
    {
        var stack = StackOf(template);
        while (stack.Count > 0)
        {
            var reused = stack.Pop();
            // Copies go with their scene when it unloads; those are simply skipped.
            if (reused.IsDestroyed) continue;
            reused.Transform.SetPositionAndRotation(position, Quaternion.Identity);
            reused.Taken();
            return reused.GameObject;
        }
        return Create(template, position);
    }

    internal void Return(PooledEffect effect) => StackOf(effect.Source!).Push(effect);

    private GameObject Create(Template template, Vector3 position)
    {
        var copy = world.Instantiate(template, position, Quaternion.Identity);
        var effect = copy.GetComponent<PooledEffect>() ?? copy.AddComponent<PooledEffect>();
        effect.Attach(this, template);
        return copy;
    }

    private Stack<PooledEffect> StackOf(Template template)
    {
        if (!free.TryGetValue(template, out var stack)) free[template] = stack = new Stack<PooledEffect>();
        return stack;
    }
}
