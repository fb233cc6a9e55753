using static Ramparts.Game.Units.Figures.UnitAnimations;

namespace Ramparts.Game.Units.Figures;

/// <summary>
/// The clips of a unit controller, one per unit state. <see cref="Humanoid"/> is the shared set; a kind replaces
/// the clips it plays differently, for example an archer's shot:
/// <c>UnitClipSet.Humanoid with { Attack = new UnitClip(1.2f, true, PoseKind.Strike, AttackSpeed, new(0.2f, "ShowArrowInHand"), new(0.6f, "Shoot")) }</c>,
/// and builds its controller once with <see cref="UnitAnimations.Create"/>.
/// </summary>
public sealed record UnitClipSet
{
    public required UnitClip Idle { get; init; }
    public required UnitClip Move { get; init; }
    public required UnitClip Run { get; init; }
    public required UnitClip Mine { get; init; }
    public required UnitClip Death { get; init; }
    public required UnitClip Victory { get; init; }
    public required UnitClip Attack { get; init; }
    public required UnitClip AttackObj { get; init; }
    public required UnitClip AttackDist { get; init; }
    public required UnitClip Stun { get; init; }

    private static readonly UnitClip Walk = new(0.75f, true, PoseKind.Walk, MoveSpeed);
    // The blade is armed from the start of the downswing to just after its end, so the hit lands mid-swing.
    private static readonly UnitClip Strike = new(1f, true, PoseKind.Strike, AttackSpeed, new(0.35f, WeaponStartHit), new(0.6f, WeaponEndHit));

    public static UnitClipSet Humanoid { get; } = new()
    {
        Idle = new(2.4f, true, PoseKind.Idle),
        Move = Walk,
        Run = Walk,
        Mine = new(1.2f, true, PoseKind.Mine, MiningSpeed, new UnitClipEvent(0.5f, PickHit)),
        Death = new(1f, false, PoseKind.Death),
        Victory = new(0.8f, true, PoseKind.Victory),
        Attack = Strike,
        AttackObj = Strike,
        // The release comes at the end of the forward swing, through the strike's end event.
        AttackDist = new(1f, false, PoseKind.Throw, AttackSpeed, new(0.3f, WeaponStartHit), new(0.5f, WeaponEndHit)),
        Stun = new(1.5f, false, PoseKind.Stun, null, new UnitClipEvent(1f, OffStun)),
    };

    /// <summary>The clips paired with the state each one plays, in the order of the unit states.</summary>
    public IEnumerable<(string State, UnitClip Clip)> ByState()
    {
        yield return (IdleState, Idle);
        yield return (MoveState, Move);
        yield return (RunState, Run);
        yield return (MineState, Mine);
        yield return (DeathState, Death);
        yield return (VictoryState, Victory);
        yield return (AttackState, Attack);
        yield return (AttackObjState, AttackObj);
        yield return (AttackDistState, AttackDist);
        yield return (StunState, Stun);
    }
}
