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
    private readonly Dictionary<Template, Copies> copies = new(ReferenceEqualityComparer.Instance);

    private EffectPool(World world) => this.world = world;

    public static EffectPool Of(World world) => Pools.GetValue(world, static w => new EffectPool(w));

    /// <summary>
    /// An active copy of the template at <paramref name="position"/>, reused when one is free. Roots are placed
    /// unturned: effect templates keep any orientation of their own on their children. When the template's
    /// <see cref="PooledEffect.maxCopies"/> are all in use, one of them (about the one handed out longest ago) is taken back and reused.
    /// </summary>
    public GameObject Spawn(Template template, Vector3 position)
    {
        var entry = CopiesOf(template);
        if (entry.Free.Count == 0 && entry.Full) entry.RecycleOldest();
        while (entry.Free.Count > 0)
        {
            var reused = entry.Free.Pop();
            // Copies go with their scene when it unloads; those are simply skipped.
            if (reused.IsDestroyed) continue;
            reused.Transform.SetPositionAndRotation(position, Quaternion.Identity);
            reused.Taken();
            return reused.GameObject;
        }
        return Create(template, entry, position);
    }

    /// <summary>
    /// Makes copies of the template, put away at once, until <paramref name="count"/> of them are free (or the
    /// template's cap is reached), so a fight that needs no more never makes one. Their particle stores are made too.
    /// </summary>
    public void Reserve(Template template, int count)
    {
        var entry = CopiesOf(template);
        entry.DropRemovedFree();
        while (entry.Free.Count < count && !entry.Full)
        {
            var effect = Create(template, entry, Vector3.Zero).GetComponent<PooledEffect>()!;
            effect.ReserveParticles();
            effect.Release();
        }
    }

    internal void Return(PooledEffect effect) => CopiesOf(effect.Source!).Free.Push(effect);

    private GameObject Create(Template template, Copies entry, Vector3 position)
    {
        entry.Prune();
        var copy = world.Instantiate(template, position, Quaternion.Identity);
        var effect = copy.GetComponent<PooledEffect>() ?? copy.AddComponent<PooledEffect>();
        effect.Attach(this, template);
        entry.Add(effect);
        return copy;
    }

    private Copies CopiesOf(Template template)
    {
        if (!copies.TryGetValue(template, out var entry)) copies[template] = entry = new Copies();
        return entry;
    }

    /// <summary>The copies of one template: the free ones, and all of them as a ring for taking back in use.</summary>
    private sealed class Copies
    {
        public readonly Stack<PooledEffect> Free = new();
        // Taken back round the ring: near enough to the oldest, since a full pool hands out little but recycled copies.
        private readonly List<PooledEffect> all = new();
        private int cap = -1;
        private int cursor;

        public bool Full => cap > 0 && all.Count >= cap;

        // The first copy tells the template's cap; only a capped template keeps its ring.
        public void Add(PooledEffect effect)
        {
            if (cap < 0) cap = effect.maxCopies;
            if (cap > 0) all.Add(effect);
        }

        /// <summary>
        /// Forgets copies removed with their scene. Called only when a copy must be made, which is rare once the pool
        /// has filled; without it the ring would keep every battle's copies, and each whole copy with them.
        /// </summary>
        public void Prune()
        {
            all.RemoveAll(static e => e.IsDestroyed);
            if (cursor >= all.Count) cursor = 0;
        }

        /// <summary>Drops free copies that went with an unloaded scene, so a new battle counts only copies it can use.</summary>
        public void DropRemovedFree()
        {
            var kept = Free.Where(static e => !e.IsDestroyed).Reverse().ToArray();
            Free.Clear();
            foreach (var effect in kept) Free.Push(effect);
        }

        public void RecycleOldest()
        {
            for (var tries = all.Count; tries > 0 && all.Count > 0; tries--)
            {
                cursor %= all.Count;
                var oldest = all[cursor];
                if (oldest.IsDestroyed) { all.RemoveAt(cursor); continue; }
                cursor++;
                oldest.Release();
                return;
            }
        }
    }
}
