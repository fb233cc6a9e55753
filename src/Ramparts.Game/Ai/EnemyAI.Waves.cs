using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Routines;

namespace Ramparts.Game.Ai;

// Attack waves: a tick every second counts towards the next wave's delay; a due wave leaves 3 s later. In survival
// a wave waits for the field to be clear, every wave after the first is announced by a popup, and the list grows
// without end, each new wave its predecessor plus one unit of a kind that climbs the main unit list.
public partial class EnemyAI
{
    /// <summary>Seconds between a wave falling due and its launch.</summary>
    public const float LaunchDelay = 3f;
    /// <summary>Seconds between the survival popup and the wave it announces (game time, so the open popup holds it).</summary>
    public const float AnnouncedSendDelay = 5f;
    /// <summary>Depth between neighbouring units of a wave; four side by side, then the next row starts at the first spot.</summary>
    public const float WaveSpacing = 5f;
    /// <summary>Seconds between two units of a wave.</summary>
    public const float WaveUnitGap = 0.25f;

    private Action plainLaunch = null!;
    private Action announcedLaunch = null!;
    private Action announcedSend = null!;
    private int topUnit = 1;

    /// <summary>Whole seconds counted since the last wave was scheduled (since the start, for the first).</summary>
    public float waveTimer { get; private set; }
    /// <summary>Index of the next wave to send; it only grows.</summary>
    public int currentWave { get; private set; }

    private void CacheLaunches()
    {
        plainLaunch = PlainLaunch;
        announcedLaunch = AnnouncedLaunch;
        announcedSend = AnnouncedSend;
    }

    private IEnumerator<Wait> Waves()
    {
        actor!.UnitsBehaviour = UnitBehaviour.Attack;
        BringDusk();
        topUnit = 1;
        while (SidePlays && !NoUnitsRemain)
        {
            yield return Wait.ForSeconds(1f);
            waveTimer += 1f;
            if (currentWave < attackWaves.Count) ScheduleIfDue();
            else AfterTheLastWave();
        }
    }

    // The sky darkens over the whole run of waves; the first wave's delay counts twice, as the designers tuned it.
    private void BringDusk()
    {
        if (mode != GameModeType.Campaign || match!.CurrentLevelObject is not { DuskOn: true }) return;
        var duration = attackWaves[0].AttackDelay;
        foreach (var wave in attackWaves) duration += wave.AttackDelay;
        match.SunDusk(duration);
    }

    private void ScheduleIfDue()
    {
        if (!WaveDue()) return;
        waveTimer = 0f;
        var announced = mode == GameModeType.Survival && currentWave > 0;
        World.Tweens.DelayedCall(LaunchDelay, announced ? announcedLaunch : plainLaunch, this);
        if (mode == GameModeType.Survival && currentWave >= 3 && currentWave % 3 == 0) topUnit++;
        if (topUnit == mainUnits.Units.Count) topUnit = 1;
    }

    // Online matches never send waves; survival waits until the previous wave is beaten.
    private bool WaveDue()
    {
        if (waveTimer <= attackWaves[currentWave].AttackDelay) return false;
        return mode == GameModeType.Campaign || (mode == GameModeType.Survival && actor!.Units.Count == 0);
    }

    private void AfterTheLastWave()
    {
        if (mode == GameModeType.Campaign) NoUnitsRemain = true;
        else if (mode == GameModeType.Survival && currentWave > 0) attackWaves.Add(GrownWave(attackWaves[currentWave - 1]));
    }

    private AttackWave GrownWave(AttackWave previous)
    {
        var units = new List<UnitData>(previous.Units.Count + 1);
        units.AddRange(previous.Units);
        var kinds = mainUnits.Units;
        if (topUnit < kinds.Count) units.Add(kinds[topUnit]);
        else World.Log.Warning($"Survival waves cannot grow: the main unit list has no entry {topUnit}; the wave repeats the last one.");
        return new AttackWave { AttackDelay = previous.AttackDelay, Units = units };
    }

    // The index moves on even when nothing leaves, so a launch missed while the opponent was off is not sent later.
    private void PlainLaunch()
    {
        SendWaveAt(currentWave);
        currentWave++;
    }

    // The index moves on before the send: survival skips list entry 1, and the popup counts waves as the match does.
    // A battle decided since the wave fell due gets no popup: it would stop the game over the result.
    private void AnnouncedLaunch()
    {
        currentWave++;
        if (!SidePlays) return;
        match!.ShowWavePopup(currentWave);
        World.Tweens.DelayedCall(AnnouncedSendDelay, announcedSend, this);
    }

    private void AnnouncedSend() => SendWaveAt(currentWave);

    // Launches scheduled in quick succession can outrun a campaign list; past its end there is nothing to send. Nor
    // does a wave leave into a battle already decided, where the match would still count it.
    private void SendWaveAt(int index)
    {
        if (IsActiveAndEnabled && SidePlays && index < attackWaves.Count) StartRoutine(SendWave(attackWaves[index]));
    }

    /// <summary>Raises <see cref="WaveSent"/>, then brings the wave's units out one by one, each charging.</summary>
    private IEnumerator<Wait> SendWave(AttackWave wave)
    {
        WaveSent(wave);
        for (var k = 0; k < wave.Units.Count; k++)
        {
            // A match decided meanwhile takes no more units.
            if (!SidePlays) yield break;
            var spawn = actor!.UnitsSpawnPoint ?? actor.Transform;
            Spawn(wave.Units[k], spawn.Position + new Vector3(0f, 0f, WaveSpacing * (k % 4)), spawn, UnitBehaviour.Attack);
            yield return Wait.ForSeconds(WaveUnitGap);
        }
    }
}
