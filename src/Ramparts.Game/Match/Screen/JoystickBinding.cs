using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>
/// Writes the selected unit's steering into <c>JoystickDirection</c>: the on-screen stick, or the arrow keys and
/// W/A/S/D while the stick is not held. Keys are written only when their direction changes, so holding one costs nothing.
/// </summary>
public sealed class JoystickBinding : Component
{
    private Joystick? stick;
    private SharedValue? direction;
    private Vector2 keyDirection;
    private readonly Action<Vector2> onStick;

    public JoystickBinding() => onStick = d => direction!.Vector2 = d;

    protected override void OnEnable()
    {
        stick ??= GetComponent<Joystick>();
        direction ??= World.SharedValues[SharedValueNames.JoystickDirection];
        if (stick != null) stick.DirectionChanged += onStick;
    }

    protected override void OnDisable()
    {
        if (stick != null) stick.DirectionChanged -= onStick;
        // A unit let go of must not keep walking on a stale deflection.
        keyDirection = Vector2.Zero;
        direction!.Vector2 = Vector2.Zero;
    }

    protected override void Update()
    {
        if (stick is { IsHeld: true }) return;
        var keys = KeysDirection(World.Input);
        if (keys == keyDirection) return;
        keyDirection = keys;
        direction!.Vector2 = keys;
    }

    /// <summary>Right and up are positive, as on the stick; diagonals are normalised.</summary>
    public static Vector2 KeysDirection(InputState input)
    {
        var x = Axis(input, Key.Right, Key.D) - Axis(input, Key.Left, Key.A);
        var y = Axis(input, Key.Up, Key.W) - Axis(input, Key.Down, Key.S);
        var v = new Vector2(x, y);
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }

    private static float Axis(InputState input, Key arrow, Key letter) => input.GetKey(arrow) || input.GetKey(letter) ? 1f : 0f;
}
