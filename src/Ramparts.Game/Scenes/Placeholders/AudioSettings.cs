using Ramparts.Game.Progression;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes.Placeholders;

/// <summary>The player's music and sound switches, kept in the saved record.</summary>
public static class AudioSettings
{
    // TODO: switch the music and sound managers too once the game has them; until then only the record changes.
    public static void SetMusic(World world, bool on)
    {
        var player = PlayerDataManager.Get(world);
        player.Music = on;
        player.SaveData();
    }

    public static void SetSound(World world, bool on)
    {
        var player = PlayerDataManager.Get(world);
        player.Sound = on;
        player.SaveData();
    }
}
