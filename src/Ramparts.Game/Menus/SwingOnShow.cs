using Ramparts.Platform.Core;

namespace Ramparts.Game.Menus;

/// <summary>
/// Takes the strike events of a figure that swings for show, with no weapon to hit anything, so the engine does not
/// report each swing as an event nobody heard.
/// </summary>
public sealed class SwingOnShow : Component
{
    public void WeaponStartHit() { }

    public void WeaponEndHit() { }
}
