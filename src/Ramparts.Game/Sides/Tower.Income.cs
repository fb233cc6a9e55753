using Ramparts.Game.Progression;
using Ramparts.Game.Units;
using Ramparts.Platform.Routines;
using Ramparts.Game.Services.Utilities;

namespace Ramparts.Game.Sides;

// The castle's two timed routines: the income every few seconds and the watch for enemies near it.
public partial class Tower
{
    /// <summary>How far along the field, exclusive, an enemy unit counts as near the castle.</summary>
    public const float EnemyWatchDistance = 30f;

    /// <summary>Pays the side (bonus + base) × period gold every period of game time until the side stops.</summary>
    private IEnumerator<Wait> AddGold()
    {
        var bonus = IncomeBonus();
        while (Owner is { Enabled: true })
        {
            yield return Wait.ForSeconds(addGoldTime);
            Pay((int)((bonus + (Data?.GoldPerSecond ?? 0)) * addGoldTime));
        }
    }

    /// <summary>Every second while the castle stands: is a living, active enemy unit within the watch distance along x?</summary>
    private IEnumerator<Wait> CheckForEnemiesInRange()
    {
        var opponents = IsEnemy ? match?.Player : match?.Enemy;
        while (IsAlive)
        {
            EnemyNearby = AnyNear(opponents);
            yield return Wait.ForSeconds(1f);
        }
    }

    private void Pay(int amount)
    {
        if (Owner == null) return;
        Owner.Gold = Saturating.Add(Owner.Gold, amount);
        if (goldPopupPrefab == null) return;
        var at = visorRenderer != null ? visorRenderer.Transform.Position : Transform.Position;
        var popup = EffectPool.Of(World).Spawn(goldPopupPrefab, at).GetComponent<Popup>();
        popup?.SetText("+" + amount.ToString("0"), goldTextSize, goldTextColor);
    }

    // The income track's gold per second at the side's level; missing data earns no bonus.
    private float IncomeBonus()
    {
        if (Data == null || Data.Upgrades.Count <= TowerData.IncomeTrackIndex) return 0f;
        var level = LevelOf(Data.Upgrades[TowerData.IncomeTrackIndex]);
        return level != null && level.TryGetBonus(BonusParam.GoldPerSecond, out var bonus) ? bonus : 0f;
    }

    private bool AnyNear(GameActor? opponents)
    {
        if (opponents == null) return false;
        var x = Transform.Position.X;
        foreach (var unit in opponents.Units)
            if (unit is { IsAlive: true, IsActiveAndEnabled: true } && MathF.Abs(unit.Transform.Position.X - x) < EnemyWatchDistance) return true;
        return false;
    }
}
