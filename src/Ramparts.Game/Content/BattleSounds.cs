using Ramparts.Game.Services.Audio;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Content;

/// <summary>
/// The one place that gives the battle's pieces their sounds, as their templates are built: weapons ring on units
/// and thud on castles, bows twang, spears and catapult stones whoosh away, picks strike, carts pay out in coins,
/// units cry out as they fall, blasts boom and castles come down. A unit takes no hit sound of its own: the weapon
/// that hits it plays one, so a hit is heard once.
/// </summary>
public static class BattleSounds
{
    /// <summary>
    /// How loud a unit's or an arrow's sounds play. Each clip peaks near full scale on its own; a fight overlaps dozens
    /// of them, so the field sits well under the interface sounds and leaves room before the mix clips.
    /// </summary>
    public const float FieldVolume = 0.55f;
    /// <summary>Blasts, on the same footing; giants' and magicians' are frequent, so theirs sit under a catapult stone's.</summary>
    public const float StoneBlastVolume = 0.5f, GroundBlastVolume = 0.3f, SpellBlastVolume = 0.22f;

    private static GameSounds Clips => GameSounds.Shared;

    /// <summary>Any wielded weapon; a bow also twangs as it shoots.</summary>
    public static void Arm(Weapon weapon)
    {
        Set(weapon.unitHitSounds, Clips.SwordHit);
        Set(weapon.towerHitSounds, Clips.CastleHit);
        if (weapon is ThrowingWeapon bow) Set(bow.shootSounds, Clips.BowShot);
    }

    /// <summary>A unit of any kind: its death, and what its kind does (picks and pay, throws).</summary>
    public static void Dress(BattleUnit unit)
    {
        Quieten(unit);
        Set(unit.deathSounds, Clips.Death);
        if (unit is Miner miner)
        {
            Set(miner.pickHitSounds, Clips.PickStrike);
            Set(miner.unloadGoldSounds, Clips.Coins);
        }
        else if (unit is Spearman spearman)
        {
            Set(spearman.throwSounds, Clips.Throw);
        }
    }

    /// <summary>The catapult's sling throws with a whoosh rather than a twang.</summary>
    public static void Sling(ThrowingWeapon sling) => Set(sling.shootSounds, Clips.Throw);

    /// <summary>An arrow thuds into a unit or a castle.</summary>
    public static void Arrow(Arrow arrow)
    {
        Quieten(arrow);
        Set(arrow.unitHitSounds, Clips.ArrowHit);
        Set(arrow.towerHitSounds, Clips.ArrowHit);
    }

    public static void Blast(Explosion blast, AudioClip clip, float volume) => (blast.blastSound, blast.blastVolume) = (clip, volume);

    /// <summary>A castle or a wall: it collapses with a sound that goes on while it sinks away.</summary>
    public static void Fall(Damageable building)
    {
        Set(building.deathSounds, Clips.CastleFall);
        building.deathSoundOutlasts = true;
    }

    private static void Quieten(Component maker)
    {
        if (maker.GetComponent<AudioSource>() is { } source) source.Volume = FieldVolume;
    }

    private static void Set(List<AudioClip> sounds, AudioClip clip)
    {
        sounds.Clear();
        sounds.Add(clip);
    }
}
