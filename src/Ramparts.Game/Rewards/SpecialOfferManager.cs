using System.Globalization;
using Ramparts.Game.Match;
using Ramparts.Platform.Routines;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Rewards;

/// <summary>
/// The special offer's countdown: it starts when the manager first comes to life (once per run, never saved) and
/// counts down one second of real time at a step, the first step at once, whatever the game speed or a pause. Every
/// step raises <see cref="TimerTick"/> and writes the time left as "hh:mm:ss" ("d.hh:mm:ss" from a day up) to the
/// timer value; at zero <c>SpecialOfferAvailable</c> becomes false and the countdown ends.
/// </summary>
public sealed class SpecialOfferManager : SingletonManager<SpecialOfferManager>
{
    /// <summary>Length of the countdown; the designer data's when the manager comes to life, read as the countdown starts.</summary>
    public double startTimerHours = 3;
    /// <summary>Seconds left.</summary>
    public double specialOfferTimer;
    public TimeSpan specialOfferTimeSpan;
    /// <summary>The shared value that shows the time left.</summary>
    public string timerValueName = SharedValueNames.SpecialOfferTimer;

    private SharedValue available = null!;
    private bool started;
    private RoutineHandle countdown;

    /// <summary>The offered bundle.</summary>
    public DonateData OfferData => GameDataManager.Get(World).Content.SpecialOffer;

    public bool Available => available.Bool;

    /// <summary>The time left as the timer value shows it; empty before the first step.</summary>
    public string TimerText { get; private set; } = "";

    /// <summary>Raised at every step with the seconds left, after they were counted down.</summary>
    public event Action<double> TimerTick = delegate { };

    protected override void OnReady()
    {
        available = World.SharedValues[SharedValueNames.SpecialOfferAvailable];
        startTimerHours = GameDataManager.Get(World).Content.SpecialOfferHours;
    }

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        StartCountdown();
    }

    /// <summary>Starts the countdown again from <see cref="startTimerHours"/>; the first step comes at once.</summary>
    public void StartCountdown()
    {
        World.Routines.Stop(countdown);
        available.Bool = true;
        specialOfferTimer = startTimerHours * 3600;
        countdown = StartRoutine(Countdown());
    }

    private IEnumerator<Wait> Countdown()
    {
        while (available.Bool)
        {
            Step();
            yield return Wait.ForRealSeconds(1f);
        }
    }

    private void Step()
    {
        // A length that is not whole seconds would step past zero: the last step is clamped to it and the offer ends.
        specialOfferTimer = Math.Max(0, specialOfferTimer - 1);
        specialOfferTimeSpan = TimeSpan.FromSeconds(Math.Round(specialOfferTimer));
        TimerText = specialOfferTimeSpan.ToString("c", CultureInfo.InvariantCulture);
        TimerTick(specialOfferTimer);
        World.SharedValues[timerValueName].Text = TimerText;
        if (specialOfferTimer <= 0) available.Bool = false;
    }
}
