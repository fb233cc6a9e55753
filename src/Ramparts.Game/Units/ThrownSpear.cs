using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

/// <summary>
/// On a spearman's thrown copy of its spear: the copy leaves the field <see cref="lifeTime"/> seconds of game time
/// after its launch, back to its thrower for the next throw, or for good when the thrower is gone.
/// </summary>
public sealed class ThrownSpear : Component
{
    public float lifeTime = Spearman.ThrownSpearLifetime;

    private Spearman? thrower;
    private Action putAway = null!;
    private int putAwayCallId;

    /// <summary>Starts the spear's time on the field.</summary>
    public void Launched(Spearman by)
    {
        thrower = by;
        if (putAwayCallId > 0) World.Tweens.Cancel(putAwayCallId);
        putAwayCallId = World.Tweens.DelayedCall(lifeTime, putAway, this);
    }

    protected override void Awake() => putAway = PutAway;

    private void PutAway()
    {
        putAwayCallId = 0;
        if (thrower is { IsDestroyed: false } owner) owner.TakeBack(GameObject);
        else World.Destroy(GameObject);
    }
}
