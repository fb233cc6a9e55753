/*
 * Steers a miner each frame by setting its state, its destination and its target mine before the
 * base update runs. Left to itself, a miner with room in its pack heads for a mine and starts
 * mining on arrival, while a full one heads home and unloads. Selecting the miner stops these
 * automatic trips, though it still unloads when steered home. State changes also free the miner's
 * place at the mine and attach or release the cart.
 */
using System.Numerics;

namespace Ramparts.Game.Units;

// The mining routine, run every frame before the base step: the buttons of a steered miner, the errands to the
// mine and back, and the unloading at home. A hit (for 3 s) or the Shelter order pause it.
public partial class Miner
{
    /// <summary>How close a miner walks to its mine; from the first errand on it is also the miner's arrival distance.</summary>
    public const float MineArrival = 0.1f;

    protected override void Update()
    {
        if (IsAlive && GameObject.ActiveInHierarchy && !Stunned && !OverrideControl) Routine();
        base.Update();
    }

    protected override void OnStateChanged(UnitState state)
    {
        // Any state but Mine gives up the place, so the mine's free flag is recomputed; removing a
        // miner that is not registered changes nothing.
        if (state != UnitState.Mine) closestMine?.TryRemoveMiner(this);
        if (state is UnitState.Move or UnitState.Run)
        {
            cartAnimator?.SetBool(CartMoveParameter, true);
            SetCartTaken(true);
            return;
        }
        // Hung on the level, the cart stays put when the miner turns. Attack then briefly
        // reattaches it to work out its place behind the miner.
        Cart?.Transform.SetParent(LevelTransform);
        cartAnimator?.SetBool(CartMoveParameter, false);
        if (state == UnitState.Attack) SetCartTaken(false);
    }

    protected override void OnSelectionChanged(BattleUnit unit, bool isSelected)
    {
        base.OnSelectionChanged(unit, isSelected);
        if (isSelected && targetMine != null && targetMine.miners.Contains(this))
        {
            targetMine.TryRemoveMiner(this);
            targetMine = null;
        }
        Cart?.FullnessBar?.GameObject.SetActive(isSelected && PackFullness > 0f);
    }

    private void Routine()
    {
        if (Selected) FollowButtons();
        // Tested after the buttons, so a steered miner still obeys them during the pause.
        if (justAttacked || Behaviour == UnitBehaviour.Shelter) return;
        Errands();
        if (IsFull) CarryHome();
    }

    private void FollowButtons()
    {
        if (UserIntentIs(MineButtonDown))
        {
            if (CurrentState != UnitState.Mine) Mine();
        }
        else if (UserIntentIs(AttackButtonDown))
        {
            if (CurrentState != UnitState.Attack) Attack();
        }
        else if (CurrentState == UnitState.Mine && BodyAnimationTime() > 0.9f)
        {
            CurrentState = UnitState.Idle;
        }
    }

    private void Errands()
    {
        // Dropping to Idle first lets the lines below choose a new errand in the same frame.
        if (!Selected && CurrentState == UnitState.Attack && TargetToAttack == null) CurrentState = UnitState.Idle;
        if (targetMine != null && CurrentState is not (UnitState.Mine or UnitState.Attack) && !IsFull && !Selected) GoToMine();
        if (CurrentState is UnitState.Move or UnitState.Run) PullCart();
        else if (CurrentState == UnitState.Idle && !Selected) NextErrand();
    }

    private void GoToMine()
    {
        positionThreshold = MineArrival;
        // Another miner may have taken the mine on the way; the search for a replacement can leave
        // no target, hence the null check.
        if (!targetMine!.isFree)
        {
            MoveToClosestMine();
            if (targetMine == null) return;
        }
        PointToMove = targetMine.Transform.Position;
        CurrentState = UnitState.Move;
        if (HorizontalDistance(targetMine.Transform.Position) <= MineArrival && targetMine.isFree) Mine();
    }

    private void PullCart()
    {
        if (Cart != null && !Cart.GameObject.ActiveSelf) Cart.GameObject.SetActive(true);
        cartAnimator?.SetFloat(UnitAnimatorParameters.MoveAnimationSpeed, currentMoveAnimationSpeed);
        if (!IsFull && targetMine == null) MoveToClosestMine();
    }

    private void NextErrand()
    {
        if (!IsFull)
        {
            MoveToClosestMine();
            return;
        }
        if (SpawnPoint() is not { } home) return;
        PointToMove = home.Position;
        CurrentState = UnitState.Move;
    }

    // A full miner finishes its swing before it leaves, and unloads within its arrival distance of home.
    private void CarryHome()
    {
        if (SpawnPoint() is not { } home) return;
        var homeAt = home.Position;
        // The squared limit means 0.00001 units: once the destination is home, the order is not
        // repeated.
        if (!Selected && Vector3.DistanceSquared(PointToMove, homeAt) >= 1e-10f && FractionOfCycle() > 0.95f) MoveToTower();
        if (HorizontalDistance(homeAt) > positionThreshold) return;
        CurrentState = UnitState.Idle;
        UnloadGold();
    }

    /// <summary>
    /// Drops completed cycles, so a time of 3.96 gives 0.96 and passes the 0.95 test, while 2.4
    /// gives 0.4 and waits.
    /// </summary>
    private float FractionOfCycle()
    {
        var t = BodyAnimationTime();
        return t - MathF.Floor(t);
    }

    /// <summary>
    /// Ignores height: an offset of (3, 5, 4) measures 5.
    /// </summary>
    private float HorizontalDistance(Vector3 point)
    {
        var offset = point - Transform.Position;
        return new Vector2(offset.X, offset.Z).Length();
    }
}
