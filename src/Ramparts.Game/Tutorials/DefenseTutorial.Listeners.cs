/*
 * Ties the defense script's steps to the clicks, toggles and waves that move it on. The
 * constructor binds each handler to a field, because -= takes off only a delegate equal to the one
 * added. A step adds its listener, the handler removes it and starts the next step, and Detach
 * clears whatever is still attached.
 */
using Ramparts.Game.Ai;
using Ramparts.Game.Match;

namespace Ramparts.Game.Tutorials;

// The defense script's listeners, made once; each is taken off when it fires, so every step reacts once.
public sealed partial class DefenseTutorial
{
    private readonly Action onBoostersClicked;
    private readonly Action onBoosterCast;
    private readonly Action onFirstSpeedClick;
    private readonly Action onSecondSpeedClick;
    private readonly Action<AttackWave> onWaveSent;
    private readonly Action<bool> onShelterToggled;
    private readonly Action<bool> onDefenseToggled;
    private readonly Action<HireUnitButton> onHire;
    private readonly Action clickDefense;
    private readonly Action promptTraining;
    private bool listeningToHire;

    public DefenseTutorial()
    {
        onBoostersClicked = OnBoostersButtonClicked;
        onBoosterCast = OnBoosterTutorCompleted;
        onFirstSpeedClick = SecondClickGameSpeedButtonTutor;
        onSecondSpeedClick = OnGameSpeedTutorCompleted;
        onWaveSent = _ => OnWaveSent();
        // A toggle going off passes false, which leaves the step waiting with its listener
        // attached.
        onShelterToggled = on => { if (on) OnShelterButtonClicked(); };
        onDefenseToggled = on => { if (on) TrainArmyTutor(); };
        onHire = _ => OnHireUnitTutorCompleted();
        clickDefense = ClickDefenseButtonTutor;
        promptTraining = PromptTraining;
    }

    /// <summary>
    /// A wave can interrupt either speed step, so both click listeners go; removing one that isn't
    /// attached does nothing.
    /// </summary>
    private void DetachSpeedAndWave()
    {
        if (uiManager?.GameSpeedButton is { } speed)
        {
            speed.Clicked -= onFirstSpeedClick;
            speed.Clicked -= onSecondSpeedClick;
        }
        if (opponent != null) opponent.WaveSent -= onWaveSent;
    }

    private void ListenToHireButtons(bool listen)
    {
        // Without the flag, listening twice would add onHire twice to each button, and one removal
        // would leave a copy behind.
        if (listen == listeningToHire || uiManager?.HireUnitsPanel is not { } panel) return;
        listeningToHire = listen;
        foreach (var button in panel.Buttons)
        {
            if (listen) button.HireButtonClicked += onHire;
            else button.HireButtonClicked -= onHire;
        }
    }

    protected override void Detach()
    {
        DetachSpeedAndWave();
        ListenToHireButtons(false);
        if (uiManager?.BoostersButton is { } boosters) boosters.Clicked -= onBoostersClicked;
        if (FirstBooster()?.Button is { } cast) cast.Clicked -= onBoosterCast;
        if (uiManager?.ShelterButton is { } shelter) shelter.ValueChanged -= onShelterToggled;
        if (uiManager?.DefenseButton is { } defense) defense.ValueChanged -= onDefenseToggled;
        // The last step widens the window itself before End; a script stopped earlier does it
        // here.
        if (!Ended) NarrowBoostersWindow(false);
        GiveCameraBack();
    }
}
