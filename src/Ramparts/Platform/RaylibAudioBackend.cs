using System.Runtime.InteropServices;
using Raylib_cs;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Desktop.Platform;

/// <summary>
/// Sound through raylib's audio device, made only when the device opened (see <see cref="Open"/>). A clip is
/// uploaded once; each one-shot plays on its own alias of it so overlapping hits all sound; a looping voice is a
/// music stream, which loops without a gap. <see cref="Update"/> must run once a frame to feed the streams.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<int, DeviceVoice> voices = new();
    private readonly List<DeviceClip> clips = new();
    private readonly Stack<DeviceVoice> spare = new();
    private readonly List<int> ended = new();
    private int nextId = 1;

    private RaylibAudioBackend() { }

    public bool IsAvailable => Raylib.IsAudioDeviceReady();

    /// <summary>Opens the sound device; without one (no sound card) the game plays silently.</summary>
    public static IAudioBackend Open(Log log)
    {
        AlsaMessages.Redirect(log);
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            log.Info("Audio: sound device opened.");
            return new RaylibAudioBackend();
        }
        // The audio system says once that the game plays silently, headless or not.
        return new SilentAudioBackend();
    }

    public int Play(in VoiceRequest request)
    {
        var clip = Upload(request.Clip);
        if (clip == null) return 0;
        var voice = spare.Count > 0 ? spare.Pop() : new DeviceVoice();
        voice.Loop = request.Loop;
        voice.Paused = false;
        if (request.Loop) StartStream(voice, clip, request);
        else StartAlias(voice, clip, request);
        var id = nextId++;
        voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.Loop) Raylib.SetMusicVolume(v.Stream, volume);
        else Raylib.SetSoundVolume(v.Alias, volume);
    }

    public void Pause(int voice) => SetPaused(voice, true);
    public void Resume(int voice) => SetPaused(voice, false);

    /// <summary>Once a frame: refills the looping streams and frees the one-shots that have finished.</summary>
    public void Update()
    {
        ended.Clear();
        foreach (var (id, voice) in voices)
        {
            if (voice.Loop) Raylib.UpdateMusicStream(voice.Stream);
            else if (!voice.Paused && !Raylib.IsSoundPlaying(voice.Alias)) ended.Add(id);
        }
        foreach (var id in ended) Stop(id);
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values) Release(voice);
        voices.Clear();
        foreach (var clip in clips) clip.Unload();
        clips.Clear();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }

    private void SetPaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (v.Loop && paused) Raylib.PauseMusicStream(v.Stream);
        else if (v.Loop) Raylib.ResumeMusicStream(v.Stream);
        else if (paused) Raylib.PauseSound(v.Alias);
        else Raylib.ResumeSound(v.Alias);
    }

    private DeviceClip? Upload(AudioClip clip)
    {
        if (clip.HostHandle is DeviceClip known) return known.Valid ? known : null;
        var uploaded = DeviceClip.Load(clip.ToWav());
        clip.HostHandle = uploaded;
        clips.Add(uploaded);
        return uploaded.Valid ? uploaded : null;
    }

    private static void StartAlias(DeviceVoice voice, DeviceClip clip, in VoiceRequest request)
    {
        voice.Alias = Raylib.LoadSoundAlias(clip.Sound);
        Raylib.SetSoundVolume(voice.Alias, request.Volume);
        Raylib.SetSoundPitch(voice.Alias, request.Pitch);
        Raylib.PlaySound(voice.Alias);
    }

    private static void StartStream(DeviceVoice voice, DeviceClip clip, in VoiceRequest request)
    {
        voice.Stream = clip.OpenStream();
        voice.Stream.Looping = true;
        Raylib.SetMusicVolume(voice.Stream, request.Volume);
        Raylib.SetMusicPitch(voice.Stream, request.Pitch);
        Raylib.PlayMusicStream(voice.Stream);
    }

    private void Release(DeviceVoice voice)
    {
        if (voice.Loop)
        {
            Raylib.StopMusicStream(voice.Stream);
            Raylib.UnloadMusicStream(voice.Stream);
        }
        else
        {
            Raylib.StopSound(voice.Alias);
            Raylib.UnloadSoundAlias(voice.Alias);
        }
        spare.Push(voice);
    }

    private sealed class DeviceVoice
    {
        public Sound Alias;
        public Music Stream;
        public bool Loop;
        public bool Paused;
    }

    /// <summary>A clip on the device: the sound one-shots alias, and the WAV bytes that looping streams decode from.</summary>
    private sealed class DeviceClip
    {
        public Sound Sound;
        private IntPtr wav;
        private int wavLength;

        public bool Valid => Raylib.IsSoundValid(Sound);

        public static DeviceClip Load(byte[] wavBytes)
        {
            var clip = new DeviceClip { wavLength = wavBytes.Length };
            // Streams read their file while playing, so the bytes live in unmanaged memory until the clip is unloaded.
            clip.wav = Marshal.AllocHGlobal(wavBytes.Length);
            Marshal.Copy(wavBytes, 0, clip.wav, wavBytes.Length);
            var wave = Raylib.LoadWaveFromMemory(".wav", wavBytes);
            clip.Sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            return clip;
        }

        public Music OpenStream()
        {
            var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
            return Raylib.LoadMusicStreamFromMemory(type, (byte*)wav, wavLength);
        }

        public void Unload()
        {
            if (Valid) Raylib.UnloadSound(Sound);
            Marshal.FreeHGlobal(wav);
        }
    }
}
