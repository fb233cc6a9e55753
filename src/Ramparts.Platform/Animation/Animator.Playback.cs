using Ramparts.Platform.Core;

namespace Ramparts.Platform.Animation;

/// <summary>The animation step of one animator: transitions, time, exits and events, layer by layer.</summary>
public sealed partial class Animator
{
    // PERF: bounds one frame's work; only clips far shorter than a frame ever reach these.
    private const int MaxPassesPerFrame = 8;
    private const int MaxExitsPerFrame = 8;
    // Entering at the very start lets an event placed at time 0 fire on the way in.
    private const double BeforeStart = -1e-6;

    internal void Advance(float gameDelta, float realDelta)
    {
        var playing = controller;
        if (playing == null) return;
        var delta = UpdateMode == AnimatorUpdateMode.RealTime ? realDelta : gameDelta;
        for (var i = 0; i < layers.Length && controller == playing && IsActiveAndEnabled; i++)
        {
            TakeTransitions(i);
            AdvanceLayer(i, delta);
        }
    }

    private void TakeTransitions(int layer)
    {
        var state = layers[layer].State;
        if (TakeTrigger(layer, state.TriggerTransitions) || TakeTrigger(layer, controller!.Layers[layer].AnyState)) return;
        FollowBools(layer, state);
    }

    private bool TakeTrigger(int layer, AnimatorTransition[] transitions)
    {
        foreach (var t in transitions)
        {
            if (ints[t.TriggerIndex] == 0) continue;
            ints[t.TriggerIndex] = 0;
            Enter(layer, t.TargetState, 0f);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The layer goes to the first state whose bool is true, and stays put while the current state's bool is.
    /// A state without a bool that plays through to an exit is not cut short; one without an exit waits for a bool.
    /// </summary>
    private void FollowBools(int layer, AnimatorState state)
    {
        var follows = state.FollowedBoolIndex >= 0;
        if (follows ? ints[state.FollowedBoolIndex] != 0 : state.Exit != null) return;
        var definition = controller!.Layers[layer];
        foreach (var candidate in definition.BoolFollowers)
        {
            if (ints[candidate.FollowedBoolIndex] == 0) continue;
            Enter(layer, candidate, 0f);
            return;
        }
        if (follows && state != definition.DefaultState) Enter(layer, definition.DefaultState, 0f);
    }

    private void AdvanceLayer(int layer, float delta)
    {
        double seconds = delta;
        for (var exits = 0; ; exits++)
        {
            var state = layers[layer].State;
            var rate = Rate(state);
            var from = layers[layer].Time;
            var to = from + seconds * rate;
            var ends = !state.Loop && state.Exit != null && to >= 1.0;
            var end = ends ? Math.Max(from, 1.0) : to;
            var entry = layers[layer].Entry;
            layers[layer].Time = end;
            FireEvents(layer, state, layers[layer].EventsAfter, end, entry);
            if (!StillPlaying(layer, entry)) return;
            layers[layer].EventsAfter = end;
            if (!ends || exits >= MaxExitsPerFrame) return;
            // The part of the frame after the clip ended belongs to the next state.
            seconds = rate > 0 ? (to - end) / rate : 0;
            Enter(layer, state.Exit!, 0f);
        }
    }

    /// <summary>Normalised time per second; negative or broken speeds hold the pose.</summary>
    private double Rate(AnimatorState state)
    {
        var speed = Speed * state.Speed;
        if (state.SpeedParameterIndex >= 0) speed *= floats[state.SpeedParameterIndex];
        return speed > 0f && float.IsFinite(speed) ? speed / state.Length : 0.0;
    }

    /// <summary>Fires, in order, each event whose time lies in (after, upTo], once per pass of a looping clip.</summary>
    private void FireEvents(int layer, AnimatorState state, double after, double upTo, int entry)
    {
        var events = state.SortedEvents;
        if (events.Length == 0 || upTo <= after) return;
        var lastPass = state.Loop ? (long)Math.Floor(upTo) : 0L;
        var firstPass = state.Loop ? Math.Max(0L, (long)Math.Floor(after)) : 0L;
        firstPass = Math.Max(firstPass, lastPass - MaxPassesPerFrame + 1);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var e in events)
            {
                var at = pass + (double)e.Time;
                if (at <= after) continue;
                if (at > upTo) break;
                Dispatch(e, state);
                if (!StillPlaying(layer, entry)) return;
            }
        }
    }

    private bool StillPlaying(int layer, int entry) =>
        IsActiveAndEnabled && layer < layers.Length && layers[layer].Entry == entry;

    private void Dispatch(AnimatorEvent e, AnimatorState state)
    {
        var components = GameObject.Components;
        var received = false;
        for (var i = 0; i < components.Count; i++)
        {
            var target = components[i];
            if (!target.IsActiveAndEnabled) continue;
            var call = AnimationEventInvokers.Find(target.GetType(), e);
            if (call == null) continue;
            received = true;
            try { call(target, e); }
            catch (Exception ex) { World.Log.Exception(ex, $"animation event {e.Operation} on {target}"); }
        }
        if (!received && World.Animation.FirstReport(state, e.Operation))
            World.Log.Info($"Animator on \"{GameObject.Name}\": event {e.Operation} of state \"{state.Name}\" found no enabled component with that method.");
    }

    private void Enter(int layer, AnimatorState state, float normalizedTime)
    {
        var old = layers[layer].State;
        Begin(ref layers[layer], state, normalizedTime);
        StateChanged(layer, old, state);
    }

    private void Begin(ref LayerPlayback playback, AnimatorState state, float normalizedTime)
    {
        playback.State = state;
        playback.Time = normalizedTime;
        playback.EventsAfter = normalizedTime > 0f ? normalizedTime : BeforeStart;
        playback.Entry = ++entries;
    }
}
