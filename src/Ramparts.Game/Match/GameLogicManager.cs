using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Match;

/// <summary>
/// The match manager: the one component of the battle scene that runs a match. Units find it through
/// <see cref="World.FindSingle{T}"/>.
/// </summary>
public partial class GameLogicManager : Component
{
    /// <summary>Depth speed factor of walking units: depth movement is scaled by it, the walking direction is not.</summary>
    public float zMoveSpeedCoef = 5f;

    /// <summary>The level's walkable area; steered units keep inside it.</summary>
    public Bounds levelBounds { get; set; }

    /// <summary>The unit under the player's direct control, or none.</summary>
    public BattleUnit? SelectedUnit { get; private set; }

    /// <summary>Puts a unit under the player's control, unless one already is.</summary>
    public void SelectUnit(BattleUnit unit)
    {
        if (SelectedUnit != null) return;
        SelectedUnit = unit;
        unit.Selected = true;
    }

    /// <summary>Releases the unit under control, if any.</summary>
    public void DeselectUnit()
    {
        if (SelectedUnit == null) return;
        var unit = SelectedUnit;
        unit.Selected = false;
        SelectedUnit = null;
    }
}
