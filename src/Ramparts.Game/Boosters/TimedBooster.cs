using Ramparts.Game.Sides;
using Ramparts.Game.Units;

namespace Ramparts.Game.Boosters;

/// <summary>
/// A booster that changes the units it finds for <see cref="BoosterData.Duration"/> seconds of game time and then
/// undoes it. Every cast is ended on its own by a delayed call and removes only its own markers.
/// </summary>
public abstract class TimedBooster : Booster
{
    /// <summary>The casts not yet ended, oldest first.</summary>
    protected readonly List<BoosterCast> running = new();

    public override void Use(GameActor user)
    {
        if (Data == null) return;
        var cast = new BoosterCast(user, Data);
        foreach (var unit in user.Units)
            if (unit != null && !unit.IsDestroyed && Affects(unit)) Boost(unit, cast);
        running.Add(cast);
        World.Tweens.DelayedCall(Data.Duration, () => End(cast), this);
    }

    /// <summary>Whether the kind acts on this unit at all (miners only, swordsmen only...).</summary>
    protected virtual bool Affects(BattleUnit unit) => true;

    /// <summary>Changes and marks one unit for the cast, adding it to the cast's units when it changed it.</summary>
    protected abstract void Boost(BattleUnit unit, BoosterCast cast);

    /// <summary>Undoes the cast's change, before its markers go.</summary>
    protected abstract void Undo(BoosterCast cast);

    /// <summary>True while another cast for the same side has not ended (casts of a battle that is gone do not count).</summary>
    protected bool AnotherCastRunsFor(GameActor user)
    {
        foreach (var other in running)
            if (other.User == user && !user.IsDestroyed) return true;
        return false;
    }

    private void End(BoosterCast cast)
    {
        running.Remove(cast);
        running.RemoveAll(static c => c.User.IsDestroyed);
        if (!cast.User.IsDestroyed) Undo(cast);
        RemoveMarkers(cast.Markers);
    }
}
