using Ramparts.Game.Units;
using Ramparts.Platform.Routines;

namespace Ramparts.Game.Sides;

// Sheltering: units that reach the spawn point under the shelter order go inside; every two of them man a wall
// archer, and two or more hide the hero. They come out again last in, first out.
public partial class Tower
{
    private const float ReleaseGapMin = 0.05f;
    private const float ReleaseGapMax = 0.1f;

    private RoutineHandle release;
    private Func<int, IEnumerator<Wait>> releaseStep = null!;

    /// <summary>Takes a unit of the side in: it keeps its place in the side's units, but is inactive until released.</summary>
    public void CoverUnit(BattleUnit unit)
    {
        // TODO: a miner unloads the gold it carries into the side's gold first (Miner.UnloadGold); miners are not built yet.
        CoveredUnits.Add(unit);
        unit.GameObject.SetActive(false);
        if (CoveredUnits.Count >= 2) hero?.SetActive(false);
        SetActiveArchers();
    }

    /// <summary>Lets the sheltered units out one by one, restarting a release still under way.</summary>
    public void ReleaseUnits()
    {
        // PERF: the opponent may repeat its attack order every frame; with nobody inside and no release under way
        // there is nothing to let out, and a new release routine each time would be garbage every frame.
        if (CoveredUnits.Count == 0 && !World.Routines.IsRunning(release)) return;
        StopRoutine(release);
        if (GameObject.ActiveInHierarchy) release = StartRoutine(releaseStep(CoveredUnits.Count));
    }

    /// <summary>Archer i is manned exactly while at least 2 (i + 1) units shelter inside.</summary>
    public void SetActiveArchers()
    {
        var manned = CoveredUnits.Count / 2;
        for (var i = 0; i < Archers.Length; i++)
            if (Archers[i] != null) Archers[i].GameObject.SetActive(i < manned);
    }

    // Counting down from the end of the list: a unit taken out leaves the ones below it where they were, so a
    // restarted release neither skips nor repeats anyone.
    private IEnumerator<Wait> ReleaseStep(int count)
    {
        for (var i = count - 1; i >= 0; i--)
        {
            if (i >= CoveredUnits.Count) continue;
            var unit = CoveredUnits[i];
            if (unit is { IsDestroyed: false } && !unit.GameObject.ActiveSelf)
            {
                LetOut(unit, i);
                yield return Wait.ForSeconds(World.Random.Range(ReleaseGapMin, ReleaseGapMax));
            }
            else
            {
                yield return Wait.NextFrame;
            }
        }
        hero?.SetActive(true);
    }

    private void LetOut(BattleUnit unit, int index)
    {
        if (unitSpawnPoint != null) unit.TakeRotationOf(unitSpawnPoint);
        unit.GameObject.SetActive(true);
        unit.CurrentState = UnitState.Move;
        CoveredUnits.RemoveAt(index);
        SetActiveArchers();
    }
}
