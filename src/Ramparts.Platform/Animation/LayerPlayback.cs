namespace Ramparts.Platform.Animation;

/// <summary>Where one layer of one animator is. A struct so copying an animator copies its playback too.</summary>
internal struct LayerPlayback
{
    public AnimatorState State;
    /// <summary>Normalised time counted across passes.</summary>
    public double Time;
    /// <summary>Events strictly after this (normalised, across passes) fire as time reaches them.</summary>
    public double EventsAfter;
    /// <summary>Changes on every entry into a state, so playback notices when an event handler changed the state.</summary>
    public int Entry;
}
