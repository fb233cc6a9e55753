using Ramparts.Game.Units;

namespace Ramparts.Game.Match;

// The player's commands that do not pass through a shared value, announced as they come in, so a recording can
// keep them and a replay can give them back at the same frame.
public partial class GameLogicManager
{
    /// <summary>Raised as a training command arrives: the kind, and true to queue one or false to remove one.</summary>
    public event Action<UnitData, bool> TrainingCommanded = delegate { };

    /// <summary>Raised as the player takes a unit under control, before the selection takes effect.</summary>
    public event Action<BattleUnit> UnitSelectionCommanded = delegate { };
}
