using System.Runtime.CompilerServices;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Menus;

/// <summary>Which scene changer a world's menus talk to; tests put a recorder in its place.</summary>
public static class MenuScenes
{
    private static readonly ConditionalWeakTable<World, IMenuScenes> Chosen = new();

    public static IMenuScenes Of(World world) => Chosen.TryGetValue(world, out var scenes) ? scenes : new SceneChangerMenuScenes(ScenesLoadingManager.Get(world));

    public static void Use(World world, IMenuScenes scenes) => Chosen.AddOrUpdate(world, scenes);
}
