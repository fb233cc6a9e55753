/*
 * Picks one of four given colours by state; any state but hovered, pressed or disabled gets the
 * normal colour.
 */
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Widgets;

internal static class SelectableTint
{
    public static Color For(SelectableState state, Color normal, Color hovered, Color pressed, Color disabled) => state switch
    {
        SelectableState.Hovered => hovered,
        SelectableState.Pressed => pressed,
        SelectableState.Disabled => disabled,
        _ => normal,
    };
}
