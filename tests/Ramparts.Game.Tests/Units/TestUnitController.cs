using Ramparts.Game.Units;
using Ramparts.Platform.Animation;

namespace Ramparts.Game.Tests.Units;

/// <summary>
/// The smallest controller a unit needs: one state per unit state following its bool, a one-second strike that
/// calls the weapon events, and a two-second stun that calls OffStun at its end.
/// </summary>
internal static class TestUnitController
{
    public const float StunLength = 2f;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Test Unit");
        foreach (var name in UnitAnimatorParameters.StateBools) controller.AddBool(name);
        controller.AddBool(UnitAnimatorParameters.IsAlive);
        controller.AddFloat(UnitAnimatorParameters.MoveAnimationSpeed, 1f);
        controller.AddFloat(UnitAnimatorParameters.AttackAnimationSpeed, 1f);
        controller.AddFloat(UnitAnimatorParameters.Health);
        var body = controller.AddLayer("Body");
        foreach (var name in UnitAnimatorParameters.StateBools)
        {
            var looping = name is not (nameof(UnitState.Death) or nameof(UnitState.Stun));
            body.AddState(name, name == nameof(UnitState.Stun) ? StunLength : 1f, looping).FollowsBool();
        }
        body.FindState(nameof(UnitState.Move))!.WithSpeedParameter(UnitAnimatorParameters.MoveAnimationSpeed);
        body.FindState(nameof(UnitState.Attack))!.WithSpeedParameter(UnitAnimatorParameters.AttackAnimationSpeed)
            .AddEvent(0.4f, nameof(BattleUnit.WeaponStartHit)).AddEvent(0.7f, nameof(BattleUnit.WeaponEndHit));
        body.FindState(nameof(UnitState.Stun))!.AddEvent(1f, nameof(BattleUnit.OffStun));
        return controller;
    }
}
