using Ramparts.Game.Sides;
using Ramparts.Platform.Core;
using Ramparts.Platform.Routines;

namespace Ramparts.Game.Boosters;

/// <summary>
/// The record's units march out of the side's castle one by one, <see cref="BoosterData.TimeBetweenSpawn"/> seconds
/// apart, each with a column of light where it appears, until the list or the cast's duration runs out. Each cast
/// counts its own units.
/// </summary>
public sealed class ReinforcementsBooster : Booster
{
    public override void Use(GameActor user)
    {
        if (Data == null) return;
        StartRoutine(March(user, Data));
    }

    /// <summary>Units one cast brings: the list, cut to the arrivals that start before the end.</summary>
    public static int ArrivalsOf(BoosterData data)
    {
        var intime = data.TimeBetweenSpawn > 0f ? (int)MathF.Floor(data.Duration / data.TimeBetweenSpawn + 1e-4f) + 1 : 1;
        return Math.Min(intime, data.UnitsToSpawn.Count);
    }

    private IEnumerator<Wait> March(GameActor user, BoosterData data)
    {
        var arrivals = ArrivalsOf(data);
        for (var index = 0; index < arrivals; index++)
        {
            if (index > 0) yield return Wait.ForSeconds(data.TimeBetweenSpawn);
            if (user.IsDestroyed) yield break;
            BoosterArrival.Bring(this, user, data.UnitsToSpawn[index], data.SpawnEffect);
        }
    }
}
