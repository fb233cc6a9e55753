/*
 * Builds a loading screen whose moving figures are real 3D objects, filmed by their own camera
 * into a texture that the canvas shows as a picture. Stage creates the camera, light and ground
 * and returns that picture, SwingingFigures places the figures before the camera, and Canvas lays
 * out the picture, caption and progress bar. Build then hands the animators and the bar's fill to
 * the LoadingScreen component, which is what drives them once the scene stands.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes;

/// <summary>
/// The loading screen: four swordsmen swinging a quarter cycle apart, seen through a live picture, over the progress
/// bar. It covers whatever is loaded under it (the menu at the first start) and takes every click.
/// </summary>
public static class LoadingScreenScene
{
    public const string Name = SceneNames.LoadingScreen;
    /// <summary>Above every other screen, so nothing draws over the loading screen.</summary>
    public const int SortOrder = 1000;

    // Far below every other scene, so the figures' camera sees nothing else.
    private static readonly Vector3 StageAt = new(0f, -1000f, 0f);
    /// <summary>
    /// Used both for the canvas backdrop and as the figures' camera clear colour, so the picture's
    /// edges do not show against the screen.
    /// </summary>
    private static readonly Color Background = new(0.13f, 0.16f, 0.23f);
    private static readonly Color Blue = new(0.2f, 0.42f, 0.85f);
    /// <summary>
    /// Size of the picture on the canvas and also of the texture it shows, in pixels. Sharing one
    /// value keeps the proportions equal, so the figures are not stretched.
    /// </summary>
    private static readonly Vector2 ViewSize = new(1200f, 450f);

    /// <summary>
    /// The placement in SwingingFigures is centred for exactly four entries; another count needs
    /// its 1.5 changed to (count - 1) / 2.
    /// </summary>
    private static readonly FigureStyle[] Figures =
    [
        FigureStyle.Swordsman,
        FigureStyle.Swordsman with { Cape = true },
        FigureStyle.Swordsman with { Armor = true, Helmet = HelmetLook.Spiked },
        FigureStyle.Swordsman with { Cape = true, Armor = true },
    ];

    public static void Register(World world) => world.Scenes.Register(Name, static (w, _) => Build(w));

    public static void Build(World world)
    {
        // Comes first because Canvas looks up the caption's wording.
        BattleScene.EnsureLocalization(world);
        var view = Stage(world);
        var screen = world.CreateObject("Loading Screen").AddComponent<LoadingScreen>();
        screen.animators = SwingingFigures(world);
        screen.progressFill = Canvas(world, view);
    }

    /// <summary>
    /// Returns the bar's fill, the one part of the canvas that changes while loading.
    /// </summary>
    private static Image Canvas(World world, Picture view)
    {
        var canvas = UiBuilder.CreateCanvas(world, "Loading Screen Canvas", 1920f, 1080f, SortOrder);
        UiBuilder.Backdrop(canvas, "Background", Background);
        UiBuilder.Picture(canvas, "Figures", view, Anchor.Center, new Vector2(0f, -90f), ViewSize);
        ScreenStyle.Line(canvas, "Caption", ScreenWords.Get(world, "Loading..."), Anchor.Center, new Vector2(0f, 200f), new Vector2(900f, 80f), 56f);
        var track = UiBuilder.Panel(canvas, "Progress", Anchor.Center, new Vector2(0f, 290f), new Vector2(900f, 30f), new Color(0.06f, 0.07f, 0.1f), 15f);
        var fill = UiBuilder.Backdrop(track, "Fill", ScreenStyle.Gold, 4f, 11f);
        (fill.FillMethod, fill.FillAmount, fill.RaycastTarget) = (FillMethod.Horizontal, 0f, false);
        return fill;
    }

    private static Picture Stage(World world)
    {
        var eye = world.CreateObject("Loading Screen Camera");
        // The eye stands 7 in front of the figures at 1.25 height and looks slightly down, to
        // 1.05. Both points are relative to StageAt, so the stage can be moved as a whole.
        eye.Transform.Position = StageAt + new Vector3(0f, 1.25f, -7f);
        eye.Transform.LookAt(StageAt + new Vector3(0f, 1.05f, 0f));
        var camera = eye.AddComponent<Camera>();
        (camera.FieldOfView, camera.ClearColor) = (30f, Background);
        // With a target texture the camera draws into the picture rather than onto the screen.
        camera.TargetTexture = new RenderTarget("Loading figures", (int)ViewSize.X, (int)ViewSize.Y);
        var sun = world.CreateObject("Loading Screen Light");
        sun.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)), Vector3.UnitY);
        sun.AddComponent<Light>().Intensity = 0.8f;
        Ground(world);
        return camera.TargetTexture.Picture;
    }

    private static Animator[] SwingingFigures(World world)
    {
        var animators = new Animator[Figures.Length];
        for (var i = 0; i < Figures.Length; i++)
        {
            var figure = UnitFigureBuilder.Build(world, Figures[i] with { Cloth = Blue }, $"Loading figure {i + 1}");
            // The figures stand 2.1 apart and centred, at x -3.15, -1.05, 1.05 and 3.15, all
            // turned the same way.
            figure.Transform.Position = StageAt + new Vector3((i - 1.5f) * 2.1f, 0f, 0f);
            figure.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
            // The builder's figures carry a health bar, which has no meaning on a loading screen.
            figure.GetComponent<FigureParts>()!.HealthBar.SetActive(false);
            figure.AddComponent<SwingOnShow>();
            // The array keeps the order of the figures along x, so an index stands for a place in
            // the row.
            animators[i] = figure.GetComponent<Animator>()!;
        }
        return animators;
    }

    private static void Ground(World world)
    {
        var ground = world.CreateObject("Loading Screen Ground");
        // The slab is 0.3 thick, so lowering its centre by 0.15 brings its top level with the
        // figures' feet. Its width of 10 reaches 5 to each side, past the outer figures at 3.15.
        ground.Transform.Position = StageAt + new Vector3(0f, -0.15f, 0.5f);
        ground.Transform.LocalScale = new Vector3(10f, 0.3f, 3f);
        var renderer = ground.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (MeshKind.Box, new Material("Loading ground", new Color(0.36f, 0.5f, 0.3f)));
    }
}
