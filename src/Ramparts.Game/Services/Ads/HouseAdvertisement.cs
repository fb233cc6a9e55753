using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Services.Ads;

/// <summary>What a house advertisement shows: translation keys for its three lines, its colours and its picture.</summary>
public sealed record HouseAdvertisement(string Name, string Headline, string Tagline, string CallToAction, Color Background, Color Accent, HouseAdArt Art);

/// <summary>The picture drawn on a house advertisement.</summary>
public enum HouseAdArt { Survival, Online, Campaign, Boosters }

/// <summary>The game's own advertisements, shown in turn.</summary>
public static class HouseAdvertisements
{
    public static readonly IReadOnlyList<HouseAdvertisement> All =
    [
        new("Survival", "SURVIVAL MODE", "Endless waves, each one bigger. How long can your castle hold?", "Play it from the main menu",
            new Color(0.16f, 0.1f, 0.12f), new Color(1f, 0.45f, 0.3f), HouseAdArt.Survival),
        new("Boosters", "SPELLS", "Rain arrows, heal your army, make it invulnerable: turn a lost battle around.", "Find them in the spell shop",
            new Color(0.12f, 0.1f, 0.2f), new Color(0.7f, 0.55f, 1f), HouseAdArt.Boosters),
        new("Online", "ONLINE BATTLES", "A rival commander, one castle each, and only one left standing.", "Find a rival from the main menu",
            new Color(0.08f, 0.13f, 0.2f), new Color(0.4f, 0.7f, 1f), HouseAdArt.Online),
        new("Campaign", "THE CAMPAIGN", "Level after level, a new kind of soldier at every step. Can you win them all?", "Carry on from the campaign map",
            new Color(0.1f, 0.15f, 0.1f), new Color(1f, 0.8f, 0.25f), HouseAdArt.Campaign),
    ];

    /// <summary>The advertisement for the n-th showing: each in turn, so a player sees them all.</summary>
    public static HouseAdvertisement Pick(int showing) => All[(int)((uint)showing % (uint)All.Count)];
}
