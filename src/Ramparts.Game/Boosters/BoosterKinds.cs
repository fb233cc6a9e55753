using Ramparts.Platform.Core;

namespace Ramparts.Game.Boosters;

/// <summary>
/// The booster objects the game has, by the names the data uses. Each is made the first time it is needed and kept
/// across scenes for the rest of the run, as one object per kind.
/// </summary>
public static class BoosterKinds
{
    private static readonly Dictionary<string, Func<GameObject, Booster>> Makers = new(StringComparer.Ordinal)
    {
        [nameof(DamageBooster)] = o => o.AddComponent<DamageBooster>(),
        [nameof(HealingBooster)] = o => o.AddComponent<HealingBooster>(),
        [nameof(InvulnerabilityBooster)] = o => o.AddComponent<InvulnerabilityBooster>(),
        [nameof(MiningBooster)] = o => o.AddComponent<MiningBooster>(),
        [nameof(RainOfArrowsBooster)] = o => o.AddComponent<RainOfArrowsBooster>(),
        [nameof(ReinforcementsBooster)] = o => o.AddComponent<ReinforcementsBooster>(),
        [nameof(SummonGiantBooster)] = o => o.AddComponent<SummonGiantBooster>(),
        [nameof(SwordsmenSpeedBooster)] = o => o.AddComponent<SwordsmenSpeedBooster>(),
    };

    /// <summary>The names a booster record may give as its <see cref="BoosterData.Booster"/>.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Makers.Keys];

    /// <summary>The booster object of that name, made now if the run has none yet; none for a name the game does not know.</summary>
    public static Booster? ObjectFor(World world, string name)
    {
        if (Booster.Find(world, name) is { } found) return found;
        if (!Makers.TryGetValue(name, out var make)) return null;
        var holder = world.CreateObject(name);
        world.Scenes.KeepAcrossScenes(holder);
        return make(holder);
    }
}
