namespace Ramparts.Game.Menus;

/// <summary>When the game asks for a rating and where a good rating leads.</summary>
public sealed class RateGameData
{
    /// <summary>The game's store page; opened only when it is an http or https address.</summary>
    public string StoreUrl { get; init; } = "";
    public int MinStarsToOpenUrl { get; init; } = 3;
}
