using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Match;

/// <summary>
/// Lets the player look around the battle: dragging with the primary pointer grabs the battlefield and moves the camera
/// so the point under the pointer stays under it, the wheel zooms (orthographic size, or distance along the view for a
/// perspective camera), and an optional keyboard pan. The camera eases towards where it is sent and keeps gliding
/// briefly after a flick. Drags and wheel turns that start over the interface belong to the interface.
/// Runs in real time so the player can still look around while a tutorial freezes the game.
/// Each axis can be switched off; a switched-off axis is left to whoever else moves the camera (following a unit).
/// </summary>
public sealed partial class PanZoomCamera : Component
{
    // Closer than this the easing lands exactly, so a resting camera stops writing its transform.
    private const float Settled = 1e-4f;
    private const float SettledSquared = Settled * Settled;
    private Camera? view;
    private Vector3 target;
    private Vector3 velocity;
    private Vector2 lastPointer;
    private float zoom;
    private float targetZoom;
    private float zoomPerNotch = 1.1f;
    private bool panRight = true;

    /// <summary>
    /// Panning along x, the battlefield's long ("right") axis; switched off while the camera follows a unit. Switched
    /// back on, panning starts from wherever the other owner left the camera.
    /// </summary>
    public bool PanRight
    {
        get => panRight;
        set
        {
            if (value && !panRight && GameObject != null) (target.X, velocity.X) = (Transform.Position.X, 0f);
            panRight = value;
        }
    }
    /// <summary>Panning along y (up); off in the battle.</summary>
    public bool PanUp { get; set; }
    /// <summary>Panning along z (into the scene); off in the battle.</summary>
    public bool PanForward { get; set; }

    public float MinX { get; private set; } = float.NegativeInfinity;
    public float MaxX { get; private set; } = float.PositiveInfinity;
    /// <summary>Smallest orthographic size, or nearest distance to the battlefield for a perspective camera.</summary>
    public float MinZoom { get; private set; } = 1f;
    public float MaxZoom { get; private set; } = 100f;

    /// <summary>World z of the battlefield; a perspective camera measures its zoom distance to this plane.</summary>
    public float GroundZ { get; set; }
    /// <summary>Zoom distance of a perspective camera that does not face the battlefield plane.</summary>
    public float FallbackDistance { get; set; } = 10f;
    /// <summary>Each wheel notch divides the zoom by this factor (above 1); turning towards the user multiplies.</summary>
    public float ZoomPerNotch
    {
        get => zoomPerNotch;
        set
        {
            if (value > 1f && float.IsFinite(value)) zoomPerNotch = value;
            else World.Log.Warning($"{this}: zoom factor per wheel notch {value} ignored; it must be above 1.");
        }
    }
    /// <summary>How fast the camera closes on where it is sent, per second; 0 or less jumps at once.</summary>
    public float Smoothing { get; set; } = 12f;
    /// <summary>Keep gliding after a drag is let go, slowing by <see cref="InertiaDamping"/> per second.</summary>
    public bool Inertia { get; set; } = true;
    public float InertiaDamping { get; set; } = 4f;
    /// <summary>
    /// The left and right arrows pan along x (not while a unit is followed, when they steer it) and minus and plus zoom.
    /// Letters are left alone: in the battle they give the army its orders.
    /// </summary>
    public bool KeyboardPanning { get; set; }
    /// <summary>World units per second of keyboard panning.</summary>
    public float KeyboardPanSpeed { get; set; } = 10f;

    /// <summary>Where the camera is easing to.</summary>
    public Vector3 TargetPosition => target;
    /// <summary>The current zoom (orthographic size or perspective distance) and the one it eases to.</summary>
    public float Zoom => zoom;
    public float TargetZoom => targetZoom;
    public bool IsDragging { get; private set; }
    /// <summary>The player moved the view along x this frame (drag, arrow keys or the screen edge); camera following gives way.</summary>
    public bool PannedByPlayer { get; private set; }

    /// <summary>Sends the camera gliding to <paramref name="x"/> (within the limits), as a script or a jump key does.</summary>
    public void SendTo(float x)
    {
        target.X = Math.Clamp(x, LimitLeft, LimitRight);
        velocity.X = 0f;
    }

    /// <summary>Confines the camera's x to the battlefield; the two ends may come in either order.</summary>
    public void SetHorizontalLimits(float min, float max)
    {
        if (!Ordered(ref min, ref max, "horizontal limits")) return;
        MinX = min;
        MaxX = max;
        target.X = Math.Clamp(target.X, min, max);
    }

    /// <summary>Sets the zoom range (orthographic size or perspective distance); both ends must be positive.</summary>
    public void SetZoomRange(float min, float max)
    {
        if (!(min > 0f && max > 0f))
        {
            World.Log.Warning($"{this}: zoom range {min}..{max} ignored; both ends must be positive.");
            return;
        }
        if (!Ordered(ref min, ref max, "zoom range")) return;
        MinZoom = min;
        MaxZoom = max;
        targetZoom = Math.Clamp(targetZoom, min, max);
    }

    protected override void Awake()
    {
        view = GetComponent<Camera>();
        if (view == null) World.Log.Warning($"{this}: no Camera on the object; panning and zooming do nothing.");
    }

    protected override void OnEnable()
    {
        target = Transform.Position;
        velocity = Vector3.Zero;
        IsDragging = false;
        zoom = view == null ? 0f : MeasureZoom(view);
        targetZoom = Math.Clamp(zoom, MinZoom, MaxZoom);
    }

    protected override void Update()
    {
        if (view == null) return;
        var dt = Time.UnscaledDeltaTime;
        PannedByPlayer = false;
        FollowSwitchedOffAxes();
        Drag(view, dt);
        PanWithKeys(dt);
        ScrollAtEdges(view, dt);
        Glide(dt);
        ZoomWithWheel();
        KeepWithinLimits();
        Ease(view, dt);
    }

    // Axes that are off belong to someone else (the follow component): adopt where they put the camera.
    private void FollowSwitchedOffAxes()
    {
        var position = Transform.Position;
        if (!PanRight) { target.X = position.X; velocity.X = 0f; }
        if (!PanUp) { target.Y = position.Y; velocity.Y = 0f; }
        if (!PanForward) { target.Z = position.Z; velocity.Z = 0f; }
    }

    private void Drag(Camera camera, float dt)
    {
        var input = World.Input;
        if (input.PointerDown && !World.Ui.IsPointerOverElement(input.PointerPosition)) BeginDrag(input.PointerPosition);
        if (!IsDragging) return;
        var offset = OnEnabledAxes(PointOnBattlefield(camera, lastPointer) - PointOnBattlefield(camera, input.PointerPosition));
        lastPointer = input.PointerPosition;
        target += offset;
        PannedByPlayer |= offset.X != 0f;
        // Averaging with the last frame smooths the flick, and a pointer held still drains it before release.
        velocity = (velocity + (dt > 0f ? offset / dt : Vector3.Zero)) * 0.5f;
        if (input.PointerUp || !input.PointerHeld) EndDrag();
    }

    private void BeginDrag(Vector2 pointer)
    {
        IsDragging = true;
        lastPointer = pointer;
        velocity = Vector3.Zero;
    }

    private void EndDrag()
    {
        IsDragging = false;
        if (!Inertia) velocity = Vector3.Zero;
    }

    private void PanWithKeys(float dt)
    {
        if (!KeyboardPanning || !PanRight) return;
        var input = World.Input;
        var direction = (input.GetKey(Key.Right) ? 1f : 0f) - (input.GetKey(Key.Left) ? 1f : 0f);
        target.X += direction * KeyboardPanSpeed * dt;
        PannedByPlayer |= direction != 0f;
    }

    private void Glide(float dt)
    {
        if (IsDragging || velocity == Vector3.Zero) return;
        target += velocity * dt;
        velocity *= MathF.Exp(-InertiaDamping * dt);
        if (velocity.LengthSquared() < 1e-6f) velocity = Vector3.Zero;
    }

    private void ZoomWithWheel()
    {
        var input = World.Input;
        if (KeyboardPanning) ZoomBy(ZoomKeyNotches(input));
        if (input.Wheel == 0f || World.Ui.IsPointerOverElement(input.PointerPosition)) return;
        ZoomBy(input.Wheel);
    }

    // A key press counts as one wheel notch: plus (or the equals key it shares) closes in, minus backs off.
    private static float ZoomKeyNotches(InputState input) =>
        (input.GetKeyDown(Key.Plus) || input.GetKeyDown(Key.Equals) ? 1f : 0f) - (input.GetKeyDown(Key.Minus) ? 1f : 0f);

    private void ZoomBy(float notches)
    {
        if (notches != 0f) targetZoom = Math.Clamp(targetZoom / MathF.Pow(ZoomPerNotch, notches), MinZoom, MaxZoom);
    }

    private void KeepWithinLimits()
    {
        if (!PanRight) return;
        var clamped = Math.Clamp(target.X, LimitLeft, LimitRight);
        if (clamped != target.X) velocity.X = 0f;
        target.X = clamped;
    }

    private void Ease(Camera camera, float dt)
    {
        var share = Smoothing <= 0f ? 1f : 1f - MathF.Exp(-Smoothing * dt);
        var position = Transform.Position;
        var moved = Vector3.DistanceSquared(position, target) < SettledSquared ? target : position + (target - position) * share;
        var newZoom = MathF.Abs(targetZoom - zoom) < Settled ? targetZoom : zoom + (targetZoom - zoom) * share;
        if (camera.Orthographic) camera.OrthographicSize = newZoom;
        else MoveAlongView(zoom - newZoom, ref moved);
        zoom = newZoom;
        // PERF: an unchanged position is not written, so renderers see an unchanged transform and skip their matrices.
        if (moved != position) Transform.Position = moved;
    }

    // A perspective zoom moves the camera along its view; the pan target travels with it so easing does not pull back.
    private void MoveAlongView(float distance, ref Vector3 position)
    {
        if (distance == 0f) return;
        var step = Transform.Forward * distance;
        position += step;
        target += step;
    }

    private Vector3 PointOnBattlefield(Camera camera, Vector2 screen) =>
        camera.ScreenToWorldPoint(new Vector3(screen, camera.Orthographic ? camera.Near : zoom));

    private Vector3 OnEnabledAxes(Vector3 offset) =>
        new(PanRight ? offset.X : 0f, PanUp ? offset.Y : 0f, PanForward ? offset.Z : 0f);

    private float MeasureZoom(Camera camera)
    {
        if (camera.Orthographic) return camera.OrthographicSize;
        var forward = Transform.Forward;
        var distance = (GroundZ - Transform.Position.Z) / forward.Z;
        return forward.Z > 0.05f && distance > camera.Near ? distance : FallbackDistance;
    }

    private bool Ordered(ref float min, ref float max, string what)
    {
        if (float.IsNaN(min) || float.IsNaN(max))
        {
            World.Log.Warning($"{this}: {what} {min}..{max} ignored; not a number.");
            return false;
        }
        if (min > max)
        {
            World.Log.Warning($"{this}: {what} {min}..{max} given the wrong way round; using {max}..{min}.");
            (min, max) = (max, min);
        }
        return true;
    }
}
