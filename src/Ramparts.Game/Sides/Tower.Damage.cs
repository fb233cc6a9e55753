using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Sides;

// Hits, heals and the fall. While the player's castle takes hits the battle screen offers a booster for watching an
// advertisement; the offer goes 30 s after the last hit.
public partial class Tower
{
    /// <summary>Seconds of game time the advertisement-booster button stays after the last hit on the player's castle.</summary>
    public const float AdButtonTime = 30f;

    private Action hideAdButton = null!;
    private Action sink = null!;
    private GameObject? adButton;
    private bool offersAdBooster;

    /// <summary>The castle's entry for hits by weapons and arrows; the attacker is none for arrows and thrown spears.</summary>
    public virtual void ApplyDamage(float damage, Vector3 hitPoint, BattleUnit? attackingUnit)
    {
        if (offersAdBooster) ShowAdButton();
        base.ApplyDamage(damage, hitPoint);
        if (hitParticlesPrefab != null) EffectPool.Of(World).Spawn(hitParticlesPrefab, hitPoint);
        SetSprites();
    }

    /// <summary>
    /// The plain hit that blasts deal. The castle's look follows it too: a castle shelled by catapults alone would
    /// otherwise stand whole to its last hit point.
    /// </summary>
    public override void ApplyDamage(float damage, Vector3 hitPoint)
    {
        base.ApplyDamage(damage, hitPoint);
        SetSprites();
    }

    /// <summary>Heals and shows the look of the new hit points; <paramref name="healingUnit"/> is none for boosters.</summary>
    public virtual void Heal(float healValue, BattleUnit? healingUnit)
    {
        Heal(healValue);
        SetSprites();
    }

    /// <summary>The fall, after the side and the match have heard of it: archers and hero go, dust rises, the ruin sinks away.</summary>
    protected override void OnDied()
    {
        base.OnDied();
        foreach (var archer in Archers)
            if (archer != null) archer.GameObject.SetActive(false);
        hero?.SetActive(false);
        if (destroyedParticlesPrefab != null) EffectPool.Of(World).Spawn(destroyedParticlesPrefab, Transform.Position);
        Sinking.BeginCastle(this, sink);
    }

    private void FindAdButton()
    {
        offersAdBooster = Owner is { isPlayer: true } && GameDataManager.Get(World).GameMode != GameModeType.Online;
        if (offersAdBooster) adButton = World.FindSingle<UIManager>()?.WatchAddForBoosterButton;
    }

    private void ShowAdButton()
    {
        adButton?.SetActive(true);
        if (hideBoosterForAdButtonTween != 0) World.Tweens.Cancel(hideBoosterForAdButtonTween);
        hideBoosterForAdButtonTween = World.Tweens.DelayedCall(AdButtonTime, hideAdButton, this);
    }

    private void HideAdButton()
    {
        hideBoosterForAdButtonTween = 0;
        adButton?.SetActive(false);
    }

    private void Sink() => World.Destroy(GameObject);
}
