namespace Ramparts.Game.Units.Figures;

/// <summary>What a figure wears in its helmet slot.</summary>
public enum HelmetLook { None, Cap, Spiked, PointedHat }
