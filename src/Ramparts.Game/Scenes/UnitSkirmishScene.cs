/*
 * Sets up a small staged fight: camera, light and ground first, then two sides, then six units
 * handed to a SkirmishDirector. The units do not decide for themselves; the director's update
 * walks, strikes and stuns them according to the Walk, Fight and KeepStunned calls made in Build.
 * Soldier is the set-up both unit templates share, and Unit places an instance and ties it to its
 * side.
 */
using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes;

/// <summary>
/// A few units of both sides on a strip of field, for looking at the battle units in a window: two walk to and
/// fro, a pair trade blows with numbers and bars showing, and one lies stunned and is knocked down again each
/// time it gets up.
/// </summary>
public static class UnitSkirmishScene
{
    public const string Name = "UnitSkirmish";

    private static readonly Template Swordsman = UnitTemplates.Humanoid<BattleUnit>("Swordsman", FigureStyle.Swordsman, Soldier);
    /// <summary>
    /// The with expression copies the swordsman's style and changes the copy, so the swordsman
    /// keeps his own weapon, helmet and shield.
    /// </summary>
    private static readonly Template Spearman = UnitTemplates.Humanoid<BattleUnit>(
        "Spearman", FigureStyle.Swordsman with { Weapon = WeaponLook.Spear, Helmet = HelmetLook.Spiked, Shield = false }, Soldier);

    public static void Register(World world) => world.Scenes.Register(Name, static (w, _) => Build(w));

    public static void Build(World world)
    {
        Stage(world);
        var blue = Side(world, "Blue", new Color(0.2f, 0.42f, 0.85f), isPlayer: true);
        var red = Side(world, "Red", new Color(0.82f, 0.22f, 0.2f), isPlayer: false);
        var director = world.CreateObject("Skirmish director").AddComponent<SkirmishDirector>();
        // Each walker is placed at the first end of its stretch. The groups stand at different
        // depths (1.2, 0, -1.2 and -2.2), which keeps the walkers clear of the fighting pair and
        // the stunned unit.
        director.Walk(Unit(world, Swordsman, blue, new Vector3(-8.5f, 0f, 1.2f)), -8.5f, -3.5f);
        director.Walk(Unit(world, Spearman, red, new Vector3(8f, 0f, -1.2f)), 8f, 3.5f);
        director.Fight(Unit(world, Swordsman, blue, new Vector3(-1.1f, 0f, 0f)), Unit(world, Spearman, red, new Vector3(1.1f, 0f, 0f)));
        director.KeepStunned(Unit(world, Swordsman, red, new Vector3(-6f, 0f, -2.2f)));
    }

    // The director moves these units; their own decisions would call off its strikes.
    private static void Soldier(BattleUnit unit)
    {
        unit.OverrideControl = true;
        unit.MoveSpeed = 2.5f;
        // The director heals a fighter whose hit points are under 27 before the next blow. If
        // blows take their full 9, eleven of them bring 120 down to 21, and the heal comes before
        // the twelfth.
        unit.MaxHitPoints = 120f;
    }

    private static BattleUnit Unit(World world, Template template, GameActor side, Vector3 at)
    {
        // The sides are turned opposite ways along the x axis, so the fighting pair, blue at -1.1
        // and red at 1.1, face each other.
        var yaw = side.isPlayer ? 90f : -90f;
        var unit = world.Instantiate(template, at, MathUtil.Euler(0f, yaw, 0f)).GetComponent<BattleUnit>()!;
        // SetLayers is given no side, so the owner is assigned before the call.
        unit.Owner = side;
        unit.SetLayers();
        return unit;
    }

    private static GameActor Side(World world, string name, Color color, bool isPlayer)
    {
        var side = world.CreateObject(name).AddComponent<GameActor>();
        side.isPlayer = isPlayer;
        side.UnitsColor = color;
        // Bars are green for the player's side and red for the other, whatever colour the side's
        // units wear.
        side.HealtBarMaterial = new Material($"{name} bars", isPlayer ? new Color(0.3f, 0.85f, 0.3f) : new Color(0.95f, 0.3f, 0.25f));
        return side;
    }

    private static void Stage(World world)
    {
        var eye = world.CreateObject("Main Camera");
        eye.Tag = RenderRegistry.MainCameraTag;
        eye.Transform.Position = new Vector3(0f, 3f, -15f);
        eye.Transform.LookAt(new Vector3(0f, 1f, 0f));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 38f;
        camera.ClearColor = new Color(0.55f, 0.76f, 0.93f);
        var sun = world.CreateObject("Sun");
        // The light falls downward and away from the camera, so it reaches the sides of the
        // figures that the camera sees.
        sun.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)), Vector3.UnitY);
        sun.AddComponent<Light>().Intensity = 0.85f;
        var ground = world.CreateObject("Ground");
        // Half the thickness of 0.3 below zero, which puts the top of the ground at height 0,
        // where the units are placed.
        ground.Transform.Position = new Vector3(0f, -0.15f, 2f);
        ground.Transform.LocalScale = new Vector3(40f, 0.3f, 44f);
        ground.AddComponent<MeshRenderer>().Material = new Material("Grass", new Color(0.4f, 0.62f, 0.32f));
    }
}
