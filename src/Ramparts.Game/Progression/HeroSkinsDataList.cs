namespace Ramparts.Game.Progression;

/// <summary>Every hero skin; a skin is known by its position here (the skin choice stores it).</summary>
public sealed class HeroSkinsDataList
{
    public IReadOnlyList<HeroSkinData> HeroSkins { get; init; } = [];
}
