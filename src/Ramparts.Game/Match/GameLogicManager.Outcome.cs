using System.Globalization;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Tweening;

namespace Ramparts.Game.Match;

// How a match ends: deaths of units and castles, victory and defeat, survival scoring, the progress written into
// the player record, and the result panels once the fall has been seen.
public partial class GameLogicManager
{
    /// <summary>Real seconds between the end of a match and its result panel (any key or click comes sooner).</summary>
    public const float ResultDelay = CastleFallSequence.Length;
    /// <summary>Game seconds the camera takes to glide to the fallen castle.</summary>
    public const float EndGlideTime = 1f;

    private Action<Damageable> onUnitDied = null!;
    private Action<Damageable> onTowerDestroyed = null!;
    private Action<int> onLevelCompleted = null!;
    private Action onLevelFailed = null!;
    private Action<SharedValue> onUserIntent = null!;
    private Action<SharedValue> onGameSpeedChanged = null!;
    private Action showVictory = null!;
    private Action showSurvivalResult = null!;
    private Action showDefeat = null!;
    private Action endGlide = null!;
    private string survivalDescription = "";
    private bool cameraGliding;
    private bool castleFell;
    private CastleFallSequence fall = null!;
    // Kinds this victory unlocked for the next level, announced on the result panel.
    private readonly List<UnitData> newKinds = new();

    private bool MatchOver => levelManager is { Completed: true } or { Failed: true };

    /// <summary>The match has been won or lost; the camera no longer follows the front.</summary>
    public bool IsMatchOver => MatchOver;
    /// <summary>The moment between the end and the result panel.</summary>
    public CastleFallSequence FallSequence => fall;

    private void CacheHandlers()
    {
        CacheDisplayValues();
        CacheWaveValues();
        onUnitDied = OnUnitDied;
        onTowerDestroyed = OnTowerDestroyed;
        onLevelCompleted = OnLevelCompleted;
        onLevelFailed = OnLevelFailed;
        onUserIntent = OnUserIntent;
        onGameSpeedChanged = OnGameSpeedChanged;
        unpause = () => levelManager?.Unpause();
        restart = () => levelManager?.RestartLevel();
        toMenu = () => levelManager?.ToMenu();
        showVictory = ShowVictory;
        showSurvivalResult = () => uiManager.ShowResult(false, TotalReward, 0, 0, survivalDescription);
        showDefeat = () => uiManager.ShowDefeat(Word(CurrentLevelData?.LossMessage ?? ""));
        endGlide = EndGlide;
        fall = GetComponent<CastleFallSequence>() ?? GameObject.AddComponent<CastleFallSequence>();
    }

    private void UnsubscribeSetUp()
    {
        if (Player?.Tower is { IsDestroyed: false } playerTower) playerTower.Died -= onTowerDestroyed;
        if (Enemy?.Tower is { IsDestroyed: false } enemyTower) enemyTower.Died -= onTowerDestroyed;
        if (opponent is { IsDestroyed: false }) opponent.WaveSent -= onWaveSent;
    }

    /// <summary>A unit's death frees its place, gives back a trained unit's population, and may end or score the match.</summary>
    private void OnUnitDied(Damageable dead)
    {
        if (dead is not BattleUnit unit) return;
        unit.Died -= onUnitDied;
        var side = unit.Owner;
        if (side == null) return;
        side.Units.Remove(unit);
        unit.DefenseLine?.RemoveUnitPoint(unit);
        if (unit.Hired && unit.Data != null) side.Population -= unit.Data.Population;
        if (Mode == GameModeType.Campaign) CheckFieldCleared(side);
        else if (Mode == GameModeType.Survival && side.Tower == null) Score(side, unit);
    }

    // A level without an enemy castle is won when the enemy has nobody left on the field and nothing left to send.
    private void CheckFieldCleared(GameActor side)
    {
        if (side.Tower != null || side.Units.Count > 0 || opponent is { NoUnitsRemain: false } || MatchOver) return;
        if (Player?.Tower is { } home) GlideCameraTo(home.Transform.Position.X);
        Player?.OnVictory();
        DisableSides();
        levelManager?.CompleteLevel(3);
    }

    private void Score(GameActor side, BattleUnit unit)
    {
        TotalReward += unit.Data?.Population ?? 0;
        TotalKilledUnits++;
        var record = PlayerData;
        if (TotalKilledUnits > record.SurvivalKillsRecord) record.SurvivalKillsRecord = TotalKilledUnits;
        if (side != Enemy || side.Units.Count > 0) return;
        if (CurrentWave > record.SurvivalWaveRecord) record.SurvivalWaveRecord = CurrentWave;
        if (WavesToShowSpecialOffer > 0 && CurrentWave % WavesToShowSpecialOffer == 0) Overlays?.ShowSpecialOffer();
    }

    /// <summary>A castle's fall, after its own side has stopped: victory or defeat, once per match.</summary>
    private void OnTowerDestroyed(Damageable dead)
    {
        if (dead is not Tower tower || MatchOver) return;
        castleFell = true;
        GlideCameraTo(tower.Transform.Position.X);
        if (tower.IsEnemy)
        {
            Player?.OnVictory();
            Enemy?.OnLose();
            levelManager?.CompleteLevel(3);
        }
        else
        {
            levelManager?.FailLevel();
            Enemy?.OnVictory();
            Player?.OnLose();
        }
        DisableSides();
    }

    private void OnLevelCompleted(int stars)
    {
        Time.TimeScale = 1f;
        DeselectUnit();
        Analytics.OnLevelFinished(true, 0);
        if (Mode == GameModeType.Campaign) RecordCampaignVictory();
        // On disk now: the rewards wait for the panel, but the win must survive whatever happens before it closes.
        PlayerData.SaveData();
        if (CurrentLevelData is { ShowSpecialOffer: true }) Overlays?.ShowSpecialOffer();
        fall.Play(showVictory, castleFell);
    }

    private void OnLevelFailed()
    {
        Time.TimeScale = 1f;
        DeselectUnit();
        if (Mode != GameModeType.Survival)
        {
            Analytics.OnLevelFinished(false, 0);
            fall.Play(showDefeat, castleFell);
            return;
        }
        Analytics.OnLevelFinished(false, CurrentWave);
        PlayerData.SaveData();
        survivalDescription = SurvivedText(CurrentWave);
        fall.Play(showSurvivalResult, castleFell);
    }

    /// <summary>"You survived N waves": the wave in progress does not count, and a defeat before the first wave counts none.</summary>
    private string SurvivedText(int wave) =>
        Word("You survived") + " " + Math.Max(0, wave - 1).ToString(CultureInfo.InvariantCulture) + " " + Word("waves");

    private void ShowVictory()
    {
        var level = CurrentLevelData;
        if (level == null) return;
        uiManager.ShowResult(true, level.MoneyReward, level.UpgradePointsReward, level.KeysReward, VictoryText(level));
    }

    /// <summary>The level's victory message, then a line "New unit: …" for each kind the victory unlocked.</summary>
    private string VictoryText(LevelData level)
    {
        var text = Word(level.VictoryMessage);
        foreach (var kind in newKinds)
            text += "\n" + string.Format(CultureInfo.InvariantCulture, Word("New unit: {0}"), Word(kind.Name));
        return text;
    }

    /// <summary>Marks the level won and unlocks the kinds the next level offers; the campaign position stays.</summary>
    private void RecordCampaignVictory()
    {
        var record = PlayerData;
        var index = record.CurrentCampaignLevel;
        if (index >= 0 && index < record.CampaignLevelsCompleted.Length) record.CampaignLevelsCompleted[index] = true;
        var levels = GameData.CampaignLevelsData.Levels;
        if (index < 0 || index + 1 >= levels.Count) return;
        foreach (var unit in levels[index + 1].AvailableUnits)
        {
            var kind = unitsData.IndexOf(unit);
            if (kind < 0 || kind >= record.UnitsLocked.Length) continue;
            if (record.UnitsLocked[kind] && !newKinds.Contains(unit)) newKinds.Add(unit);
            record.UnitsLocked[kind] = false;
        }
    }

    private void DisableSides()
    {
        if (Player != null) Player.Enabled = false;
        if (Enemy != null) Enemy.Enabled = false;
    }

    private void GlideCameraTo(float x)
    {
        if (MainCamera == null) return;
        cameraGliding = true;
        if (cameraControl != null) cameraControl.PanRight = false;
        World.Tweens.MoveX(MainCamera.Transform, x, EndGlideTime, this).SetEase(Ease.InOutCubic).OnComplete(endGlide);
    }

    private void EndGlide()
    {
        cameraGliding = false;
        if (cameraControl != null) cameraControl.PanRight = SelectedUnit == null;
    }
}
