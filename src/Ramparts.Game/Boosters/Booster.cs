using Ramparts.Game.Sides;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Boosters;

/// <summary>
/// A one-shot battle spell: a single object with its settings, named by its record and used again for every cast.
/// The kinds say what a cast does.
/// </summary>
public abstract class Booster : Component
{
    /// <summary>The record of this booster; the timed kinds read its duration.</summary>
    public BoosterData? Data;

    /// <summary>Casts the booster for <paramref name="user"/>.</summary>
    public abstract void Use(GameActor user);

    /// <summary>The booster object named by the record's <see cref="BoosterData.Booster"/>, or none. A cast is rare, so it searches.</summary>
    public static Booster? Find(World world, BoosterData record)
    {
        var boosters = new List<Booster>();
        world.FindAll(boosters);
        foreach (var booster in boosters)
            if (string.Equals(booster.Name, record.Booster, StringComparison.Ordinal)) return booster;
        return null;
    }
}
