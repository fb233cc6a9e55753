using Ramparts.Game.Match;
using Ramparts.Game.Services.Audio;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

// Small services the unit kinds share: the match they fight in, the level they leave things in, and sounds.
public partial class BattleUnit
{
    public const string ShootButtonDown = "Shoot Button Down";
    public const string MineButtonDown = "Mine Button Down";
    public const string SummonButtonDown = "Summon Button Down";

    /// <summary>The match manager of the scene, or none outside a battle.</summary>
    protected GameLogicManager? Match => FindMatch();

    /// <summary>Where units leave what they put down (carts, thrown spears): the level object, or the scene root without one.</summary>
    protected Transform? LevelTransform => Match?.CurrentLevelObject?.Transform;

    /// <summary>Plays one of <paramref name="clips"/>, picked at random, on the unit's emitter; nothing for an empty list.</summary>
    protected void PlayOneOf(List<AudioClip> clips)
    {
        audioSource?.PlayOneShot(SoundVariety.Pick(clips));
    }
}
