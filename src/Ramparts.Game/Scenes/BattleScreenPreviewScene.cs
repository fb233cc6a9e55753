using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Services.Localization;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes;

/// <summary>
/// The battle screen over a strip of field and a stand-in match, for looking at the screen in a window before the
/// battle scene exists: training, the army orders, speed, pause and the opening popup all work; F5 shows the victory
/// window, F6 the defeat window, F7 takes control of a miner and F8 of an archer.
/// </summary>
public static class BattleScreenPreviewScene
{
    public const string Name = "BattleScreenPreview";

    public static void Register(World world) => world.Scenes.Register(Name, static (w, _) => Build(w));

    public static void Build(World world)
    {
        Stage(world);
        world.CreateObject("Localisation").AddComponent<CSVLocalizationManager>();
        world.CreateObject("Level").AddComponent<LevelManager>();
        var match = world.CreateObject("Preview Match").AddComponent<BattleScreenPreviewMatch>();
        match.Screen = BattleScreen.Build(world, null, new BattleScreenSetup { Training = match });
    }

    private static void Stage(World world)
    {
        var eye = world.CreateObject("Main Camera");
        eye.Tag = RenderRegistry.MainCameraTag;
        eye.Transform.Position = new Vector3(0f, 3f, -15f);
        eye.Transform.LookAt(new Vector3(0f, 1f, 0f));
        var camera = eye.AddComponent<Camera>();
        (camera.FieldOfView, camera.ClearColor, camera.CullingMask) = (38f, new Color(0.55f, 0.76f, 0.93f), ~(1 << UnitIcons.IconLayer));
        eye.AddComponent<PanZoomCamera>().SetHorizontalLimits(-20f, 20f);
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)), Vector3.UnitY);
        sun.AddComponent<Light>().Intensity = 0.85f;
        var ground = world.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.15f, 2f);
        ground.Transform.LocalScale = new Vector3(60f, 0.3f, 44f);
        ground.AddComponent<MeshRenderer>().Material = new Material("Grass", new Color(0.4f, 0.62f, 0.32f));
        for (var i = 0; i < 5; i++)
        {
            var figure = UnitFigureBuilder.Build(world, i % 2 == 0 ? FigureStyle.Swordsman : FigureStyle.Miner, "Soldier " + i);
            figure.Transform.Position = new Vector3(-6f + i * 2.5f, 0f, i % 2 * 1.5f);
            figure.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        }
    }
}
