/*
 * Builds the main menu into a world when the scene registry asks for it. If MenuSceneStart returns
 * no data, Build stops before making anything of its own. Otherwise it makes the stage, the
 * MainMenu component, the figures, the heroes and the interface in that order. Later steps read
 * what earlier ones left on the menu or in the world, so the order matters.
 */
using Ramparts.Game.Content;
using Ramparts.Game.Menus;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes;

/// <summary>
/// The main menu: the army's figures on a stage under an orthographic camera, the heroes of the online screen, and
/// the menu's interface over them. Data that cannot be used shows its problem instead.
/// </summary>
public static class MainMenuScene
{
    private static readonly Color SeeThrough = new(0.75f, 0.82f, 0.95f, 0.28f);

    public static void Register(World world) => world.Scenes.Register(SceneNames.MainMenu, static (w, _) => Build(w));

    public static void Build(World world)
    {
        if (MenuSceneStart.Ready(world) is not { } data) return;
        GameTemplates.Register(world, data.Content);
        var showcase = data.Content.Menus.Showcase;
        MainMenuStage.Build(world, showcase);
        var menu = world.CreateObject("Main Menu").AddComponent<MainMenu>();
        // Has to come before the figures and heroes: they take TransparentMaterial and
        // EnemyHeroColor from the menu while they are being built.
        Configure(menu, showcase);
        menu.units.AddRange(ShowcaseFigures.Build(world, showcase, menu));
        MenuHeroes.Build(world, menu);
        MainMenuScreen.Build(world, menu);
        // The directory and its online panel must exist by now, so this follows
        // MainMenuScreen.Build.
        world.FindSingle<MainMenuDirectory>()!.OnlinePanel!.Advertisements = world.FindSingle<Services.Ads.AdsManager>();
        // The sound manager is looked up at each upgrade, not when the menu is built.
        menu.enhancementsPanel!.PlayUpgradeSound = () => Services.Audio.SoundManager.Get(world).PlayUpgradeSound();
        world.RememberSingle(menu);
        if (data.Autoplay) menu.GameObject.AddComponent<MenuAutoPlayer>();
    }

    private static void Configure(MainMenu menu, ShowcaseData showcase)
    {
        menu.TransparentMaterial = new Material("Locked figure", SeeThrough) { Unlit = true };
        menu.EnemyHeroColor = showcase.EnemyHeroColor;
        menu.defaultScreenAspectRatio = showcase.DefaultScreenAspectRatio;
        menu.cameraUnitOffset = showcase.CameraUnitOffset.ToVector();
        menu.cameraUnitOrthoSize = showcase.CameraUnitOrthoSize;
        menu.cameraTransitionDuration = showcase.CameraTransitionDuration;
    }
}
