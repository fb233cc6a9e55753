using System.Numerics;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// Builds a miner's cart piece: a tub on two wheels with its handles towards −z (towards the miner, who pushes it
/// in front and sets it down behind turned round), the gold heap that grows with the cart's fullness, the glitter
/// of a full cart and the fullness bar. Upgrade levels band it with iron, enlarge it and gild it.
/// </summary>
internal static class CartBuilder
{
    private static readonly Lazy<AnimatorController> Controller = new(CreateController);
    private static readonly Color GoldColor = new(1f, 0.8f, 0.2f);

    public static Cart Build(World world, GameObject root, ItemLook look)
    {
        var size = look.Tier >= 2 ? 1.12f : 1f;
        var tub = new Vector3(0.62f, 0.34f, 0.78f) * size;
        Body(world, root.Transform, look, tub);
        var cart = root.AddComponent<Cart>();
        cart.CollectedGold = Heap(world, root.Transform, tub);
        cart.GoldParticles = Glitter(world, root.Transform, tub);
        cart.FullnessBar = Bar(world, root.Transform);
        root.AddComponent<Animator>().Controller = Controller.Value;
        root.AddComponent<CartWheels>().wheels = [Wheel(world, root.Transform, look, -1, tub), Wheel(world, root.Transform, look, 1, tub)];
        return cart;
    }

    private static void Body(World world, Transform root, ItemLook look, Vector3 tub)
    {
        var y = 0.25f + tub.Y * 0.5f;
        FigureShapes.Part(world, root, "Tub", MeshKind.Box, look.Wood, new Vector3(0, y, 0), tub);
        for (var side = -1; side <= 1; side += 2)
            FigureShapes.Part(world, root, "Handle", MeshKind.Box, look.Wood, new Vector3(side * tub.X * 0.35f, y + 0.08f, -tub.Z * 0.5f - 0.25f), new Vector3(0.05f, 0.05f, 0.55f), new Vector3(12, 0, 0));
        if (look.Tier >= 1)
            for (var band = -1; band <= 1; band += 2)
                FigureShapes.Part(world, root, "Band", MeshKind.Box, look.Metal, new Vector3(0, y, band * tub.Z * 0.3f), new Vector3(tub.X + 0.02f, tub.Y + 0.02f, 0.05f));
        if (look.Tier >= 2) FigureShapes.Part(world, root, "Rim", MeshKind.Box, look.Trim, new Vector3(0, y + tub.Y * 0.5f, 0), new Vector3(tub.X + 0.04f, 0.04f, tub.Z + 0.04f));
    }

    // The heap's pivot is scaled along z by the fullness; its shapes are the heap of a full cart.
    private static GameObject Heap(World world, Transform root, Vector3 tub)
    {
        var heap = FigureShapes.Joint(world, root, "Collected Gold", new Vector3(0, 0.25f + tub.Y, 0));
        var gold = new Material("Gold", GoldColor);
        FigureShapes.Part(world, heap, "Gold heap", MeshKind.Box, gold, Vector3.Zero, new Vector3(tub.X * 0.8f, 0.12f, tub.Z * 0.85f));
        for (var i = -1; i <= 1; i++)
            FigureShapes.Part(world, heap, "Nugget", MeshKind.Sphere, gold, new Vector3(i * tub.X * 0.22f, 0.07f, i * tub.Z * 0.15f), new Vector3(0.14f, 0.1f, 0.16f));
        heap.LocalScale = new Vector3(1f, 1f, 0f);
        return heap.GameObject;
    }

    private static GameObject Glitter(World world, Transform root, Vector3 tub)
    {
        var glitter = FigureShapes.Joint(world, root, "Gold Particles", new Vector3(0, 0.35f + tub.Y, 0)).GameObject;
        var particles = glitter.AddComponent<ParticleSystem>();
        particles.EmissionRate = 14f;
        // PERF: 14 a second living under a second is all the glitter there is; the default room is for 200.
        particles.MaxParticles = 16;
        particles.Shape = ParticleShape.Sphere;
        particles.ShapeRadius = tub.X * 0.4f;
        particles.StartSpeed = new FloatRange(0.2f, 0.6f);
        particles.StartLifetime = new FloatRange(0.4f, 0.8f);
        particles.StartSize = new FloatRange(0.04f, 0.09f);
        particles.StartColor = new Color(1f, 0.95f, 0.55f);
        particles.StartColorAlternative = GoldColor;
        particles.SizeOverLifetime = new FloatRamp(1f, 0f);
        glitter.SetActive(false);
        return glitter;
    }

    private static HealthBar Bar(World world, Transform root)
    {
        var holder = FigureShapes.Joint(world, root, "Fullness Bar", new Vector3(0, 1.35f, 0)).GameObject;
        holder.AddComponent<BarRenderer>().Size = new Vector2(0.7f, 0.09f);
        var bar = holder.AddComponent<HealthBar>();
        bar.autoHide = false;
        bar.maxValue = 1f;
        holder.SetActive(false);
        return bar;
    }

    private static Transform Wheel(World world, Transform root, ItemLook look, int side, Vector3 tub)
    {
        var pivot = FigureShapes.Joint(world, root, side < 0 ? "WheelL" : "WheelR", new Vector3(side * (tub.X * 0.5f + 0.04f), 0.22f, 0));
        var diameter = 0.44f * (look.Tier >= 2 ? 1.1f : 1f);
        FigureShapes.Part(world, pivot, "Wheel", MeshKind.Cylinder, look.Tier == 3 ? look.Trim : look.Leather, Vector3.Zero, new Vector3(diameter, 0.06f, diameter), new Vector3(0, 0, 90));
        FigureShapes.Part(world, pivot, "Spoke", MeshKind.Box, look.Wood, new Vector3(side * 0.035f, 0, 0), new Vector3(0.02f, diameter * 0.9f, 0.05f));
        return pivot;
    }

    private static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Cart");
        controller.AddBool(Miner.CartMoveParameter).AddFloat(UnitAnimatorParameters.MoveAnimationSpeed, 1f);
        controller.AddLayer("Wheels").AddState("Rolling", 1f, loop: true);
        // Taking the controller once checks and fixes it before animators in several worlds share it.
        _ = new Animator { Controller = controller };
        return controller;
    }
}
