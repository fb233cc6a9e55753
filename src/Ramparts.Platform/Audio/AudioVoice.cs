namespace Ramparts.Platform.Audio;

/// <summary>One playing clip of a source, with the position the engine tracks for it. Pooled by the audio system.</summary>
internal sealed class AudioVoice
{
    public AudioSource Source = null!;
    public AudioClip Clip = null!;
    public int BackendId;
    public double Position;
    public float Pitch;
    /// <summary>The one-shot volume scale; 1 for a source's main clip.</summary>
    public float Scale;
    /// <summary>The volume last given to the backend, so unchanged volumes are not sent every frame.</summary>
    public float SentVolume;
    public bool Loop;
    public bool IsMain;
    public bool Paused;
    public bool Finished;

    public float Volume => Source.EffectiveVolume * Scale;

    /// <summary>Moves the position on by real seconds; returns false once a non-looping clip has ended.</summary>
    public bool Advance(float realSeconds)
    {
        if (Paused || Finished) return !Finished;
        Position += realSeconds * Pitch;
        var length = Clip.Length;
        if (Position < length) return true;
        if (!Loop || length <= 0f) return false;
        Position %= length;
        return true;
    }

    public void Clear()
    {
        Source = null!;
        Clip = null!;
        BackendId = 0;
        Position = 0;
        Paused = Finished = IsMain = Loop = false;
    }
}
