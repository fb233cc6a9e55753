namespace Ramparts.Game.Services.Analytics;

/// <summary>Where the match reports the start and the end of a level.</summary>
public interface IAnalytics
{
    void OnLevelStarted();

    /// <summary>Victory: (true, 0); a campaign or online defeat: (false, 0); a survival defeat: (false, the wave).</summary>
    void OnLevelFinished(bool completed, int wave = 0);
}
