using System.Globalization;
using Ramparts.Game.Ai;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Routines;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Match;

// Services for the opponent's scripted pressure: the wave counter, the assault countdown and the dusk.
public partial class GameLogicManager
{
    /// <summary>Local height of the sun at full dusk and after sunrise.</summary>
    public const float SunDuskHeight = -1f;
    public const float SunRiseHeight = 3f;

    private SharedValue currentWave = null!;
    private SharedValue assaultTimer = null!;
    private Action<AttackWave> onWaveSent = null!;
    private RoutineHandle countdown;

    /// <summary>Counts an attack wave of the opponent and shows the new count.</summary>
    public void OnWaveSent(AttackWave wave)
    {
        CurrentWave++;
        currentWave.Int = CurrentWave;
    }

    /// <summary>Survival: the level's popup announcing wave <paramref name="wave"/>; game time stands still until the player closes it.</summary>
    public void ShowWavePopup(int wave) => ShowLevelPopup(WaveText(wave));

    /// <summary>Opens the timer panel and counts down once a second of game time, writing "mm:ss", then closes it.</summary>
    public void SetTimer(float seconds)
    {
        uiManager.ShowTimer();
        timerValue = seconds;
        // A second countdown would take a second off the same timer every second: the new one replaces the old.
        StopRoutine(countdown);
        countdown = StartRoutine(Countdown());
    }

    /// <summary>Over <paramref name="seconds"/> of game time the sun sinks and the sky and sun take their evening colours.</summary>
    public void SunDusk(float seconds)
    {
        var level = CurrentLevelObject;
        if (level == null) return;
        if (level.Sun != null)
        {
            World.Tweens.MoveLocalY(level.Sun.Transform, SunDuskHeight, seconds, this);
            TintSun(level.Sun.GetComponentInChildren<Renderer>(includeInactive: true), level.SunEndColor, seconds);
        }
        if (level.Sky is { } sky) World.Tweens.Value(sky.Color, level.SkyEndColor, seconds, c => sky.Color = c, this);
    }

    /// <summary>Over <paramref name="seconds"/> of game time the sun climbs back to its height.</summary>
    public void SunRise(float seconds)
    {
        if (CurrentLevelObject?.Sun is { } sun) World.Tweens.MoveLocalY(sun.Transform, SunRiseHeight, seconds, this);
    }

    /// <summary>The minutes and seconds of a span of that many seconds, two digits each: 75.5 s gives "01:15".</summary>
    public static string FormatTimer(float seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    private string WaveText(int wave) => Word("Wave") + " " + wave.ToString(CultureInfo.InvariantCulture);

    private void CacheWaveValues()
    {
        currentWave = World.SharedValues[SharedValueNames.CurrentWave];
        assaultTimer = World.SharedValues[SharedValueNames.AssaultTimer];
        onWaveSent = OnWaveSent;
    }

    private IEnumerator<Wait> Countdown()
    {
        while (timerValue > 0f)
        {
            assaultTimer.Text = FormatTimer(timerValue);
            yield return Wait.ForSeconds(1f);
            timerValue -= 1f;
        }
        uiManager.HideTimer();
    }

    private void TintSun(Renderer? renderer, Color to, float seconds)
    {
        switch (renderer)
        {
            case SpriteRenderer sprite:
                World.Tweens.Value(sprite.Color, to, seconds, c => sprite.Color = c, this);
                break;
            case MeshRenderer mesh:
                // The sun's material is its own: the level builds one for every copy.
                var material = mesh.Material;
                World.Tweens.Value(material.Color, to, seconds, c => material.Color = c, this);
                break;
        }
    }
}
