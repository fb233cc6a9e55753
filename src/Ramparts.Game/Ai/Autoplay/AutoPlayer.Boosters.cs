using Ramparts.Game.Boosters;
using Ramparts.Game.Units;

namespace Ramparts.Game.Ai.Autoplay;

// Boosters, cast as a person would: the spells window opened and the booster's own button pressed, when that
// booster would help now. One cast a look at most, so the effects of one are seen before the next.
public sealed partial class AutoPlayer
{
    /// <summary>Own units fighting (with a target) before a fighting booster is worth casting.</summary>
    public int FightingForBoosters = 4;
    /// <summary>Share of the army's hit points lost before healing is worth casting.</summary>
    public float HealBelowHealth = 0.65f;

    private void CastBoosters()
    {
        // The spells button a tutorial has switched off keeps the window shut, for the autoplayer as for a person.
        if (screen?.BoostersPanel is not BoostersPanel panel || screen.BoostersButton is not { IsActiveAndEnabled: true, Interactable: true } spells) return;
        foreach (var button in panel.Buttons)
        {
            if (button.BoosterData is not { } booster || button.Count <= 0 || !Helps(booster)) continue;
            if (!panel.IsShown) spells.Click();
            if (button.Button is not { Interactable: true } press) continue;
            press.Click();
            return;
        }
    }

    private bool Helps(BoosterData booster)
    {
        var player = match!.Player!;
        var fighting = Fighting(player.Units);
        return booster.Booster switch
        {
            nameof(MiningBooster) => forces.OwnMiners >= 2,
            nameof(HealingBooster) => fighting >= 2 && HealthShare(player.Units) < HealBelowHealth,
            nameof(RainOfArrowsBooster) => match.Enemy is { } enemy && enemy.Units.Count >= FightingForBoosters,
            nameof(SwordsmenSpeedBooster) => FightingSwordsmen(player.Units) >= 2,
            nameof(ReinforcementsBooster) or nameof(SummonGiantBooster) => forces.EnemyNearHome > forces.OwnNearHome || forces.Own < forces.Enemy,
            _ => fighting >= FightingForBoosters,
        };
    }

    private static int Fighting(List<BattleUnit> units)
    {
        var count = 0;
        foreach (var unit in units)
            if (unit.IsAlive && unit.TargetToAttack != null && unit.Type != UnitType.Miner) count++;
        return count;
    }

    private static int FightingSwordsmen(List<BattleUnit> units)
    {
        var count = 0;
        foreach (var unit in units)
            if (unit is Warrior { IsAlive: true, TargetToAttack: not null }) count++;
        return count;
    }

    private static float HealthShare(List<BattleUnit> units)
    {
        var (left, most) = (0f, 0f);
        foreach (var unit in units)
        {
            if (!unit.IsAlive || unit.Type == UnitType.Miner) continue;
            left += unit.CurrentHitPoints;
            most += unit.MaxHitPoints;
        }
        return most > 0f ? left / most : 1f;
    }
}
