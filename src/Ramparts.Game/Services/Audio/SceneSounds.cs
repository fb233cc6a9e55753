using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Services.Audio;

/// <summary>
/// A scene's emitter for sounds that outlast what made them: a blast goes back to its pool and a fallen castle sinks
/// away before their sounds end. Made on first use in the active scene and gone with it, so leaving a battle ends
/// its sounds. Like every effect, it follows the listener volume.
/// </summary>
public sealed class SceneSounds : Component
{
    private AudioSource? emitter;

    /// <summary>Plays <paramref name="clip"/> once on the active scene's emitter; nothing for none.</summary>
    public static void Play(World world, AudioClip? clip, float volume = 1f)
    {
        if (clip == null) return;
        // PERF: the emitter is remembered by type; only the first sound of a scene searches for it.
        var sounds = world.FindSingle<SceneSounds>() ?? Create(world);
        sounds.Emitter.PlayOneShot(clip, volume);
    }

    // Made inside a scene build, the component wakes only when the build ends, so the source is taken on first use.
    private AudioSource Emitter => emitter ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();

    private static SceneSounds Create(World world)
    {
        var sounds = world.CreateObject("Scene Sounds").AddComponent<SceneSounds>();
        world.RememberSingle(sounds);
        return sounds;
    }
}
