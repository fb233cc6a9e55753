using Ramparts.Game.Match;

namespace Ramparts.Game.Services.Ads;

// Rewarded videos: the player chooses to watch one, and the reward is paid only when it has been watched to the end.
public sealed partial class AdsManager
{
    private Action? rewardedVideoCallback;
    private Action<bool>? rewardedOutcome;

    /// <summary>
    /// Shows a rewarded video if one is ready; <paramref name="callback"/> runs only when it has been watched to the end.
    /// When none is ready nothing happens (ask <see cref="IsRewardedVideoReady"/> first to say so on the button).
    /// </summary>
    public void ShowRewardedVideo(string placement, Action callback)
    {
        currentPlacement = placement;
        if (!IsRewardedVideoReady) return;
        Time.TimeScale = 0f;
        countEnabled = false;
        (rewardedVideoCallback, onScreen) = (callback, AdType.Rewarded);
        try { service!.Show(AdType.Rewarded, placement); }
        catch (Exception e) { OnRewardedShowError(e); }
    }

    /// <summary>The battle screen's form: <paramref name="finished"/> hears true when the reward is earned, false otherwise.</summary>
    void IAdvertisements.ShowRewarded(string placement, Action<bool> finished)
    {
        if (!IsRewardedVideoReady)
        {
            currentPlacement = placement;
            finished(false);
            return;
        }
        rewardedOutcome = finished;
        ShowRewardedVideo(placement, () => finished(true));
    }

    public void LoadRewardedAd()
    {
        if (!AdsOff) service?.Load(AdType.Rewarded);
    }

    // Nothing was shown: the game goes on at its speed and nothing is paid.
    private void OnRewardedShowError(Exception e)
    {
        World.Log.Warning($"Failed to Show Rewarded: {e.Message}");
        EndRewarded();
    }

    private void OnRewardedEvent(AdEvent what, int errorCode)
    {
        switch (what)
        {
            case AdEvent.Loaded: retryAttempt = 0; break;
            case AdEvent.LoadFailed: ScheduleRetry(AdType.Rewarded); break;
            case AdEvent.RewardReceived: PayReward(); break;
            case AdEvent.Hidden: OnRewardedGone(); break;
            case AdEvent.DisplayFailed:
                World.Log.Warning($"The rewarded video could not be displayed (error {errorCode}).");
                OnRewardedGone();
                break;
        }
    }

    private void PayReward()
    {
        ResumeGameTime();
        countEnabled = true;
        var pay = rewardedVideoCallback;
        (rewardedVideoCallback, rewardedOutcome) = (null, null);
        Run(pay);
    }

    private void OnRewardedGone()
    {
        LoadRewardedAd();
        EndRewarded();
    }

    // Closed before the end, failed or refused: no reward, and the caller hears so.
    private void EndRewarded()
    {
        ResumeGameTime();
        (countEnabled, onScreen) = (true, null);
        var outcome = rewardedOutcome;
        (rewardedVideoCallback, rewardedOutcome) = (null, null);
        if (outcome != null) Run(() => outcome(false));
    }
}
