/*
 * Prices a physics step by running one seeded battlefield as three worlds: with volumes, without
 * them, and without them but with every world matrix read each frame. The differences between
 * their medians separate the physics from the rest of the frame. Battlefield builds each world
 * through Scenery, Unit and Arrow, which all go through Box; Walker and Archer then keep things
 * moving while the frames are timed. The ray and overlap queries come last, on the battle world as
 * the timed steps left it.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Physics;

namespace Ramparts.Bench;

/// <summary>
/// One physics step over a battlefield of about 1,000 volumes: the ground, two castles, walls and mines standing
/// still, 400 units walking (moved by their transforms) with their weapons' triggers, and 50 arrows in flight or
/// lying on the ground. The same frame over a world whose objects carry no volumes gives the cost of the rest of the frame.
/// </summary>
public sealed class PhysicsBench : IBenchmark
{
    private const float Step = 0.02f;
    private const int Units = 400;
    private const int Arrows = 50;

    public string Name => "physics";
    public string Description => "one physics step over 1,000 volumes (walking units, weapons, arrows, scenery)";

    public void Run(BenchReport report)
    {
        var battle = Battlefield(withVolumes: true);
        var bare = Battlefield(withVolumes: false);
        var drawn = Battlefield(withVolumes: false);
        drawn.CreateObject("renderer").AddComponent<MatrixReader>();
        // 200 steps of 0.02 s are 4 s of game time, so each arrow has been relaunched twice (about
        // every 1.5 s) before the counts are printed.
        for (var i = 0; i < 200; i++) battle.Step(Step);
        report.Line($"volumes {battle.Physics.VolumeCount}, bodies {battle.Physics.BodyCount}, contacts {battle.Physics.ContactCount}");
        var full = report.Measure("frame with one physics step", () => battle.Step(Step), samples: 3000, warmup: 2000);
        var baseline = report.Measure("same frame, no volumes", () => bare.Step(Step), samples: 3000, warmup: 2000);
        var matrices = report.Measure("same frame, no volumes, matrices read", () => drawn.Step(Step), samples: 3000, warmup: 2000);
        // Both figures are differences from the same baseline. With medians of 1.0 ms full, 0.3 ms
        // baseline and 0.4 ms with matrices, the line reads 0.700 ms of physics, 0.100 ms of it
        // for matrices.
        report.Line($"physics share of the frame: median {full.MedianMs - baseline.MedianMs:0.000} ms, " +
            $"of which world matrices of moved transforms (paid by drawing anyway) {matrices.MedianMs - baseline.MedianMs:0.000} ms");
        report.Line($"contacts after measuring {battle.Physics.ContactCount}");
        MeasureQueries(report, battle);
    }

    /// <summary>Queries are measured after a long warm-up so the timed calls run fully compiled code.</summary>
    private static void MeasureQueries(BenchReport report, World battle)
    {
        var found = new List<Collider>();
        var physics = battle.Physics;
        // The ray covers x -150 to 250 at height 1 and starts outside the left castle, whose near
        // face is at x -136.
        report.Measure("raycast across the field", () => physics.Raycast(new Vector3(-150, 1, 0), Vector3.UnitX, 400f, LayerMask.Everything, out _), samples: 5000, warmup: 20000);
        report.Measure("overlap sphere r=3 in the melee", () => physics.OverlapSphere(new Vector3(0, 1, 0), 3f, found), samples: 5000, warmup: 20000);
        report.Line($"  (finds {physics.OverlapSphere(new Vector3(0, 1, 0), 3f, found)} volumes)");
        // Height 50 is far above the scenery, whose tallest boxes reach 8, so the query has next
        // to nothing to test.
        report.Measure("overlap sphere r=0.1 in the sky (sync only)", () => physics.OverlapSphere(new Vector3(0, 50, 0), 0.1f, found), samples: 5000, warmup: 20000);
    }

    /// <summary>
    /// The fixed seed and the same order of random draws put every object in the same place
    /// whatever withVolumes says; only then can the worlds be subtracted from each other. With
    /// volumes there are 1,003: 1 ground, 2 castles, 100 walls, 50 mines, 400 units, 400 weapons
    /// and 50 arrows.
    /// </summary>
    private static World Battlefield(bool withVolumes)
    {
        var world = new World(new WorldOptions { Seed = 7, Log = new Log(console: false) });
        var layers = world.Physics.Layers;
        // In these three arrays index 0 is the player's side and index 1 the enemy's;
        // even-numbered units and arrows take side 0.
        int[] units = [layers.Define("PlayerUnits"), layers.Define("EnemyUnits")];
        int[] weapons = [layers.Define("PlayerWeapons"), layers.Define("EnemyWeapons")];
        int[] missiles = [layers.Define("PlayerUnitsProjectile"), layers.Define("EnemyUnitsProjectile")];
        for (var side = 0; side < 2; side++)
        {
            // A side's weapons, missiles and units ignore its own units. Pairs across the two
            // sides are left as they were, so the contacts in the melee come from opponents.
            layers.IgnoreLayerCollision(weapons[side], units[side]);
            layers.IgnoreLayerCollision(missiles[side], units[side]);
            layers.IgnoreLayerCollision(units[side], units[side]);
        }
        Scenery(world, withVolumes);
        for (var i = 0; i < Units; i++) Unit(world, i, units[i % 2], weapons[i % 2], withVolumes);
        for (var i = 0; i < Arrows; i++) Arrow(world, i, missiles[i % 2], withVolumes);
        return world;
    }

    private static void Scenery(World world, bool withVolumes)
    {
        // Centre at -0.5 and height 1 put the top of the ground at y 0, where the units' boxes,
        // 1.8 high and centred at 0.9, just touch it.
        Box(world, "ground", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 10), false, withVolumes);
        Box(world, "castle", new Vector3(-130, 4, 0), new Vector3(12, 8, 8), false, withVolumes);
        Box(world, "castle", new Vector3(130, 4, 0), new Vector3(12, 8, 8), false, withVolumes);
        // Walls stand at x -120 to 117.6 along one edge, and mines, which are triggers, at x -110
        // to 105.6 along the other. Units start with z between -3 and 3.
        for (var i = 0; i < 100; i++)
            Box(world, "wall", new Vector3(-120 + i * 2.4f, 1, -4.5f), new Vector3(1, 2, 0.5f), false, withVolumes);
        for (var i = 0; i < 50; i++)
            Box(world, "mine", new Vector3(-110 + i * 4.4f, 0.5f, 3.5f), new Vector3(3, 1, 2), true, withVolumes);
    }

    private static void Unit(World world, int index, int unitLayer, int weaponLayer, bool withVolumes)
    {
        // Both armies crowd the middle of the field, where most contacts are.
        var x = (world.Random.Range(0f, 1f) - 0.5f) * world.Random.Range(20f, 200f);
        // x is the product of two draws, so it stays within 100 of the centre: draws of 0.75 and
        // 100 give 25.
        var unit = Box(world, "unit", new Vector3(x, 0.9f, world.Random.Range(-3f, 3f)), new Vector3(0.8f, 1.8f, 0.8f), false, withVolumes);
        unit.Layer = unitLayer;
        var walker = unit.AddComponent<Walker>();
        // A different phase for each unit keeps the walkers from swinging in step.
        walker.Phase = index * 0.37f;
        var weapon = world.CreateObject("weapon", unit.Transform);
        weapon.Transform.LocalPosition = new Vector3(0.6f, 0.2f, 0);
        weapon.Layer = weaponLayer;
        // Leaves only after the weapon object exists, so the world without volumes has the same
        // number of transforms to move.
        if (!withVolumes) return;
        var blade = weapon.AddComponent<BoxCollider>();
        blade.Size = new Vector3(1.2f, 0.2f, 0.2f);
        blade.IsTrigger = true;
    }

    private static void Arrow(World world, int index, int layer, bool withVolumes)
    {
        var arrow = Box(world, "arrow", new Vector3(-60 + index * 2.5f, 2, 0), new Vector3(0.6f, 0.05f, 0.05f), false, withVolumes);
        arrow.Layer = layer;
        var archer = arrow.AddComponent<Archer>();
        // Even arrows fly towards positive x and odd ones back. The launch speed is first applied
        // by Archer after 1.5 s; until then an arrow has only the motion physics gives it.
        archer.Launch = new Vector3(index % 2 == 0 ? 28 : -28, 6, 0);
        if (withVolumes) arrow.AddComponent<Rigidbody>();
    }

    private static GameObject Box(World world, string name, Vector3 position, Vector3 size, bool trigger, bool withVolumes)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = position;
        if (!withVolumes) return obj;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    /// <summary>Reads every object's world matrix once a frame, as drawing does, to price the matrix upkeep alone.</summary>
    private sealed class MatrixReader : Component
    {
        /// <summary>
        /// Filled once in Start with root objects and their direct children. That depth is enough
        /// here, since weapons under units are the deepest level; objects created later would not
        /// be read.
        /// </summary>
        private readonly List<Transform> transforms = new();
        public Matrix4x4 Sum;

        protected override void Start()
        {
            foreach (var root in GameObject.Scene.RootObjects)
            {
                transforms.Add(root.Transform);
                foreach (var child in root.Transform.Children) transforms.Add(child);
            }
        }

        protected override void LateUpdate()
        {
            foreach (var t in transforms) Sum.M41 += t.LocalToWorld.M41;
        }
    }

    /// <summary>Walks back and forth by setting its transform, the way units move.</summary>
    private sealed class Walker : Component
    {
        public float Phase;
        /// <summary>
        /// Each step is computed from this fixed point and not from the current position, so
        /// rounding cannot add up and a unit stays within 3 of it.
        /// </summary>
        private Vector3 home;

        protected override void Start() => home = Transform.Position;

        protected override void FixedUpdate()
        {
            var t = (float)Time.Time;
            Transform.Position = home + new Vector3(MathF.Sin(t * 0.8f + Phase) * 3f, 0, 0);
        }
    }

    /// <summary>Shoots its arrow again from where it started once it has come down.</summary>
    private sealed class Archer : Component
    {
        public Vector3 Launch;
        private Vector3 start;
        private Rigidbody? body;
        private float flying;

        protected override void Start()
        {
            start = Transform.Position;
            body = GetComponent<Rigidbody>();
        }

        protected override void FixedUpdate()
        {
            // At 0.02 s a step the limit is reached after about 75 steps. Without a body the arrow
            // is only put back at its start.
            flying += Time.FixedDeltaTime;
            if (flying < 1.5f) return;
            flying = 0f;
            Transform.Position = start;
            if (body != null) body.Velocity = Launch;
        }
    }
}
