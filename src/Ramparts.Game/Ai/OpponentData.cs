namespace Ramparts.Game.Ai;

/// <summary>The computer opponent's settings for one level: skill, attitude, training and scripted pressure.</summary>
public sealed class OpponentData
{
    /// <summary>Each level shortens both thinking delays by half a second.</summary>
    public int AILevel { get; init; } = 1;
    public AIGameStyle GameStyle { get; init; } = AIGameStyle.Passive;
    /// <summary>What to keep in the field, in priority order.</summary>
    public IReadOnlyList<AIUnitTraining> TrainingRules { get; init; } = [];
    public IReadOnlyList<Reinforcement> Reinforcements { get; init; } = [];
    public IReadOnlyList<AttackWave> AttackWaves { get; init; } = [];
    public AssaultArmy AssaultArmy { get; init; } = new();
}
