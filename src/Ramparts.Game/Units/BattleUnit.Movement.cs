using System.Numerics;

namespace Ramparts.Game.Units;

public partial class BattleUnit
{
    public const string AttackButtonDown = "Attack Button Down";

    /// <summary>The joystick must be pushed further than this before a steered unit walks.</summary>
    private const float JoystickDeadZone = 0.25f;

    private string? joystickText;
    private Vector2 joystick;

    public void SetPointToMove(Vector3 point) => PointToMove = point;

    /// <summary>The base per-frame step: direct control while selected, then walking. The kinds call it from theirs.</summary>
    protected override void Update()
    {
        if (!IsAlive || Stunned) return;
        if (Selected) FollowPlayerControls();
        Walk();
    }

    /// <summary>Whether the held command of the battle screen is <paramref name="command"/>.</summary>
    protected bool UserIntentIs(string command) => string.Equals(userIntent.Text, command, StringComparison.Ordinal);

    private void FollowPlayerControls()
    {
        if (CurrentState is UnitState.Idle or UnitState.Move or UnitState.Run) Steer(ReadJoystick());
        if (UserIntentIs(AttackButtonDown))
        {
            if (CurrentState != UnitState.Attack) Attack();
        }
        else if (CurrentState == UnitState.Attack && BodyAnimationTime() > 0.9f)
        {
            CurrentState = UnitState.Idle;
        }
    }

    // Written every frame, so the animation bools follow the stick even when the state stays the same.
    private void Steer(Vector2 stick)
    {
        if (stick.Length() > JoystickDeadZone)
        {
            PointToMove = ClampToLevel(Transform.Position + new Vector3(stick.X, 0f, stick.Y));
            CurrentState = UnitState.Move;
        }
        else
        {
            CurrentState = UnitState.Idle;
        }
    }

    private void Walk()
    {
        if (CurrentState is not (UnitState.Move or UnitState.Run))
        {
            MoveDirection = Vector3.Zero;
            currentMoveAnimationSpeed = MoveAnimationSpeed;
        }
        else
        {
            StepTowards(PointToMove - Transform.Position);
        }
        animator?.SetFloat(UnitAnimatorParameters.MoveAnimationSpeed, currentMoveAnimationSpeed);
    }

    // Within the arrival distance nothing changes: the unit stands with its last direction and stride.
    private void StepTowards(Vector3 offset)
    {
        if (offset.LengthSquared() <= positionThreshold * positionThreshold) return;
        // Shorter than 1 over the last stretch, so the unit slows down as it arrives and its stride with it.
        MoveDirection = offset.LengthSquared() > 1f ? Vector3.Normalize(offset) : offset;
        currentMoveAnimationSpeed = MoveAnimationSpeed * MoveDirection.Length();
        FaceAlongX(MoveDirection.X);
        var depthFactor = match?.zMoveSpeedCoef ?? 1f;
        var step = new Vector3(MoveDirection.X, 0f, MoveDirection.Z * depthFactor) * (MoveSpeed * Time.DeltaTime);
        Transform.Position += step;
    }

    private void FaceAlongX(float x)
    {
        var angles = Transform.EulerAngles;
        angles.Y = x > 0f ? 90f : -90f;
        Transform.EulerAngles = angles;
    }

    private Vector3 ClampToLevel(Vector3 point)
    {
        if (match == null) return point;
        var bounds = match.levelBounds;
        return Vector3.Clamp(point, bounds.Min, bounds.Max);
    }

    private Vector2 ReadJoystick()
    {
        // PERF: the store hands out the same string until the next write, so the text is parsed only when the stick moves.
        var text = joystickDirection.Text;
        if (!ReferenceEquals(text, joystickText))
        {
            joystickText = text;
            joystick = joystickDirection.Vector2;
        }
        return joystick;
    }
}
