using System.Runtime.CompilerServices;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

/// <summary>
/// The equipment templates of a world by name, each with the slot it fills, so that dressing a unit can tell an
/// upgrade level's piece from its name without building it. Registering also makes the template known to the world.
/// </summary>
public sealed class UnitItemCatalog
{
    private static readonly ConditionalWeakTable<World, UnitItemCatalog> Catalogs = new();

    private readonly World world;
    private readonly Dictionary<string, UnitItemTemplate> byName = new(StringComparer.Ordinal);

    private UnitItemCatalog(World world) => this.world = world;

    public static UnitItemCatalog Of(World world) => Catalogs.GetValue(world, static w => new UnitItemCatalog(w));

    public void Register(UnitItemTemplate item)
    {
        byName[item.Template.Name] = item;
        world.Templates.Register(item.Template);
    }

    /// <summary>The piece registered under <paramref name="name"/>, or none (also for an empty name).</summary>
    public UnitItemTemplate? Find(string name) =>
        !string.IsNullOrEmpty(name) && byName.TryGetValue(name, out var item) ? item : null;
}
