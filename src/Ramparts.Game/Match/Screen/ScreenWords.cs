using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Match;

/// <summary>Words of the battle screen in the player's language, shaped for drawing; the key itself when the table has none.</summary>
public static class ScreenWords
{
    public static string Get(World world, string key) => CSVLocalizationManager.Shape(Raw(world, key));

    /// <summary>The word before shaping, for texts that join it with more (a number) and shape the whole line.</summary>
    public static string Raw(World world, string key)
    {
        var word = world.FindSingle<CSVLocalizationManager>()?.GetWord(key) ?? string.Empty;
        return word.Length == 0 ? key : word;
    }
}
