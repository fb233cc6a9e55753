using Ramparts.Platform.Physics;

namespace Ramparts.Game.Content;

/// <summary>
/// Names the sides' physics layers and sets which meet. Each side's missiles fly on a layer named after its units'
/// layer followed by "Projectile" (bows and slings look it up by that name). A side's weapons and missiles pass
/// through its own units and through each other, whichever side they belong to; they meet the other side's units
/// and castle and the level's own objects (ground, walls, mines) on the default layer.
/// </summary>
public static class BattleLayers
{
    public const string Projectile = "Projectile";

    /// <summary>Names the four layers and their two missile layers, and separates what must not meet.</summary>
    public static void Configure(PhysicsLayers layers, int playerUnits, int playerWeapons, int enemyUnits, int enemyWeapons)
    {
        layers.Define(playerUnits, "PlayerUnits");
        layers.Define(playerWeapons, "PlayerWeapons");
        layers.Define(enemyUnits, "EnemyUnits");
        layers.Define(enemyWeapons, "EnemyWeapons");
        var playerMissiles = layers.Define("PlayerUnits" + Projectile);
        var enemyMissiles = layers.Define("EnemyUnits" + Projectile);
        int[] player = [playerUnits, playerWeapons, playerMissiles];
        int[] enemy = [enemyUnits, enemyWeapons, enemyMissiles];
        Separate(layers, player);
        Separate(layers, enemy);
        int[] strikers = [playerWeapons, playerMissiles, enemyWeapons, enemyMissiles];
        Separate(layers, strikers);
        // Missiles in flight would otherwise stick in one another.
        foreach (var striker in strikers) layers.IgnoreLayerCollision(striker, striker);
    }

    private static void Separate(PhysicsLayers layers, int[] group)
    {
        foreach (var a in group)
            foreach (var b in group)
                if (a != b) layers.IgnoreLayerCollision(a, b);
    }
}
