using Ramparts.Game.Units;

namespace Ramparts.Game.Boosters;

/// <summary>
/// Miners dig faster for a while. Each boosted miner still at work at the end digs at its own speed again; a miner
/// trained during the boost was never sped up and is left as it is, as are all miners when the cast found none.
/// </summary>
public sealed class MiningBooster : TimedBooster
{
    protected override bool Affects(BattleUnit unit) => unit is Miner;

    protected override void Boost(BattleUnit unit, BoosterCast cast)
    {
        var miner = (Miner)unit;
        miner.SetMiningSpeed(miner.MiningSpeed * cast.Data.Multiplier);
        cast.Units.Add(miner);
        Mark(miner, cast.Markers);
    }

    // Divided back rather than set to a remembered speed, so two casts that overlap leave the miners as they found them.
    protected override void Undo(BoosterCast cast)
    {
        foreach (var unit in cast.Units)
            if (StillServes(cast.User, unit)) ((Miner)unit).SetMiningSpeed(((Miner)unit).MiningSpeed / cast.Data.Multiplier);
    }
}
