using Ramparts.Game.Sides;

namespace Ramparts.Game.Boosters;

/// <summary>A giant steps out of the side's castle in a column of light. It lasts until it falls.</summary>
public sealed class SummonGiantBooster : Booster
{
    public override void Use(GameActor user)
    {
        if (Data?.GiantData is { } giant) BoosterArrival.Bring(this, user, giant, Data.SpawnEffect);
    }
}
