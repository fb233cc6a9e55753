using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

/// <summary>
/// The giant: its club never damages by contact; each strike ends in a ground blast at the club's head that damages
/// everything in it and knocks the units among them down and away.
/// </summary>
public class Giant : BattleUnit
{
    /// <summary>The blast placed at the end of each strike.</summary>
    public Template? hitPrefab;

    protected override void Awake()
    {
        base.Awake();
        Type = UnitType.Giant;
    }

    protected override void Start()
    {
        base.Start();
        Weapon?.SetCollider(false);
    }

    public override void WeaponStartHit()
    {
    }

    /// <summary>The ground blast, on the ground under the club's head, with the giant's damage (boosts included).</summary>
    public override void WeaponEndHit()
    {
        if (hitPrefab == null || Weapon == null) return;
        var head = (Weapon.HitPoint ?? Weapon.Transform).Position;
        Explosion.Place(World, hitPrefab, new Vector3(head.X, 0f, head.Z), Weapon.GameObject.Layer, this, Weapon.Damage);
    }

    public void SetWeapon(bool active) => Weapon?.GameObject.SetActive(active);
}
