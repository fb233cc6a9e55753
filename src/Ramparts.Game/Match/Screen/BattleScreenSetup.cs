namespace Ramparts.Game.Match;

/// <summary>What the battle scene hands the battle screen when it builds it.</summary>
public sealed class BattleScreenSetup
{
    /// <summary>The level being played, asked at the screen's first frame; none offers the unlocked kinds and hides nothing.</summary>
    public Func<LevelData?> Level { get; init; } = () => null;
    /// <summary>The training operations; when unset, the scene's match manager if it offers them.</summary>
    public ITrainingCommands? Training { get; init; }
    /// <summary>The advertisement service; none hides the video button and skips interstitials.</summary>
    public IAdvertisements? Advertisements { get; init; }
    /// <summary>Draw the training buttons' pictures from the units' figures (off in tests that need no pictures).</summary>
    public bool DrawUnitIcons { get; init; } = true;
    /// <summary>Draw order of the screen's canvas among other canvases.</summary>
    public int SortOrder { get; init; } = 10;
}
