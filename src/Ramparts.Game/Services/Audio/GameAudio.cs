using Ramparts.Platform.Core;

namespace Ramparts.Game.Services.Audio;

/// <summary>Brings the music, sound and haptics managers into being at set-up, so they hear the first scene load.</summary>
public static class GameAudio
{
    public static void Start(World world)
    {
        MusicManager.Get(world);
        SoundManager.Get(world);
        VibrationManager.Get(world);
    }
}
