/*
 * Checks when a unit's health bar shows and hides, and how its fill is computed, by damaging or
 * healing a unit and then running game time. The bar keeps a countdown of about three seconds,
 * which a new hit restarts and which must not outlive a death.
 */
using System.Numerics;
using Ramparts.Game.Units;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Tests.Units;

public sealed class HealthBarTests
{
    private readonly Battlefield field = new();

    [Fact]
    public void ABarHitEverySecondStaysShownAndHidesThreeSecondsAfterTheLastHit()
    {
        var unit = field.StartedUnit();
        var bar = unit.healthBar!;
        Assert.False(bar.IsShown);

        for (var i = 0; i < 5; i++)
        {
            unit.ApplyDamage(1f, Vector3.Zero);
            field.Seconds(1);
            Assert.True(bar.IsShown);
        }
        // The loop ends one second after the last hit, so this makes 2.9 seconds and the next step
        // 3.1.
        field.Seconds(1.9);
        Assert.True(bar.IsShown);
        field.Seconds(0.2);

        Assert.False(bar.IsShown);
    }

    [Fact]
    public void TheFillIsTheValueOverTheMaximum()
    {
        var bar = field.StartedUnit().healthBar!;
        bar.SetMaxValue(200f);

        bar.UpdateValue(50f);

        Assert.Equal(0.25f, bar.BarRenderer!.GetFloat(ShaderValues.Fill), 5);
    }

    [Fact]
    public void ABarThatDoesNotStartHiddenStillHidesAfterItsFirstShow()
    {
        var unit = field.Unit();
        unit.healthBar!.autoHide = false;
        field.Frames();
        Assert.True(unit.healthBar.IsShown);

        unit.Heal(1f);
        field.Seconds(3.1);

        Assert.False(unit.healthBar.IsShown);
    }

    [Fact]
    public void DeathHidesTheBarAtOnceAndAShowAfterwardsIsNotCutShortByTheOldCountdown()
    {
        var unit = field.StartedUnit();
        unit.ApplyDamage(100f, Vector3.Zero);
        Assert.False(unit.healthBar!.IsShown);

        // The fatal hit's countdown would end at 3 seconds. The heal comes at 2, so the bar is
        // still shown at 4 only if the old countdown was dropped.
        field.Seconds(2);
        unit.Heal(10f);
        field.Seconds(2);

        Assert.True(unit.healthBar.IsShown);
    }
}
