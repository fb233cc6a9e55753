using System.Numerics;
using Ramparts.Game.Units;

namespace Ramparts.Game.Sides;

/// <summary>A destructible obstacle in a level; attacking units of either side break it before they go on.</summary>
public class Wall : Damageable
{
    /// <summary>The wall's entry for hits by held and thrown weapons.</summary>
    public virtual void ApplyDamage(float damage, Vector3 hitPoint, BattleUnit? attackingUnit) => ApplyDamage(damage, hitPoint);
}
