using System.Numerics;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Match.Levels;

/// <summary>
/// The five scenery pieces of a level: the ground with its road, what stands behind the field, the bushes in front of
/// it, the sun and the sky. Every copy gets materials of its own, so the dusk can tint one level's sun and sky.
/// </summary>
internal static class LevelScenery
{
    public static void Build(World world, Level level, LevelLook look)
    {
        var root = level.Transform;
        level.Ground = Ground(world, root, look);
        level.BackParallax = Back(world, root, look);
        level.FrontParallax = Front(world, root, look);
        level.Sun = Sun(world, root, look);
        level.Sky = Sky(world, root, look);
        (level.SkyEndColor, level.SunEndColor) = (look.SkyAtDusk, look.SunAtDusk);
    }

    private static GameObject Ground(World world, Transform root, LevelLook look)
    {
        var ground = LevelShapes.Group(world, root, "Ground");
        // Far wider and deeper than the field: the widest zoom at the widest window still sees ground to its edges.
        LevelShapes.Part(world, ground.Transform, "Grass", MeshKind.Box, LevelShapes.Solid("Grass", look.Grass), new Vector3(0f, -0.5f, 40f), new Vector3(1200f, 1f, 400f));
        // Spent arrows lie on it and stones burst on it.
        ground.Tag = Arrow.GroundTag;
        var solid = ground.AddComponent<BoxCollider>();
        (solid.Center, solid.Size) = (new Vector3(0f, -0.5f, 60f), new Vector3(260f, 1f, 160f));
        LevelShapes.Part(world, ground.Transform, "Road", MeshKind.Box, LevelShapes.Solid("Road", look.Road), new Vector3(0f, -0.48f, 6f), new Vector3(124f, 1f, 19f));
        return ground;
    }

    private static GameObject Back(World world, Transform root, LevelLook look)
    {
        var back = LevelShapes.Group(world, root, "Back Parallax");
        var material = LevelShapes.Solid("Hills", look.Hills);
        // Hills well past both castles, so the widest view at a wide window sees no end of them.
        for (var i = 0; i < 15; i++)
        {
            var x = -210f + i * 30f;
            switch (look.Backdrop)
            {
                case Backdrop.Forest: Trees(world, back.Transform, x, look); break;
                case Backdrop.Mountains: Mountain(world, back.Transform, x, i, material); break;
                case Backdrop.Ruins: Pillar(world, back.Transform, x, i, material); break;
                case Backdrop.Dunes: Dune(world, back.Transform, x, i, look); break;
            }
            var height = 18f + (i % 3) * 7f;
            LevelShapes.Part(world, back.Transform, "Hill", MeshKind.Sphere, material, new Vector3(x, -4f, 105f + (i % 2) * 12f), new Vector3(48f, height, 24f));
        }
        return back;
    }

    private static void Trees(World world, Transform parent, float x, LevelLook look)
    {
        var trunk = LevelShapes.Solid("Trunk", new Color(0.38f, 0.26f, 0.16f));
        var crown = LevelShapes.Solid("Crown", LevelShapes.Vary(look.Hills, 0.15f));
        for (var k = 0; k < 3; k++)
        {
            var at = new Vector3(x + k * 10f - 10f, 0f, 24f + (k % 2) * 6f);
            LevelShapes.Part(world, parent, "Trunk", MeshKind.Cylinder, trunk, at + new Vector3(0f, 2f, 0f), new Vector3(0.8f, 4f, 0.8f));
            LevelShapes.Part(world, parent, "Crown", MeshKind.Cone, crown, at + new Vector3(0f, 6.5f, 0f), new Vector3(5f, 8f, 5f));
        }
    }

    private static void Mountain(World world, Transform parent, float x, int i, Material material)
    {
        var snow = LevelShapes.Solid("Snow", new Color(0.95f, 0.96f, 1f));
        var height = 40f + (i % 3) * 12f;
        LevelShapes.Part(world, parent, "Mountain", MeshKind.Cone, material, new Vector3(x + 12f, height / 2f - 2f, 150f), new Vector3(50f, height, 30f));
        LevelShapes.Part(world, parent, "Snow", MeshKind.Cone, snow, new Vector3(x + 12f, height - 7f, 149f), new Vector3(13f, 10f, 8f));
    }

    private static void Pillar(World world, Transform parent, float x, int i, Material material)
    {
        var stone = LevelShapes.Solid("Ruin", LevelShapes.Vary(material.Color, 0.25f));
        var height = 4f + (i % 4) * 2.5f;
        LevelShapes.Part(world, parent, "Pillar", MeshKind.Cylinder, stone, new Vector3(x, height / 2f, 26f), new Vector3(2f, height, 2f));
        if (i % 2 == 0) LevelShapes.Part(world, parent, "Lintel", MeshKind.Box, stone, new Vector3(x + 4f, height + 0.5f, 26f), new Vector3(10f, 1f, 2.2f));
    }

    // Low sand ridges close behind the road, with a cactus standing on every other one.
    private static void Dune(World world, Transform parent, float x, int i, LevelLook look)
    {
        var sand = LevelShapes.Solid("Dune", LevelShapes.Vary(look.Grass, 0.06f));
        LevelShapes.Part(world, parent, "Dune", MeshKind.Sphere, sand, new Vector3(x + 8f, -1.5f, 34f + (i % 3) * 5f), new Vector3(34f, 7f + (i % 2) * 3f, 12f));
        if (i % 2 == 1) return;
        var green = LevelShapes.Solid("Cactus", new Color(0.3f, 0.5f, 0.28f));
        var at = new Vector3(x - 4f, 0f, 22f + (i % 3) * 2f);
        LevelShapes.Part(world, parent, "Cactus", MeshKind.Cylinder, green, at + new Vector3(0f, 2f, 0f), new Vector3(0.9f, 4f, 0.9f));
        LevelShapes.Part(world, parent, "Cactus arm", MeshKind.Cylinder, green, at + new Vector3(0.9f, 2.6f, 0f), new Vector3(0.6f, 1.8f, 0.6f));
    }

    private static GameObject Front(World world, Transform root, LevelLook look)
    {
        var front = LevelShapes.Group(world, root, "Front Parallax");
        var bush = LevelShapes.Solid("Bush", LevelShapes.Vary(look.Hills, -0.2f));
        for (var i = 0; i < 16; i++)
        {
            var x = -75f + i * 10f + (i % 3) * 2.5f;
            LevelShapes.Part(world, front.Transform, "Bush", MeshKind.Sphere, bush, new Vector3(x, 0.2f, -7.5f - (i % 2)), new Vector3(3.2f, 1.6f, 1.6f));
        }
        return front;
    }

    // The sun's height is the group's own: dusk lowers the group, and the disc far behind the field rides on it.
    private static GameObject Sun(World world, Transform root, LevelLook look)
    {
        var sun = LevelShapes.Group(world, root, "Sun");
        sun.Transform.LocalPosition = new Vector3(0f, GameLogicManager.SunRiseHeight, 0f);
        var glow = new Material("Sun", look.SunDisc) { Unlit = true };
        LevelShapes.Part(world, sun.Transform, "Sun disc", MeshKind.Sphere, glow, new Vector3(35f, 20f, 180f), new Vector3(12f));
        return sun;
    }

    private static SpriteRenderer Sky(World world, Transform root, LevelLook look)
    {
        var sky = world.CreateObject("Sky", root);
        sky.Transform.LocalPosition = new Vector3(0f, 60f, 300f);
        var sprite = sky.AddComponent<SpriteRenderer>();
        (sprite.Size, sprite.Color, sprite.SortingOrder) = (new Vector2(1400f, 400f), look.Sky, -100);
        if (look.Stars) Stars(world, sky.Transform);
        return sprite;
    }

    // Scattered by a fixed rule rather than the game's random numbers, so every copy of a level shows the same sky.
    private static void Stars(World world, Transform sky)
    {
        var light = new Material("Star", new Color(0.92f, 0.94f, 1f)) { Unlit = true };
        for (var i = 0; i < 60; i++)
        {
            var x = -300f + (i * 137.5f) % 600f;
            var y = -45f + (i * 61.8f) % 100f;
            LevelShapes.Part(world, sky, "Star", MeshKind.Sphere, light, new Vector3(x, y, -20f), new Vector3(0.9f + (i % 3) * 0.5f));
        }
    }
}
