namespace Ramparts.Game.Units.Figures;

/// <summary>What a figure holds in its weapon slot. The bow sits in the left hand, every other weapon in the right.</summary>
public enum WeaponLook { None, Sword, Spear, Bow, Pick, Staff, Club }
