using System.Numerics;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Routines;

namespace Ramparts.Game.Boosters;

/// <summary>
/// Arrows fall on the opponent's army: one at once and one every <see cref="BoosterData.TimeBetweenSpawn"/> seconds
/// until the cast's <see cref="BoosterData.Duration"/> is over, each at a random enemy chosen at that moment, led
/// along its walk. Each cast keeps its own count and ends on its own time.
/// </summary>
public sealed class RainOfArrowsBooster : Booster
{
    private static readonly Vector3 AimLift = new(0f, 1f, 0f);

    /// <summary>Raised for every arrow the rain lets fall, once it is on its way.</summary>
    public event Action<GameObject> ArrowShot = delegate { };

    public override void Use(GameActor user)
    {
        if (Data == null) return;
        StartRoutine(Rain(user, Data, Opponent()));
    }

    /// <summary>Shots one cast fires: the first at once, then one per interval that starts before the end.</summary>
    public static int ShotsOf(BoosterData data) =>
        data.TimeBetweenSpawn > 0f ? (int)MathF.Floor(data.Duration / data.TimeBetweenSpawn + 1e-4f) + 1 : 1;

    private IEnumerator<Wait> Rain(GameActor user, BoosterData data, GameActor? opponent)
    {
        var shots = ShotsOf(data);
        for (var shot = 0; shot < shots; shot++)
        {
            if (shot > 0) yield return Wait.ForSeconds(data.TimeBetweenSpawn);
            if (user.IsDestroyed || opponent == null || opponent.IsDestroyed) yield break;
            Shoot(user, data, opponent.Units);
        }
    }

    // The first side of the scene that is not the player's: the list is read anew at every shot.
    private GameActor? Opponent()
    {
        var sides = new List<GameActor>();
        World.FindAll(sides);
        foreach (var side in sides)
            if (!side.isPlayer) return side;
        return null;
    }

    private void Shoot(GameActor user, BoosterData data, List<BattleUnit> targets)
    {
        if (targets.Count == 0 || !World.Templates.TryGet(data.Arrow, out var template)) return;
        var target = targets[World.Random.Range(0, targets.Count)];
        if (target == null || target.IsDestroyed) return;
        var aim = target.Transform.Position + AimLift;
        var from = target.Transform.Position + target.MoveDirection * target.MoveSpeed + data.ArrowSpawnOffset.ToVector()
            + World.Random.InsideUnitSphere() * data.ArrowsPositionRandom;
        var arrow = EffectPool.Of(World).Spawn(template, from);
        arrow.Layer = MissileLayer(user);
        Aim(arrow, aim, data);
        ArrowShot(arrow);
    }

    private static void Aim(GameObject arrow, Vector3 aim, BoosterData data)
    {
        var direction = aim - arrow.Transform.Position;
        if (direction.LengthSquared() < 1e-6f) return;
        direction = Vector3.Normalize(direction);
        arrow.Transform.Rotation = MathUtil.Euler(0f, 0f, MathF.Atan2(direction.Y, direction.X) * MathUtil.Rad2Deg);
        if (arrow.GetComponent<Weapon>() is { } weapon)
        {
            weapon.Damage = data.ArrowDamage;
            weapon.SetCollider(true);
        }
        if (arrow.GetComponent<Rigidbody>() is not { } body) return;
        // A pooled arrow may still carry the speed of its last flight.
        body.Velocity = Vector3.Zero;
        body.AddForce(direction * data.ArrowForce, ForceMode.Impulse);
    }

    // The arrow belongs to the user's side for the hit rules: the layer of its units followed by "Projectile".
    private int MissileLayer(GameActor user)
    {
        var layers = World.Physics.Layers;
        var named = layers.NameToLayer(layers.LayerToName(user.UnitsLayer) + "Projectile");
        return named >= 0 ? named : user.WeaponsLayer;
    }
}
