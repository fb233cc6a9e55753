/*
 * Hides the countdown panel when its counter reports the end, with SetCounter moving the event
 * subscriptions.
 */
using Ramparts.Game.Menus.Widgets;

namespace Ramparts.Game.Match;

/// <summary>The opening countdown; it hides itself when the count is over.</summary>
public sealed class CounterPanel : UIPanel
{
    private Counter? wired;

    public Counter? counter { get; private set; }

    public void SetCounter(Counter countdown)
    {
        // Lets go of the previous counter first, so it can no longer hide the panel.
        if (wired != null) { wired.OnStart -= OnCountStart; wired.OnEnd -= OnCountEnd; }
        counter = wired = countdown;
        countdown.OnStart += OnCountStart;
        countdown.OnEnd += OnCountEnd;
    }

    public void OnCountStart() { }

    public void OnCountEnd() => Hide();
}
