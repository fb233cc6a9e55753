/*
 * Builds three figures for the online screen: the player's hero, the enemy hero and a dark outline
 * of the enemy. All come from Hero, which dresses, poses and places one figure, and Build stores
 * them on the menu. Build reads the menu's EnemyHeroColor, so that must be set beforehand.
 */
using System.Numerics;
using Ramparts.Game.Menus;
using Ramparts.Game.Sides.Castles;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes;

/// <summary>The two heroes of the online screen, facing each other before the row, and the opponent's dark outline.</summary>
internal static class MenuHeroes
{
    private static readonly Material Outline = new("Unknown opponent", new Color(0.08f, 0.08f, 0.12f, 0.85f)) { Unlit = true };
    /// <summary>Where the heroes stand, in front of the row.</summary>
    public const float HeroX = 3.2f;
    public const float HeroZ = -2.4f;

    public static void Build(World world, MainMenu menu)
    {
        menu.PlayerHero = Hero(world, "Player Hero", -HeroX, 90f + 20f, ShowcaseFigures.PlayerCloth);
        menu.EnemyHero = Hero(world, "Enemy Hero", HeroX, -90f - 20f, menu.EnemyHeroColor);
        // Same place, turn and pose as the enemy hero, so either can stand in for the other. Both
        // are left active here.
        menu.EnemyHeroOutline = Hero(world, "Enemy Hero Outline", HeroX, -90f - 20f, Outline.Color);
        // The cloth colour alone would leave the other parts recognisable, so the renderers found
        // all get the one shared outline material.
        foreach (var part in menu.EnemyHeroOutline.GetComponentsInChildren<MeshRenderer>(true)) part.SetAllMaterials(Outline);
    }

    private static GameObject Hero(World world, string name, float x, float yaw, Color cloth)
    {
        var hero = UnitFigureBuilder.Build(world, CastleCrew.HeroStyle with { Cloth = cloth }, name);
        var parts = hero.GetComponent<FigureParts>()!;
        parts.HealthBar.SetActive(false);
        parts.Selection.SetActive(false);
        // Heroes stand in front of the clickable row and have no button of their own, so their
        // volume is switched off.
        if (hero.GetComponent<BoxCollider>() is { } volume) volume.Enabled = false;
        hero.Transform.Position = new Vector3(x, 0f, HeroZ);
        hero.Transform.LocalScale = new Vector3(1.3f);
        hero.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        hero.GetComponent<Platform.Animation.Animator>()!.SetBool(UnitAnimatorParameters.StateBool(UnitState.Idle), true);
        return hero;
    }
}
