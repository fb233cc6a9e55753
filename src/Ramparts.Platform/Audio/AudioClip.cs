namespace Ramparts.Platform.Audio;

/// <summary>A mono sound held in memory as samples in -1..1. The host may upload it once and keep its handle here.</summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples ?? [];
    }

    /// <summary>A clip from signed 16-bit samples.</summary>
    public static AudioClip FromPcm16(string name, int sampleRate, ReadOnlySpan<short> pcm)
    {
        var samples = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / 32768f;
        return new AudioClip(name, sampleRate, samples);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public ReadOnlySpan<float> Samples => samples;
    public int SampleCount => samples.Length;
    /// <summary>Duration in seconds at normal pitch.</summary>
    public float Length => (float)samples.Length / SampleRate;
    /// <summary>The host's uploaded copy of this clip (a device sound); the engine never reads it.</summary>
    public object? HostHandle { get; set; }

    /// <summary>The samples as signed 16-bit values, clamped to the range.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = ToPcm16(samples[i]);
        return pcm;
    }

    /// <summary>The clip as a 16-bit mono WAV file.</summary>
    public byte[] ToWav() => WavWriter.Write(ToPcm16(), SampleRate);

    internal static short ToPcm16(float sample)
    {
        if (float.IsNaN(sample)) return 0;
        return (short)Math.Clamp(MathF.Round(sample * 32767f), -32768f, 32767f);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s at {SampleRate} Hz)";
}
