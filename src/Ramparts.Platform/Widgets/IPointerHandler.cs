using System.Numerics;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Widgets;

/// <summary>Where the pointer is during one press, in screen pixels.</summary>
internal readonly record struct PointerInfo(Vector2 Position, Vector2 DownPosition, float DeltaTime);

/// <summary>
/// A widget that takes presses: the nearest one above the pressed graphic receives down, drag (every held frame,
/// the down frame included) and then exactly one of up or cancel.
/// </summary>
internal interface IPointerHandler
{
    bool Interactable { get; }
    bool IsActiveAndEnabled { get; }

    void OnPointerDown(in PointerInfo pointer);
    void OnPointerDrag(in PointerInfo pointer) { }
    /// <summary>The press ends; <paramref name="over"/> when it ends over this same widget.</summary>
    void OnPointerUp(in PointerInfo pointer, bool over);
    /// <summary>The press was taken away (a scroll took it over, or the widget vanished): no click follows.</summary>
    void OnPointerCancel();
    /// <summary>Called by layout before the children are placed, so dependent parts (fills, handles) follow the value.</summary>
    void ApplyVisuals() { }
}

/// <summary>A pressable widget with a look per state: buttons and toggles.</summary>
internal interface ISelectable : IPointerHandler
{
    Graphic? TargetGraphic { get; }
    SelectableState State { get; }
    void ShowState(SelectableState state);
    /// <summary>The tint for the current state, multiplied into the target graphic's colour.</summary>
    Color StateTint { get; }
}
