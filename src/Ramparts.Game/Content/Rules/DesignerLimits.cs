namespace Ramparts.Game.Content.Rules;

/// <summary>
/// The largest numbers the game's arithmetic is built for, far above anything a balanced level needs and far enough
/// below the end of an int that sums over a long run (income, rewards, armies) cannot wrap round to negative.
/// </summary>
internal static class DesignerLimits
{
    public const int Gold = 1_000_000;
    public const int Points = 100_000;
    public const int Keys = 1_000;
    public const int Population = 1_000;
    public const int HitPoints = 10_000_000;
    /// <summary>Attack, armour, archers' damage, income per second, upgrade bonuses.</summary>
    public const int Strength = 100_000;
    public const int Speed = 1_000;
    /// <summary>A day: training, delays, durations, reloads.</summary>
    public const int Seconds = 86_400;
    /// <summary>Units one training rule keeps on the field.</summary>
    public const int UnitCount = 1_000;
    /// <summary>The opponent thinks faster by half a second a level; past 10 it has nothing left to shorten.</summary>
    public const int AiLevel = 10;
}
