using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Sides.Castles;

/// <summary>
/// The six castles: the four of the castle-model track, each bigger and prouder than the one before, and the two
/// that hero skins bring.
/// </summary>
internal static class CastleLooks
{
    /// <summary>A timber fort of stakes and square towers under thatch.</summary>
    public static readonly CastleStyle Wood = new()
    {
        Width = 6.5f, Height = 5.5f, TowerRise = 2.2f, SquareTowers = true, Stakes = true,
        Wall = new Color(0.6f, 0.43f, 0.26f), Trim = new Color(0.45f, 0.31f, 0.18f), Roof = new Color(0.78f, 0.66f, 0.36f),
        Door = new Color(0.33f, 0.22f, 0.12f),
    };

    /// <summary>Grey stone under slate roofs.</summary>
    public static readonly CastleStyle Stone = new();

    /// <summary>A bigger keep of warm stone with a donjon and red tiles.</summary>
    public static readonly CastleStyle Fortress = new()
    {
        Width = 8f, Height = 7.8f, TowerRise = 2.8f, Donjon = true, WallArchers = 3,
        Wall = new Color(0.78f, 0.7f, 0.58f), Trim = new Color(0.6f, 0.52f, 0.42f), Roof = new Color(0.62f, 0.24f, 0.18f),
    };

    /// <summary>White stone, tall towers and blue roofs.</summary>
    public static readonly CastleStyle Citadel = new()
    {
        Width = 8.8f, Depth = 6.4f, Height = 8.6f, TowerRise = 3.4f, TowerDiameter = 2.5f, Donjon = true, WallArchers = 3,
        Wall = new Color(0.9f, 0.89f, 0.85f), Trim = new Color(0.72f, 0.7f, 0.66f), Roof = new Color(0.22f, 0.35f, 0.68f),
        Door = new Color(0.45f, 0.3f, 0.15f),
    };

    /// <summary>A northern hall of dark timber behind stakes.</summary>
    public static readonly CastleStyle Longhouse = new()
    {
        Width = 7.5f, Height = 5f, TowerRise = 3f, TowerDiameter = 2f, SquareTowers = true, Stakes = true,
        Wall = new Color(0.42f, 0.3f, 0.2f), Trim = new Color(0.3f, 0.21f, 0.14f), Roof = new Color(0.35f, 0.4f, 0.3f),
        Door = new Color(0.25f, 0.16f, 0.1f),
    };

    /// <summary>Black basalt, purple roofs and windows lit from inside.</summary>
    public static readonly CastleStyle DarkKeep = new()
    {
        Height = 7.6f, TowerRise = 3.2f, Donjon = true,
        Wall = new Color(0.26f, 0.25f, 0.29f), Trim = new Color(0.19f, 0.18f, 0.21f), Roof = new Color(0.33f, 0.16f, 0.42f),
        Door = new Color(0.16f, 0.1f, 0.08f), Window = new Color(1f, 0.55f, 0.2f), GlowingWindows = true,
    };
}
