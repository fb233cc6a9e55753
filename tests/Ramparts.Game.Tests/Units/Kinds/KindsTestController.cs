using Ramparts.Game.Units;
using Ramparts.Platform.Animation;

namespace Ramparts.Game.Tests.Units.Kinds;

/// <summary>
/// A controller for box-bodied units of every kind: one state per unit state following its bool, a one-second
/// strike that arms at 0.4, shoots and throws at 0.6 and ends at 0.7, a one-second mining swing that strikes at
/// 0.5, and a two-second stun that ends in OffStun.
/// </summary>
internal static class KindsTestController
{
    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Kinds Test Unit");
        foreach (var name in UnitAnimatorParameters.StateBools) controller.AddBool(name);
        controller.AddBool(UnitAnimatorParameters.IsAlive);
        controller.AddFloat(UnitAnimatorParameters.MoveAnimationSpeed, 1f);
        controller.AddFloat(UnitAnimatorParameters.AttackAnimationSpeed, 1f);
        controller.AddFloat(Miner.MiningSpeedParameter, 1f);
        controller.AddFloat(UnitAnimatorParameters.Health);
        var body = controller.AddLayer("Body");
        foreach (var name in UnitAnimatorParameters.StateBools)
        {
            var looping = name is not (nameof(UnitState.Death) or nameof(UnitState.Stun) or nameof(UnitState.AttackDist));
            body.AddState(name, name == nameof(UnitState.Stun) ? 2f : 1f, looping).FollowsBool();
        }
        body.FindState(nameof(UnitState.Move))!.WithSpeedParameter(UnitAnimatorParameters.MoveAnimationSpeed);
        body.FindState(nameof(UnitState.Attack))!.WithSpeedParameter(UnitAnimatorParameters.AttackAnimationSpeed)
            .AddEvent(0.4f, nameof(BattleUnit.WeaponStartHit)).AddEvent(0.6f, nameof(Archer.Shoot)).AddEvent(0.7f, nameof(BattleUnit.WeaponEndHit));
        body.FindState(nameof(UnitState.AttackDist))!.AddEvent(0.3f, nameof(BattleUnit.WeaponStartHit)).AddEvent(0.5f, nameof(BattleUnit.WeaponEndHit));
        body.FindState(nameof(UnitState.Mine))!.WithSpeedParameter(Miner.MiningSpeedParameter).AddEvent(0.5f, nameof(Miner.PickHit));
        body.FindState(nameof(UnitState.Stun))!.AddEvent(1f, nameof(BattleUnit.OffStun));
        return controller;
    }
}
