using Ramparts.Game.Services.Ads;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Match;

// The player's commands: the battle screen's controls write them into the shared value UserIntent, and the
// training buttons and the tap on a unit call in here. Also the rules of game speed and pause.
public partial class GameLogicManager
{
    public const string ShelterToggleOn = "Army Shelter Toggle On";
    public const string DefenseToggleOn = "Army Defense Toggle On";
    public const string AttackToggleOn = "Army Attack Toggle On";
    public const string SpeedButtonUp = "Speed Button Up";
    public const string PauseButtonUp = "Pause Button Up";
    public const string ContinueButtonUp = "Continue Button Up";
    public const string RestartButtonUp = "Restart Button Up";
    public const string MenuButtonUp = "Menu Button Up";
    public const string ShopButtonUp = "Shop Button Up";
    public const string DeselectButtonUp = "Deselect Button Up";

    private Action unpause = null!;
    private Action restart = null!;
    private Action toMenu = null!;

    /// <summary>
    /// Queues a unit of the record at the player's side when the army stays within the level's cap and the gold
    /// covers the cost; otherwise flashes the display that says why (the population first) and returns false.
    /// </summary>
    public bool TryAddUnitToPlayerQueue(UnitData unit)
    {
        TrainingCommanded(unit, true);
        if (Player == null || CurrentLevelData == null) return false;
        if (CurrentLevelData.MaxPopulation < unit.Population + Player.Population)
        {
            uiManager.PopulationOverflow();
            return false;
        }
        if (Player.Gold >= unit.Cost) return Player.AddUnitToQueue(unit);
        uiManager.NotEnoughGold();
        return false;
    }

    /// <summary>Cancels and refunds one queued unit of the kind.</summary>
    public void RemoveUnitFromPlayerQueue(UnitData unit)
    {
        TrainingCommanded(unit, false);
        Player?.RemoveUnitFromQueue(unit);
    }

    /// <summary>Puts a unit under the player's control, unless one already is; the camera follows it.</summary>
    public void SelectUnit(BattleUnit unit)
    {
        if (SelectedUnit != null) return;
        UnitSelectionCommanded(unit);
        SelectedUnit = unit;
        unit.Selected = true;
        uiManager.ShowUnitControls(unit.Data);
        FocusCameraOnObject(unit.GameObject, true);
    }

    /// <summary>Releases the unit under control, if any, and gives the camera back to the player.</summary>
    public void DeselectUnit()
    {
        if (SelectedUnit == null) return;
        var unit = SelectedUnit;
        unit.Selected = false;
        SelectedUnit = null;
        CancelCameraFocus();
        uiManager.HideUnitControls();
    }

    /// <summary>The camera glides after the object; the player's horizontal panning is switched off on request.</summary>
    public void FocusCameraOnObject(GameObject target, bool disableCameraControl)
    {
        if (disableCameraControl && cameraControl != null) cameraControl.PanRight = false;
        if (cameraFollow == null) return;
        cameraFollow.Target = target.Transform;
        cameraFollow.Enabled = true;
    }

    public void CancelCameraFocus()
    {
        // While the end-of-match glide runs, panning comes back when the glide ends.
        if (cameraControl != null && !cameraGliding) cameraControl.PanRight = true;
        if (cameraFollow != null) cameraFollow.Enabled = false;
    }

    private void OnUserIntent(SharedValue intent)
    {
        switch (intent.Text)
        {
            case ShelterToggleOn: SetArmyOrder(UnitBehaviour.Shelter); break;
            case DefenseToggleOn: SetArmyOrder(UnitBehaviour.Defense); break;
            case AttackToggleOn: SetArmyOrder(UnitBehaviour.Attack); break;
            case SpeedButtonUp: ToggleSpeed(); break;
            case PauseButtonUp: levelManager?.Pause(); break;
            case ContinueButtonUp: Interstitial(AdPlacements.Continue, unpause); break;
            case RestartButtonUp: Interstitial(AdPlacements.Restart, restart); break;
            case MenuButtonUp: Interstitial(AdPlacements.ToMenu, toMenu); break;
            case ShopButtonUp: Overlays?.OpenBoostersShop(); break;
            case DeselectButtonUp: DeselectUnit(); break;
        }
    }

    /// <summary>A written game speed becomes the time scale at once, except while the level is paused.</summary>
    private void OnGameSpeedChanged(SharedValue speed)
    {
        if (levelManager is { Paused: true }) return;
        Time.TimeScale = speed.Float;
    }

    // An interstitial that cannot be shown never blocks: without the service the command goes on at once.
    private void Interstitial(string placement, Action then)
    {
        if (Advertisements != null) Advertisements.ShowInterstitial(placement, then);
        else then();
    }

    private void SetArmyOrder(UnitBehaviour order)
    {
        if (Player != null) Player.UnitsBehaviour = order;
    }

    // 1 → 2 and anything else → 1, so a tap also wakes a game a tutorial froze at 0.
    private void ToggleSpeed()
    {
        if (levelManager is { Paused: true }) return;
        gameSpeed.Float = gameSpeed.Float == 1f ? 2f : 1f;
    }
}
