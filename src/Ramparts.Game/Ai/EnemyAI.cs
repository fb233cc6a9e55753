using Ramparts.Platform.Core;

namespace Ramparts.Game.Ai;

/// <summary>
/// The computer opponent on the enemy side of a level: its skill, its attitude, what it keeps training and the
/// scripted pressure it puts on the player. The match reads whether it has anything left to send and hears its waves.
/// </summary>
// TODO: a stand-in holding the settings and events the match flow uses; the opponent's routines replace it.
public class EnemyAI : Component
{
    /// <summary>Skill level; each level shortens both thinking delays.</summary>
    public int AILevel = 1;
    public AIGameStyle gameStyle = AIGameStyle.Passive;
    /// <summary>What to keep in the field; rules appended after set-up come after the designer's.</summary>
    public List<AIUnitTraining> trainingRules = new();
    public Reinforcement[] reinforcements = [];
    public AttackWave[] attackWaves = [];
    public AssaultArmy assaultArmy = new();

    /// <summary>True once the opponent has no more scripted units to send.</summary>
    public bool NoUnitsRemain { get; set; }

    /// <summary>Raised when a wave starts to leave, before its first unit appears.</summary>
    public event Action<AttackWave> WaveSent = delegate { };
    public event Action<Reinforcement> ReinforcementCalled = delegate { };

    /// <summary>Takes the level record's opponent settings.</summary>
    public void Apply(OpponentData data)
    {
        AILevel = data.AILevel;
        gameStyle = data.GameStyle;
        trainingRules = [.. data.TrainingRules];
        reinforcements = [.. data.Reinforcements];
        attackWaves = [.. data.AttackWaves];
        assaultArmy = data.AssaultArmy;
    }

    protected void RaiseWaveSent(AttackWave wave) => WaveSent(wave);
    protected void RaiseReinforcementCalled(Reinforcement reinforcement) => ReinforcementCalled(reinforcement);
}
