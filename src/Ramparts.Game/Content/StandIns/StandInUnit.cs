using Ramparts.Game.Units;

namespace Ramparts.Game.Content.StandIns;

/// <summary>A plain battle unit of a kind whose own unit class is not there yet; it takes its kind from its template.</summary>
public sealed class StandInUnit : BattleUnit
{
    public UnitType kind;

    protected override void Awake()
    {
        base.Awake();
        Type = kind;
    }
}
