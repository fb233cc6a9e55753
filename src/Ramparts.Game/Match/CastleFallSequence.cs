using Ramparts.Platform.Core;

namespace Ramparts.Game.Match;

/// <summary>
/// The moment between a match's end and its result panel. When a castle fell the game first runs in slow motion and
/// eases back to full speed while the camera goes to the ruin and the collapse plays; the panel comes once that has been
/// seen. Any key or click skips ahead to the panel. Counted in real time, so the slow motion does not stretch it.
/// </summary>
public sealed class CastleFallSequence : Component
{
    /// <summary>Real seconds from the end of the match to the result panel.</summary>
    public const float Length = 3f;
    /// <summary>The time scale the fall starts at.</summary>
    public const float SlowMotionScale = 0.3f;
    /// <summary>Real seconds of full slow motion, then as long again easing back to full speed.</summary>
    public const float SlowMotionSeconds = 0.8f;
    // A press in the very moment of the fall was meant for the battle, not to skip what it is about to show.
    private const float SkipGrace = 0.25f;

    private Action? showResult;
    private float elapsed;
    private bool slowMotion;

    /// <summary>A fall (or a plain end) is under way and its result panel has not come yet.</summary>
    public bool Playing => showResult != null;
    /// <summary>Real seconds since the sequence began.</summary>
    public float Elapsed => elapsed;

    /// <summary>Starts the sequence; <paramref name="result"/> shows the panel at its end. A second call while one plays is ignored.</summary>
    public void Play(Action result, bool castleFell)
    {
        if (showResult != null) return;
        (showResult, elapsed, slowMotion) = (result, 0f, castleFell);
        if (castleFell) Time.TimeScale = SlowMotionScale;
    }

    /// <summary>Goes straight to the result panel.</summary>
    public void Skip()
    {
        if (showResult == null) return;
        EndSlowMotion();
        var result = showResult;
        showResult = null;
        result();
    }

    protected override void Update()
    {
        if (showResult == null) return;
        elapsed += Time.UnscaledDeltaTime;
        if (slowMotion) EaseBackToSpeed();
        var input = World.Input;
        if (elapsed >= Length || (elapsed >= SkipGrace && (input.AnyKeyDown || input.PointerDown))) Skip();
    }

    // The scene going away mid-fall must not leave the next one in slow motion.
    protected override void OnDisable() => EndSlowMotion();

    private void EaseBackToSpeed()
    {
        var back = (elapsed - SlowMotionSeconds) / SlowMotionSeconds;
        if (back >= 1f) EndSlowMotion();
        else if (back > 0f) Time.TimeScale = SlowMotionScale + (1f - SlowMotionScale) * back;
    }

    private void EndSlowMotion()
    {
        if (!slowMotion) return;
        slowMotion = false;
        Time.TimeScale = 1f;
    }
}
