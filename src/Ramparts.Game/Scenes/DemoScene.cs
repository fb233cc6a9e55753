/*
 * Registers a scene whose build step fills the world in one pass: stage, effects, sound, armies,
 * arrow and, if asked, the interface panel. The effects component is made early because the sound
 * step attaches its clip to it and the army step fills its soldier list. Once built, components
 * such as the walkers carry the motion on their own. A separate figure on its own layer is drawn
 * by a second camera into a picture, which is handed to the panel.
 */
using System.Numerics;
using Ramparts.Game.Scenes.Demo;
using Ramparts.Game.Services.Audio;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Scenes;

namespace Ramparts.Game.Scenes;

/// <summary>
/// A stand-in battlefield shown until the real menus and battle exist: two castles, soldiers of two sides
/// walking, floating numbers, explosions, an arrow with a trail and an interface panel.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    /// <summary>The layer of the figure drawn into the interface's icon; the main camera leaves it out.</summary>
    public const int IconLayer = 8;

    private static readonly Color PlayerCoat = new(0.2f, 0.42f, 0.85f);
    private static readonly Color EnemyCoat = new(0.82f, 0.2f, 0.18f);

    public static void Register(World world)
    {
        world.Scenes.Register(Name, static (w, _) => Build(w, soldiersPerSide: 50, withInterface: true));
    }

    private static void Build(World world, int soldiersPerSide, bool withInterface)
    {
        Stage(world);
        var effects = world.CreateObject("Effects").AddComponent<DemoEffects>();
        effects.Explosion = DemoEffects.MakeExplosion(world);
        Sound(world, effects);
        // The list is passed by reference, so the effects component sees the soldiers added here.
        Armies(world, soldiersPerSide, effects.Soldiers);
        Arrow(world);
        // The icon camera is built as the argument, so its picture exists before the panel that
        // receives it.
        if (withInterface) DemoPanel.Build(world, IconCamera(world));
    }

    private static void Sound(World world, DemoEffects effects)
    {
        var sounds = GameSounds.Shared;
        effects.GameObject.AddComponent<AudioSource>();
        effects.ExplosionSound = sounds.Explosion;
        var music = world.CreateObject("Music").AddComponent<AudioSource>();
        music.Loop = true;
        music.Volume = 0.35f;
        music.GameObject.AddComponent<DemoMusic>();
    }

    private static void Stage(World world)
    {
        MainCamera(world);
        Sun(world);
        world.Rendering.Settings.AmbientColor = new Color(0.42f, 0.45f, 0.52f);
        var grass = Shapes.Solid("Grass", 0.36f, 0.62f, 0.3f);
        Shapes.Part(world, null, "Ground", MeshKind.Box, grass, new Vector3(0, -0.5f, 15), new Vector3(200, 1, 130));
        // Has the ground's thickness but is centred 0.02 higher, which keeps its top just above
        // the grass instead of level with it, where the two surfaces would flicker.
        Shapes.Part(world, null, "Road", MeshKind.Box, Shapes.Solid("Road", 0.66f, 0.56f, 0.4f), new Vector3(0, -0.48f, 0), new Vector3(40, 1, 7));
        Hills(world);
        // The castles stand at 21 either side of the middle, beyond the soldiers' turning points
        // at 16.
        DemoCastles.Build(world, new Vector3(-21, 0, 2), new Material("Blue roof", PlayerCoat), PlayerCoat);
        DemoCastles.Build(world, new Vector3(21, 0, 2), new Material("Red roof", EnemyCoat), EnemyCoat);
    }

    private static void MainCamera(World world)
    {
        var o = world.CreateObject("Main Camera");
        o.Tag = RenderRegistry.MainCameraTag;
        o.Transform.Position = new Vector3(0, 5.5f, -34);
        o.Transform.LookAt(new Vector3(0, 4f, 0));
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 45;
        camera.Far = 400;
        camera.ClearColor = new Color(0.55f, 0.76f, 0.93f);
        // Sets every bit but the icon layer's: 1 shifted by 8 is 256, and the complement leaves
        // that one bit clear. Without it this camera's mask would also admit the icon figure.
        camera.CullingMask = ~(1 << IconLayer);
    }

    private static void Sun(World world)
    {
        var o = world.CreateObject("Sun");
        o.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.45f, -1f, 0.55f)), Vector3.UnitY);
        var light = o.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 0.75f;
    }

    private static void Hills(World world)
    {
        var hill = Shapes.Solid("Hill", 0.3f, 0.52f, 0.3f);
        var cloud = Shapes.Solid("Cloud", 0.97f, 0.97f, 1f);
        // Six hills run from x -75 to 75 in steps of 30. The remainders vary them without
        // randomness: depth alternates between 70 and 82, and height cycles through 22, 28 and 34.
        for (var i = 0; i < 6; i++)
            Shapes.Part(world, null, "Hill", MeshKind.Sphere, hill, new Vector3(-75 + i * 30, -4, 70 + (i % 2) * 12), new Vector3(44, 22 + (i % 3) * 6, 20));
        for (var i = 0; i < 5; i++)
            Shapes.Part(world, null, "Cloud", MeshKind.Sphere, cloud, new Vector3(-60 + i * 28, 26 + (i % 2) * 5, 90), new Vector3(14, 3.5f, 5));
    }

    private static void Armies(World world, int perSide, List<Transform> soldiers)
    {
        // One figure builder and one coat material per side are shared by the whole army.
        var figures = new DemoFigures();
        var blue = new Material("Blue coat", PlayerCoat);
        var red = new Material("Red coat", EnemyCoat);
        for (var i = 0; i < perSide; i++)
        {
            soldiers.Add(Soldier(world, figures, i, true, blue, new Color(0.25f, 0.85f, 0.3f)).Transform);
            soldiers.Add(Soldier(world, figures, i, false, red, new Color(0.95f, 0.3f, 0.25f)).Transform);
        }
    }

    private static GameObject Soldier(World world, DemoFigures figures, int index, bool leftSide, Material coat, Color? bar)
    {
        var start = leftSide ? -16f : 16f;
        var end = -start;
        // Starts each soldier at a random point of its path rather than at its beginning, so the
        // field is already populated in the first frame.
        var x = MathUtil.LerpUnclamped(start, end, world.Random.Value);
        // Spreads the soldiers over seven rows 0.8 apart, from -2.6 to 2.2, and the random shift
        // of up to 0.2 keeps the rows from looking ruled.
        var z = -2.6f + (index % 7) * 0.8f + world.Random.Range(-0.2f, 0.2f);
        var soldier = figures.Build(world, null, new Vector3(x, 0, z), leftSide, coat, bar);
        // Relies on the figure builder having put a walker on the root object; the lines below
        // would fail on null otherwise.
        var walker = soldier.GetComponent<DemoWalker>()!;
        // The two limits also give the walking direction by the sign of their difference; equal
        // limits would leave the soldier on the spot.
        walker.StartX = start;
        walker.EndX = end;
        walker.Speed = world.Random.Range(1.2f, 2.2f);
        // The range is about one full turn of the sine, so soldiers can be at any point of their
        // stride and do not march in step.
        walker.Phase = world.Random.Range(0f, 6.28f);
        return soldier;
    }

    private static void Arrow(World world)
    {
        // The box is longest along z, which makes that axis the shaft.
        var arrow = Shapes.Part(world, null, "Arrow", MeshKind.Box, Shapes.Solid("Shaft", 0.4f, 0.3f, 0.2f), Vector3.Zero, new Vector3(0.08f, 0.08f, 0.9f));
        var flight = arrow.AddComponent<DemoArrow>();
        flight.From = new Vector3(-18, 9, -1);
        flight.To = new Vector3(12, 0.5f, -1);
        var trail = arrow.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.2f;
        trail.StartWidth = 0.25f;
        trail.Color = new Color(1f, 1f, 1f, 0.8f);
    }

    /// <summary>A camera far below the field that draws one soldier into a picture for the interface.</summary>
    private static Picture IconCamera(World world)
    {
        var figure = new DemoFigures().Build(world, null, new Vector3(0, -100, 0), true, new Material("Icon coat", PlayerCoat), Color.Green);
        // Must follow the build, since it reaches only the children that exist at this moment.
        SetLayer(figure.Transform, IconLayer);
        // Speed multiplies both the step and the time within the swing, so zero stops the walk and
        // freezes the limbs in the pose given by the phase.
        figure.GetComponent<DemoWalker>()!.Speed = 0;
        figure.Transform.LocalEulerAngles = new Vector3(0, 150, 0);
        var o = world.CreateObject("Icon Camera");
        // Stands 1.1 above the figure's origin at -100 and 3.2 in front of it; the target has the
        // same height, so the view is level.
        o.Transform.Position = new Vector3(0, -98.9f, -3.2f);
        o.Transform.LookAt(new Vector3(0, -98.9f, 0));
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 35;
        // Admits the icon layer alone, the exact opposite of the main camera's mask.
        camera.CullingMask = 1 << IconLayer;
        camera.ClearColor = new Color(0.85f, 0.88f, 0.95f);
        camera.TargetTexture = new RenderTarget("Soldier icon", 128, 128) { EveryFrame = false };
        return camera.TargetTexture.Picture;
    }

    /// <summary>
    /// Walks the whole subtree, because a layer set on the root alone would leave the limbs and
    /// other parts on their old layer.
    /// </summary>
    private static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        foreach (var child in t.Children) SetLayer(child, layer);
    }
}
