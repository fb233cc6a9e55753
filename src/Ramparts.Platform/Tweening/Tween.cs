namespace Ramparts.Platform.Tweening;

/// <summary>
/// A handle on a running tween with fluent settings. Settings made after the tween has finished or was
/// cancelled change nothing; a stale handle never touches the pooled entry's next use.
/// </summary>
public readonly struct Tween
{
    private readonly TweenSystem? system;
    private readonly TweenEntry? entry;

    internal Tween(TweenSystem system, TweenEntry entry)
    {
        this.system = system;
        this.entry = entry;
        Id = entry.Id;
    }

    public int Id { get; }

    public bool IsActive => entry != null && entry.Id == Id && !entry.Done;

    public Tween SetEase(Ease ease)
    {
        if (IsActive) entry!.Ease = ease;
        return this;
    }

    /// <summary>Runs on real time, unaffected by the time scale (and counts its delay in real time too).</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        if (IsActive) entry!.RealTime = realTime;
        return this;
    }

    /// <summary>Waits this long after creation before the first update; a move takes its start value then.</summary>
    public Tween SetDelay(float seconds)
    {
        if (IsActive) entry!.Delay = TweenSystem.SafeSeconds(seconds);
        return this;
    }

    /// <summary>Goes to the end value and back once; each leg takes the tween's duration and the last update is the start value.</summary>
    public Tween SetPingPong()
    {
        if (IsActive) entry!.PingPong = true;
        return this;
    }

    /// <summary>Runs once after the final update; never after a cancel or when the target was destroyed.</summary>
    public Tween OnComplete(Action callback)
    {
        if (IsActive) entry!.OnComplete = callback;
        return this;
    }

    public void Cancel()
    {
        if (IsActive) system!.Cancel(Id);
    }
}
