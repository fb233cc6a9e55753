using Ramparts.Game.Match;
using Ramparts.Game.Units;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Ai.Autoplay;

// The army order by the balance of forces: Defense while weaker, Attack when clearly stronger (or somewhat stronger once
// the army is at the population cap) or when the enemy castle is weak, Shelter when overrun near home. An order stands
// for a few seconds before it changes again (except a call to shelter), so the army does not turn back and forth on a
// single death.
public sealed partial class AutoPlayer
{
    /// <summary>Own army worth over the enemy's that starts an attack.</summary>
    public float AttackRatio = 1.5f;
    /// <summary>Own army worth over the enemy's that starts an attack once the army is at the population cap.</summary>
    public float AttackAtCapRatio = 1.2f;
    /// <summary>An attack under way goes on while the own army is worth at least this share of the enemy's.</summary>
    public float HoldAttackRatio = 0.9f;
    /// <summary>Army worth (training cost) below which there is no attack, however weak the enemy field.</summary>
    public float MinimumAttackWorth = 600f;
    /// <summary>Share of its hit points below which the enemy castle is worth a push even without a clear lead.</summary>
    public float WeakCastle = 0.35f;
    /// <summary>Enemy worth near home over the own worth there that counts as overrun.</summary>
    public float OverrunRatio = 2f;
    /// <summary>Share of its hit points the own castle must have lost before the army shelters.</summary>
    public float ShelterBelowCastleHealth = 0.6f;
    /// <summary>Seconds of game time an order stands before it may change.</summary>
    public float OrderHoldTime = 3f;

    private float orderAge;

    private void ChooseOrder()
    {
        orderAge += ThinkPeriod;
        var current = match!.Player!.UnitsBehaviour;
        var wanted = WantedOrder(current);
        if (wanted == current || (orderAge < OrderHoldTime && wanted != UnitBehaviour.Shelter)) return;
        orderAge = 0f;
        GiveOrder(wanted);
    }

    private UnitBehaviour WantedOrder(UnitBehaviour current)
    {
        if (Overrun()) return UnitBehaviour.Shelter;
        // The sheltered army counts in full: it comes out once it outweighs what stands at the gate.
        if (current == UnitBehaviour.Shelter && forces.EnemyNearHome > forces.Own) return UnitBehaviour.Shelter;
        return ShouldAttack(current) ? UnitBehaviour.Attack : UnitBehaviour.Defense;
    }

    private bool Overrun() =>
        forces.EnemyNearHome > 0f && forces.EnemyNearHome > OverrunRatio * forces.OwnNearHome && forces.OwnCastleHealth < ShelterBelowCastleHealth;

    private bool ShouldAttack(UnitBehaviour current)
    {
        if (forces.Own <= 0f) return false;
        if (forces.EnemyCastleHealth < WeakCastle && forces.Own >= forces.Enemy * HoldAttackRatio) return true;
        if (current == UnitBehaviour.Attack) return forces.Own >= forces.Enemy * HoldAttackRatio;
        if (forces.Own < MinimumAttackWorth) return false;
        // An army that can grow no more gains nothing by waiting: a smaller lead is enough then.
        return forces.Own >= forces.Enemy * (ArmyAtCap() ? AttackAtCapRatio : AttackRatio);
    }

    // Through the order toggles a person taps, so the screen shows the order in force; without a screen, the intent itself.
    private void GiveOrder(UnitBehaviour order)
    {
        // A toggle a tutorial has switched off cannot be pressed, by a person or by the autoplayer.
        var toggle = OrderToggle(order);
        if (toggle == null) userIntent.Text = OrderIntent(order);
        else if (toggle is { Interactable: true, IsActiveAndEnabled: true, IsOn: false }) toggle.IsOn = true;
    }

    private Toggle? OrderToggle(UnitBehaviour order) => order switch
    {
        UnitBehaviour.Shelter => screen?.ShelterButton,
        UnitBehaviour.Attack => screen?.AttackButton,
        _ => screen?.DefenseButton,
    };

    private static string OrderIntent(UnitBehaviour order) => order switch
    {
        UnitBehaviour.Shelter => GameLogicManager.ShelterToggleOn,
        UnitBehaviour.Attack => GameLogicManager.AttackToggleOn,
        _ => GameLogicManager.DefenseToggleOn,
    };
}
