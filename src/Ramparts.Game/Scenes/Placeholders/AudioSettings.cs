using Ramparts.Game.Progression;
using Ramparts.Game.Services.Audio;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes.Placeholders;

/// <summary>The player's music and sound switches: kept in the saved record and heard at once.</summary>
public static class AudioSettings
{
    public static void SetMusic(World world, bool on)
    {
        var player = PlayerDataManager.Get(world);
        player.Music = on;
        player.SaveData();
        MusicManager.Get(world).SetOn(on);
    }

    public static void SetSound(World world, bool on)
    {
        var player = PlayerDataManager.Get(world);
        player.Sound = on;
        player.SaveData();
        SoundManager.Get(world).SetOn(on);
    }
}
