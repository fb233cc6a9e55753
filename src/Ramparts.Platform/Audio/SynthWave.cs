namespace Ramparts.Platform.Audio;

/// <summary>The shapes an oscillator can make.</summary>
public enum SynthWave
{
    Sine,
    /// <summary>Hollow and bright; <see cref="SynthTone.Duty"/> sets the pulse width.</summary>
    Square,
    /// <summary>Buzzy and rich; good under a low-pass filter.</summary>
    Saw,
    /// <summary>Soft, flute-like.</summary>
    Triangle,
    /// <summary>Random values; the tone's frequency is how often a new value is drawn (0 = every sample).</summary>
    Noise,
}
