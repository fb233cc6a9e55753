namespace Ramparts.Game.Menus;

/// <summary>The designer's settings of the menus: the showcase of figures, the campaign map and the rating request.</summary>
public sealed class MenusData
{
    public ShowcaseData Showcase { get; init; } = new();
    public CampaignMapData CampaignMap { get; init; } = new();
    public RateGameData RateGame { get; init; } = new();
}
