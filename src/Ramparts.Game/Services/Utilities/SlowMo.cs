using Ramparts.Platform.Core;

namespace Ramparts.Game.Services.Utilities;

/// <summary>Slows the game down for a while, shortening the physics step with it.</summary>
public sealed class SlowMo : Component
{
    public float defaultFixedDeltaTime;

    protected override void Start() => defaultFixedDeltaTime = Time.FixedDeltaTime;

    public void SmoothSlowMo(float timeCoef, float duration)
    {
        var remembered = Time.FixedDeltaTime;
        Time.FixedDeltaTime = timeCoef / Time.TargetFrameRate;
        Time.TimeScale = timeCoef;
        World.Tweens.DelayedCall(duration, () =>
        {
            Time.TimeScale = 1f;
            Time.FixedDeltaTime = remembered;
        }, this);
    }
}
