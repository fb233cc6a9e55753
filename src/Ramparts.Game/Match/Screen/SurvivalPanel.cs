using Ramparts.Game.Progression;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>The survival records beside the result: its texts are bound to <c>KilledUnits</c> and <c>WaveRecord</c>.</summary>
public sealed class SurvivalPanel : UIPanel
{
    public Label? RewardText;
    public Label? KilledUnitsText;
    public Label? WaveRecordText;

    public override void Show()
    {
        var player = PlayerDataManager.Get(World);
        World.SharedValues[SharedValueNames.KilledUnits].Int = player.SurvivalKillsRecord;
        World.SharedValues[SharedValueNames.WaveRecord].Int = player.SurvivalWaveRecord;
        base.Show();
    }
}
