using Ramparts.Game.Match;

namespace Ramparts.Game.Services.Ads;

// Interstitials: shown between steps of play; the caller's next step always runs exactly once.
public sealed partial class AdsManager
{
    /// <summary>Seconds of game time between an interstitial leaving the screen and the caller's next step.</summary>
    public const float ContinueDelay = 0.3f;

    // The caller's next step while its interstitial is on screen; it starts its 0.3 s once the interstitial is gone.
    private Action? awaitingClose;
    private bool hasAwaitingClose;
    // Each next step with its seconds to go, counted in real time when the battle behind stays paused.
    private readonly List<(Action? Then, float Left, bool RealTime)> continuations = new();

    /// <summary>
    /// Shows an interstitial if one is ready. <paramref name="callback"/> (may be none) runs exactly once: at once when
    /// none is shown, otherwise 0.3 s of game time after the interstitial has closed.
    /// </summary>
    public void ShowInterstitialAd(string placement, Action? callback)
    {
        currentPlacement = placement;
        if (!IsInterstitialReady)
        {
            Run(callback);
            return;
        }
        Time.TimeScale = 0f;
        World.Audio.ListenerVolume = 0f;
        (timer, countEnabled) = (0f, false);
        (awaitingClose, hasAwaitingClose, onScreen) = (callback, true, AdType.Interstitial);
        try { service!.Show(AdType.Interstitial, placement); }
        catch (Exception e) { OnInterstitialShowError(e); }
    }

    void IAdvertisements.ShowInterstitial(string placement, Action finished) => ShowInterstitialAd(placement, finished);

    public void LoadInterstitial()
    {
        if (!AdsOff) service?.Load(AdType.Interstitial);
    }

    // The service could not show at all: the game goes on as if none had been ready, and the step runs once, now.
    private void OnInterstitialShowError(Exception e)
    {
        World.Log.Warning($"Failed to Show Interstitial: {e.Message}");
        (timer, countEnabled) = (0f, true);
        var then = awaitingClose;
        (awaitingClose, hasAwaitingClose, onScreen) = (null, false, null);
        ResumeGameTime();
        RestoreVolume();
        Run(then);
    }

    private void OnInterstitialEvent(AdEvent what, int errorCode)
    {
        switch (what)
        {
            case AdEvent.Loaded: retryAttempt = 0; break;
            case AdEvent.LoadFailed: ScheduleRetry(AdType.Interstitial); break;
            case AdEvent.Displayed: LoadInterstitial(); break;
            case AdEvent.Hidden or AdEvent.DisplayFailed: OnInterstitialGone(what, errorCode); break;
        }
    }

    private void OnInterstitialGone(AdEvent what, int errorCode)
    {
        if (what == AdEvent.DisplayFailed) World.Log.Warning($"The interstitial could not be displayed (error {errorCode}).");
        LoadInterstitial();
        // A battle paused behind the interstitial (the idle one, or the pause window's buttons) must not run on behind
        // its pause window: it stays frozen, and the next step comes 0.3 s later in real time.
        var paused = World.FindSingle<LevelManager>() is { Paused: true };
        if (!paused) ResumeGameTime();
        RestoreVolume();
        (timer, countEnabled, onScreen) = (0f, true, null);
        if (!hasAwaitingClose) return;
        continuations.Add((awaitingClose, ContinueDelay, paused));
        (awaitingClose, hasAwaitingClose) = (null, false);
    }

    private void AdvanceContinuations()
    {
        for (var i = 0; i < continuations.Count; i++)
        {
            var (then, left, realTime) = continuations[i];
            left -= realTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
            continuations[i] = (then, left, realTime);
            if (left > 0f) continue;
            continuations.RemoveAt(i--);
            Run(then);
        }
    }

    private void Run(Action? then)
    {
        if (then == null) return;
        try { then(); }
        catch (Exception e) { World.Log.Exception(e, $"the step after the \"{currentPlacement}\" advertisement"); }
    }
}
