/*
 * Builds a showcase of eight pairs of unit figures in two rows of four, one pair for each entry of
 * a table of states. Build lays out the camera, sun and ground, creates one director, then turns
 * each table entry into a blue and a red figure, a label and, for mining, some ore. Each figure is
 * handed to the director, which puts its animator into the state and restarts the clip when the
 * entry has a positive replay time. The director therefore has to exist before the first pair is
 * built.
 */
using System.Numerics;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes;

/// <summary>
/// Pairs of unit figures, one of each side facing the other, in every animation state, under a camera and a
/// sun, for looking at the poses. The second figure of a pair runs half a clip behind the first.
/// </summary>
public static class FigureShowcaseScene
{
    public const string Name = "FigureShowcase";

    /// <summary>
    /// Distance between the centres of neighbouring columns. With four columns centred on zero they
    /// stand at x -6.45, -2.15, 2.15 and 6.45.
    /// </summary>
    private const float PairSpacing = 4.3f;
    private const float PairHalfGap = 0.85f;
    private const float RowHeight = 4.6f;
    private static readonly Color Blue = new(0.2f, 0.42f, 0.85f);
    private static readonly Color Red = new(0.82f, 0.2f, 0.18f);

    private static readonly FigureStyle Spearman = new() { Weapon = WeaponLook.Spear, Helmet = HelmetLook.Spiked, Armor = true };

    /// <summary>
    /// An entry's index decides its place: 0 to 3 fill the upper row, 4 to 7 the lower one. A ninth
    /// entry would land on top of the fifth, because the column wraps at four and there is no third
    /// row. A Replay of 0 means the director never restarts the clip.
    /// </summary>
    private static readonly (string State, string Label, FigureStyle Style, float Replay)[] Pairs =
    [
        (UnitAnimations.IdleState, "Idle", FigureStyle.Swordsman, 0f),
        (UnitAnimations.MoveState, "Move", FigureStyle.Swordsman with { Cape = true }, 0f),
        (UnitAnimations.AttackState, "Attack", FigureStyle.Swordsman, 0f),
        (UnitAnimations.AttackDistState, "AttackDist", Spearman, 2.5f),
        // Fallen figures lie a body's length behind where they stood: the dead at the row's left end fall into
        // the margin and towards the cheering pair, the stunned at the right end get up where they fell.
        (UnitAnimations.DeathState, "Death", FigureStyle.Swordsman with { Armor = true }, 3f),
        (UnitAnimations.VictoryState, "Victory", FigureStyle.Swordsman with { Cape = true }, 0f),
        (UnitAnimations.MineState, "Mine", FigureStyle.Miner, 0f),
        (UnitAnimations.StunState, "Stun", Spearman, 2.5f),
    ];

    public static void Register(World world) => world.Scenes.Register(Name, static (w, _) => Build(w));

    public static void Build(World world)
    {
        Stage(world);
        var director = world.CreateObject("Showcase director").AddComponent<FigureShowcaseDirector>();
        for (var i = 0; i < Pairs.Length; i++) Pair(world, director, i);
    }

    private static void Pair(World world, FigureShowcaseDirector director, int index)
    {
        var (state, label, style, replay) = Pairs[index];
        var column = index % 4;
        // Index 5, for example, is column 1 of the lower row: x = (1 - 1.5) * 4.3 = -2.15 and y =
        // 0.
        var centre = new Vector3((column - 1.5f) * PairSpacing, index < 4 ? RowHeight : 0f, 0);
        // The state must exist in the humanoid's first layer, since the result is used without a
        // null check.
        var clip = UnitAnimations.Humanoid.Layers[0].FindState(state)!;
        // A looping clip puts the second figure half a cycle away from the first. A one-shot clip
        // starts at 0.35 instead, and starts there again at each replay, so its opening part is
        // not seen on the red figure.
        var lag = clip.Loop ? 0.5f : 0.35f;
        // The with expression copies the style, so the cloth colour of one side does not leak into
        // the shared table or the other figure.
        Figure(world, director, style with { Cloth = Blue }, centre - new Vector3(PairHalfGap, 0, 0), 90f, state, 0f, replay);
        Figure(world, director, style with { Cloth = Red }, centre + new Vector3(PairHalfGap, 0, 0), -90f, state, lag, replay);
        Label(world, label, centre + new Vector3(0, 2.75f, 0));
        // The ore lies at the pair's centre, between the two miners, 0.85 from each.
        if (state == UnitAnimations.MineState) Ore(world, centre);
    }

    private static void Figure(World world, FigureShowcaseDirector director, FigureStyle style, Vector3 at, float yaw, string state, float startAt, float replay)
    {
        var figure = UnitFigureBuilder.Build(world, style, $"{state} figure");
        figure.Transform.Position = at;
        figure.Transform.Rotation = MathUtil.Euler(0, yaw, 0);
        // The fill follows the start offset, so the bars of a pair differ: 0.35 for the first
        // figure, 0.65 for a second one in a looping state and 0.56 in a one-shot state.
        figure.GetComponent<FigureParts>()!.HealthBarRenderer.Fill = 0.35f + 0.6f * startAt;
        director.Hold(figure.GetComponent<Animator>()!, state, startAt, replay);
        // A positive yaw marks the left, blue figure, so just one figure of the idle pair shows
        // its selection marker.
        if (state == UnitAnimations.IdleState && yaw > 0) figure.GetComponent<FigureParts>()!.Selection.SetActive(true);
    }

    private static void Stage(World world)
    {
        var eye = world.CreateObject("Main Camera");
        eye.Tag = RenderRegistry.MainCameraTag;
        eye.Transform.Position = new Vector3(0, 4.6f, -20f);
        eye.Transform.LookAt(new Vector3(0, 3.1f, 0));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 32;
        camera.ClearColor = new Color(0.55f, 0.76f, 0.93f);
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)), Vector3.UnitY);
        sun.AddComponent<Light>().Intensity = 0.8f;
        var grass = new Material("Grass", new Color(0.4f, 0.62f, 0.32f));
        // One strip per row. Its centre lies 0.15 below the row's height and it is 0.3 thick, so
        // the top is level with the figures' positions at y 0 and 4.6.
        for (var row = 0; row < 2; row++)
            Block(world, "Ground", grass, new Vector3(0, row * RowHeight - 0.15f, 0.5f), new Vector3(4 * PairSpacing + 1, 0.3f, 4f));
    }

    private static void Label(World world, string text, Vector3 at)
    {
        var o = world.CreateObject($"{text} label");
        o.Transform.Position = at;
        var label = o.AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = 0.38f;
        label.Outline = 0.12f;
    }

    private static void Ore(World world, Vector3 at)
    {
        var gold = new Material("Gold ore", new Color(0.85f, 0.7f, 0.2f));
        var rock = new Material("Rock", new Color(0.45f, 0.43f, 0.42f));
        Block(world, "Rock", rock, at + new Vector3(0, 0.25f, 0.1f), new Vector3(0.7f, 0.5f, 0.8f), MeshKind.Sphere);
        Block(world, "Gold", gold, at + new Vector3(0.1f, 0.42f, -0.1f), new Vector3(0.25f, 0.2f, 0.25f), MeshKind.Sphere);
    }

    private static void Block(World world, string name, Material material, Vector3 at, Vector3 size, MeshKind mesh = MeshKind.Box)
    {
        var o = world.CreateObject(name);
        o.Transform.Position = at;
        o.Transform.LocalScale = size;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
