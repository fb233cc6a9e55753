using Ramparts.Platform.Core;

namespace Ramparts.Game.Boosters;

/// <summary>The sounds of buying boosters.</summary>
public static class BoosterSounds
{
    // TODO: play the purchase sound here once the game's sound manager offers one.
    public static void Purchase(World world) { }
}
