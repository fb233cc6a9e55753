using Ramparts.Game.Match;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;

namespace Ramparts.Game.Ai.Autoplay;

// Training: miners up to a target first, then the army by a weighted rule over the kinds the training row offers.
// The kind the army lacks most is trained; when it costs more than the gold at hand, the autoplayer saves for it,
// unless the enemy presses at home, when the most lacking kind it can pay for goes at once.
public sealed partial class AutoPlayer
{
    /// <summary>Units queued at most at one time, so the gold is not tied up in a long queue.</summary>
    public int MaxQueued = 2;
    /// <summary>Miners kept up: two to four, by the mines on the own half of the field.</summary>
    public int MinerTarget { get; private set; } = 2;

    private UnitData[] offered = [];
    private int[] counts = [];
    private bool kindsKnown;

    /// <summary>The share of the army a kind should make up, relative to the others offered.</summary>
    public static float Weight(UnitType type) => type switch
    {
        UnitType.Warrior => 4f,
        UnitType.Archer => 3f,
        UnitType.Spearman => 3f,
        UnitType.Magician => 2f,
        UnitType.Giant => 1.5f,
        UnitType.Catapult => 1f,
        _ => 0f,
    };

    private void Train()
    {
        var side = match!.Player!;
        if (!KnowKinds() || side.UnitsInQueue.Count >= MaxQueued) return;
        CountKinds(side);
        if (TrainMiner(side)) return;
        TrainArmy(side);
    }

    /// <summary>True when a miner was queued or is being saved for.</summary>
    private bool TrainMiner(GameActor side)
    {
        var miner = Offered(UnitType.Miner);
        // Under pressure the army comes first, but never with no miner left at all: without gold there is no army.
        if (miner < 0 || counts[miner] >= MinerTarget || (UnderPressure() && counts[miner] > 0)) return false;
        if (Affordable(side, offered[miner])) Hire(offered[miner]);
        return true;
    }

    private void TrainArmy(GameActor side)
    {
        var best = MostLacking(side, mustAfford: false);
        if (best < 0) return;
        if (!Affordable(side, offered[best]))
        {
            if (!UnderPressure()) return;
            best = MostLacking(side, mustAfford: true);
            if (best < 0) return;
        }
        Hire(offered[best]);
    }

    // Through the kind's hire button when the screen has one, so a button a tutorial has switched off stays unpressed
    // and the tutorial hears the press; without a screen, the training operation itself.
    private void Hire(UnitData kind)
    {
        if (screen?.HireUnitsPanel is { Buttons.Count: > 0 } panel)
        {
            foreach (var button in panel.Buttons)
                if (ReferenceEquals(button.UnitData, kind)) { button.Button.ClickIfShown(); return; }
        }
        training!.TryAddUnitToPlayerQueue(kind);
    }

    // The kind furthest below its share of an army one unit larger than the one there is.
    private int MostLacking(GameActor side, bool mustAfford)
    {
        float total = 0f, army = 1f;
        for (var k = 0; k < offered.Length; k++)
        {
            total += Weight(offered[k].Type);
            if (!IsMiner(offered[k])) army += counts[k];
        }
        var (best, bestNeed) = (-1, float.MinValue);
        for (var k = 0; k < offered.Length && total > 0f; k++)
        {
            var kind = offered[k];
            if (Weight(kind.Type) <= 0f || !FitsCap(side, kind) || (mustAfford && !Affordable(side, kind))) continue;
            var need = Weight(kind.Type) / total * army - counts[k];
            if (need > bestNeed) (best, bestNeed) = (k, need);
        }
        return best;
    }

    /// <summary>The enemy stands at home with more than the own army there.</summary>
    private bool UnderPressure() => forces.EnemyNearHome > 0f && forces.EnemyNearHome >= forces.OwnNearHome;

    /// <summary>No kind of the army fits under the population cap any more.</summary>
    private bool ArmyAtCap()
    {
        var side = match!.Player!;
        for (var k = 0; k < offered.Length; k++)
            if (!IsMiner(offered[k]) && Weight(offered[k].Type) > 0f && FitsCap(side, offered[k])) return false;
        return kindsKnown;
    }

    private bool FitsCap(GameActor side, UnitData kind) =>
        match!.CurrentLevelData is not { } level || side.Population + kind.Population <= level.MaxPopulation;

    // Checked before pressing, as a person reads the gold display first: a refused press would only flash it.
    private bool Affordable(GameActor side, UnitData kind) => FitsCap(side, kind) && side.Gold >= kind.Cost;

    // PERF: twice a second over the living units and the queue; the count array is made once.
    private void CountKinds(GameActor side)
    {
        Array.Clear(counts);
        foreach (var unit in side.Units)
            if (unit != null && unit.IsAlive && unit.Data != null) Count(unit.Data);
        foreach (var queued in side.UnitsInQueue) Count(queued);
    }

    private void Count(UnitData kind)
    {
        for (var k = 0; k < offered.Length; k++)
            if (ReferenceEquals(offered[k], kind) || offered[k].Name == kind.Name) counts[k]++;
    }

    private int Offered(UnitType type)
    {
        for (var k = 0; k < offered.Length; k++)
            if (offered[k].Type == type) return k;
        return -1;
    }

    // The training row builds its buttons at its first frame; until then there is nothing to press.
    private bool KnowKinds()
    {
        if (kindsKnown) return true;
        var panel = screen?.HireUnitsPanel;
        if (panel != null && panel.Buttons.Count == 0 && panel.OfferedUnits.Count == 0) return false;
        offered = panel != null ? [.. panel.OfferedUnits] : [.. match!.CurrentLevelData?.AvailableUnits ?? []];
        counts = new int[offered.Length];
        MinerTarget = MinersFor(match!);
        kindsKnown = true;
        return true;
    }

    // Each mine on the own half of the field keeps two miners busy (one digs while the other walks); never fewer
    // than two, nor more than four.
    private static int MinersFor(GameLogicManager match)
    {
        var home = match.Player?.Tower?.Transform.Position.X ?? 0f;
        var own = 0;
        foreach (var mine in match.Mines)
            if (mine != null && MathF.Sign(mine.Transform.Position.X) == MathF.Sign(home)) own += Math.Max(1, mine.maxMiners);
        return Math.Clamp(2 * own, 2, 4);
    }
}
