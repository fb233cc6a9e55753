using System.Numerics;

namespace Ramparts.Game.Match.Levels;

/// <summary>The measures every level template shares: the two castles 90 units apart on a strip 18 units deep.</summary>
public static class LevelField
{
    public const float CastleX = 45f;
    public const float CastleZ = 6f;
    /// <summary>The edge of the field where an enemy without a castle gathers its waves.</summary>
    public const float EnemyEdgeX = 54f;
    public const float MineX = 27f;
    public const float MineZ = 14f;
    public static readonly Vector3 WalkableCenter = new(0f, 0f, 6f);
    public static readonly Vector3 WalkableSize = new(112f, 1f, 18f);

    /// <summary>Physics layers of the sides' units and weapons.</summary>
    public const int PlayerUnitsLayer = 8;
    public const int PlayerWeaponsLayer = 9;
    public const int EnemyUnitsLayer = 10;
    public const int EnemyWeaponsLayer = 11;
}
