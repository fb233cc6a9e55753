namespace Ramparts.Game.Services.Analytics;

/// <summary>Reports that go nowhere, for runs without an analytics service.</summary>
public sealed class NoAnalytics : IAnalytics
{
    public static readonly NoAnalytics Instance = new();

    public void OnLevelStarted() { }

    public void OnLevelFinished(bool completed, int wave = 0) { }
}
