namespace Ramparts.Game.Match;

/// <summary>
/// Where a camera that follows the front should look. The player's castle is on the left, so the player's front is
/// its rightmost fighter and the enemy's front its leftmost. When the two fronts are close enough to share a view the
/// camera frames the fight between them; otherwise it goes with the player's army. With no army out it stays at home.
/// </summary>
public static class FrontRule
{
    /// <param name="ownFront">x of the player's rightmost fighter, or none.</param>
    /// <param name="enemyFront">x of the enemy's leftmost fighter, or none.</param>
    /// <param name="home">The camera's x over the player's castle; the camera never looks further left.</param>
    /// <param name="halfView">Half the width the camera sees on the battlefield.</param>
    public static float Focus(float? ownFront, float? enemyFront, float home, float halfView)
    {
        if (ownFront is not { } own) return home;
        var focus = enemyFront is { } enemy && enemy - own <= halfView * 1.6f ? (own + enemy) * 0.5f : own;
        return MathF.Max(focus, home);
    }
}
