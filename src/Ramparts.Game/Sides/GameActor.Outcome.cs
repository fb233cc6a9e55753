using Ramparts.Game.Units;

namespace Ramparts.Game.Sides;

// The end of a match for this side: poses, then no unit acts any more.
public partial class GameActor
{
    /// <summary>Every living unit cheers; then every unit, dead ones too, stops acting.</summary>
    public void OnVictory() => EndWith(UnitState.Victory);

    /// <summary>Every living unit stands still; then every unit stops acting.</summary>
    public void OnLose() => EndWith(UnitState.Idle);

    /// <summary>The own castle fell: every unit of the side stops, then the side itself.</summary>
    public void OnTowerDestroyed(Damageable tower)
    {
        DisableUnits();
        Enabled = false;
    }

    private void EndWith(UnitState pose)
    {
        for (var i = 0; i < Units.Count; i++)
            if (Units[i] is { IsAlive: true } unit) unit.CurrentState = pose;
        DisableUnits();
    }

    private void DisableUnits()
    {
        for (var i = 0; i < Units.Count; i++)
            if (Units[i] is { IsDestroyed: false } unit) unit.Enabled = false;
    }
}
