using System.Numerics;
using Ramparts.Game.Services.Utilities;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Match;

/// <summary>
/// Turns the primary pointer into drags: a start, a move each time it has travelled <see cref="minDragDelta"/>, and an
/// end. Presses and releases over the interface are left to the interface: they neither start nor end a drag.
/// </summary>
public sealed class TouchController : Component, ITouchController
{
    /// <summary>Width of the screen that <see cref="relativeToScreenSize"/> measures movement against.</summary>
    public const float ReferenceScreenWidth = 1080f;

    public float minDragDelta = 10f;
    public bool relativeToScreenSize;
    public bool autoCancelDrag;
    public Vector2 firstTouchScreenPos;
    public Vector2 secondTouchScreenPos;
    public Vector2 previousScreenPos;
    public bool isDragging;
    public float delta;
    public float dragTime;

    public event Action<StartTouchParams> TouchStarted = delegate { };
    public event Action<TouchingParams> Touching = delegate { };
    /// <summary>Raised on every release away from the interface, also when no drag was under way.</summary>
    public event Action<EndTouchParams> TouchFinished = delegate { };

    public void StartDragging()
    {
        dragTime = 0f;
        isDragging = true;
        TouchStarted(new StartTouchParams(firstTouchScreenPos));
    }

    public void EndDragging()
    {
        isDragging = false;
        TouchFinished(new EndTouchParams(firstTouchScreenPos, secondTouchScreenPos, dragTime));
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.PointerDown && !Utils.IsPointerOverUIObject(World, input.PointerPosition)) BeginAt(input.PointerPosition);
        if (isDragging && input.PointerHeld) secondTouchScreenPos = input.PointerPosition;
        if (input.PointerUp && !Utils.IsPointerOverUIObject(World, input.PointerPosition)) EndDragging();
        delta = MeasuredMovement();
        dragTime += Time.DeltaTime;
        if (isDragging && delta >= minDragDelta) Move();
    }

    private void BeginAt(Vector2 position)
    {
        firstTouchScreenPos = previousScreenPos = position;
        StartDragging();
    }

    private float MeasuredMovement()
    {
        var pixels = Vector2.Distance(secondTouchScreenPos, previousScreenPos);
        return relativeToScreenSize ? pixels / (World.Screen.Width / ReferenceScreenWidth) : pixels;
    }

    private void Move()
    {
        Touching(new TouchingParams
        {
            StartPosition = firstTouchScreenPos,
            CurrentPosition = secondTouchScreenPos,
            PreviousPosition = previousScreenPos,
            Duration = dragTime,
        });
        previousScreenPos = secondTouchScreenPos;
        if (autoCancelDrag) isDragging = false;
    }
}
