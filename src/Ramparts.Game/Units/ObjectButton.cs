using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Units;

/// <summary>
/// Makes a scene object tappable: a click or touch pressed and released on the object's volume (the first volume
/// under the pointer, seen from the main camera) without dragging, and not over an interface element, invokes
/// <see cref="Action"/>. Unit templates bind it to <see cref="BattleUnit.Select"/>.
/// </summary>
public sealed class ObjectButton : Component
{
    public Action? Action;

    private Collider? volume;
    private bool pressedHere;
    private Vector2 pressPosition;

    protected override void Awake() => volume = GetComponent<Collider>();

    protected override void Update()
    {
        var input = World.Input;
        if (input.PointerDown)
        {
            pressPosition = input.PointerPosition;
            pressedHere = IsTapOnObject(pressPosition);
        }
        if (!input.PointerUp || !pressedHere) return;
        pressedHere = false;
        if (IsClick(input.PointerPosition) && IsTapOnObject(input.PointerPosition)) Action?.Invoke();
    }

    private bool IsClick(Vector2 releasePosition) => Vector2.Distance(releasePosition, pressPosition) <= World.Ui.DragThreshold;

    private bool IsTapOnObject(Vector2 screenPoint)
    {
        var camera = World.Rendering.MainCamera;
        if (camera == null || volume == null || !volume.IsActiveAndEnabled) return false;
        if (World.Ui.IsPointerOverElement(screenPoint)) return false;
        var ray = camera.ScreenPointToRay(screenPoint);
        // PERF: every tappable object sees every tap; only those whose own box the ray crosses ask for the first hit.
        if (!Crosses(volume.Bounds, ray)) return false;
        return World.Physics.Raycast(ray.Origin, ray.Direction, float.PositiveInfinity, LayerMask.Everything, out var hit, volume.IsTrigger)
            && hit.Collider.Transform.IsChildOf(Transform);
    }

    // Slab test of a ray against an axis-aligned box.
    private static bool Crosses(Bounds box, Ray ray)
    {
        var near = 0f;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = ray.Origin[axis];
            var direction = ray.Direction[axis];
            if (MathF.Abs(direction) < 1e-12f)
            {
                if (origin < box.Min[axis] || origin > box.Max[axis]) return false;
                continue;
            }
            var t1 = (box.Min[axis] - origin) / direction;
            var t2 = (box.Max[axis] - origin) / direction;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
            if (near > far) return false;
        }
        return true;
    }
}
