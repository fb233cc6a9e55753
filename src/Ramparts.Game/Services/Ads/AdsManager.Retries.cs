namespace Ramparts.Game.Services.Ads;

// Failed loads are tried again after 2, 4, 8 … seconds of game time. One counter serves both kinds, and a load of
// either kind that succeeds starts the doubling again from 2 s.
public sealed partial class AdsManager
{
    private int retryAttempt;
    // Seconds of game time until the kind's next load; below 0 when none is waiting. Indexed by AdType.
    private readonly float[] retryIn = [-1f, -1f];

    /// <summary>Failed loads since the last successful one, of either kind.</summary>
    public int RetryAttempt => retryAttempt;

    /// <summary>Game seconds until the kind is loaded again, or null when no retry waits.</summary>
    public float? RetryIn(AdType kind) => retryIn[(int)kind] >= 0f ? retryIn[(int)kind] : null;

    private void ScheduleRetry(AdType kind)
    {
        retryAttempt++;
        // No upper limit: past about 2^127 s a float is infinite, and the retry simply never comes.
        retryIn[(int)kind] = MathF.Pow(2f, retryAttempt);
    }

    private void AdvanceRetries()
    {
        for (var kind = 0; kind < retryIn.Length; kind++)
        {
            if (retryIn[kind] < 0f) continue;
            retryIn[kind] -= Time.DeltaTime;
            if (retryIn[kind] > 0f) continue;
            retryIn[kind] = -1f;
            if (kind == (int)AdType.Interstitial) LoadInterstitial();
            else LoadRewardedAd();
        }
    }
}
