namespace Ramparts.Game.Progression;

/// <summary>How a side's hero figure on its castle is dressed, and optionally which castle it brings.</summary>
public sealed class HeroSkinData
{
    /// <summary>Localisation key of the skin's name, shown under the skin carousel.</summary>
    public string Name { get; init; } = "";
    /// <summary>Wear the helmet of the castle's income-track level instead of <see cref="Helmet"/>.</summary>
    public bool UseHelmetFromUpgrade { get; init; }
    /// <summary>Name of the helmet template; the skin carousel needs it.</summary>
    public string Helmet { get; init; } = "";
    /// <summary>Name of the cape template, or empty for none.</summary>
    public string Cape { get; init; } = "";
    /// <summary>Name of a castle template that replaces the side's castle, or empty for none.</summary>
    public string Tower { get; init; } = "";
}
