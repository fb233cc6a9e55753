/*
 * Play hands out a voice id and stores the request under it; the other calls update the volume,
 * stopped and paused records for that id, which tests then read.
 */
using Ramparts.Platform.Audio;

namespace Ramparts.Platform.Tests.Fixtures;

/// <summary>A sound device that plays nothing and remembers what it was told, voice by voice.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private int nextId;

    public bool IsAvailable => true;
    public Dictionary<int, VoiceRequest> Started { get; } = new();
    public Dictionary<int, float> Volumes { get; } = new();
    public HashSet<int> Stopped { get; } = new();
    public HashSet<int> Paused { get; } = new();

    /// <summary>
    /// Evaluated anew on each walk. A paused voice still counts as playing; Stop is what removes
    /// it.
    /// </summary>
    public IEnumerable<int> Playing => Started.Keys.Where(id => !Stopped.Contains(id));

    public int Play(in VoiceRequest request)
    {
        // The id is raised before use, so the first voice is 1, not 0.
        Started[++nextId] = request;
        Volumes[nextId] = request.Volume;
        return nextId;
    }

    public void Stop(int voice) => Stopped.Add(voice);
    public void SetVolume(int voice, float volume) => Volumes[voice] = volume;
    public void Pause(int voice) => Paused.Add(voice);
    public void Resume(int voice) => Paused.Remove(voice);
}
