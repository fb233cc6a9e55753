using Ramparts.Game.Ai;
using Ramparts.Game.Units;
using Ramparts.Platform.Routines;

namespace Ramparts.Game.Tutorials;

/// <summary>
/// The first battle's script: train a miner, then two swordsmen, attack, look at the enemy base, destroy the enemy
/// castle, and train again once the swordsmen have fallen; at every reinforcement the opponent calls, a warning.
/// The first training button trains miners and the second swordsmen (the level's rules make sure of it).
/// </summary>
public sealed partial class Tutorial : TutorialSteps
{
    /// <summary>Camera x from which the enemy base counts as seen.</summary>
    public const float EnemyBaseCameraX = 30f;
    /// <summary>Seconds between two looks at the camera or at the swordsmen.</summary>
    public const float CheckPeriod = 0.2f;
    /// <summary>Seconds the reinforcement warning stays up.</summary>
    public const float ReinforcementNoticeTime = 4f;
    /// <summary>Canvas units the hand slides to either side of the screen's middle while it shows the swipe.</summary>
    public const float SwipeHalfWidth = 220f;

    public UnitData? minerData;
    public UnitData? swordsmanData;
    public int swordsmenToHire = 2;
    public int swordsmenCount;

    private EnemyAI? opponent;
    private int noticeId;

    public override TutorialScript Script => TutorialScript.FirstBattle;

    /// <summary>The step the script is at, for the autoplayer and for watchers.</summary>
    public int Step { get; private set; }

    protected override void SetUp()
    {
        var offered = uiManager!.HireUnitsPanel?.OfferedUnits;
        minerData ??= offered is { Count: > 0 } ? offered[0] : null;
        swordsmanData ??= offered is { Count: > 1 } ? offered[1] : null;
        opponent = gameLogicManager!.Enemy?.GetComponent<EnemyAI>();
        Enable(uiManager.ShelterButton, false);
        Enable(uiManager.DefenseButton, false);
        Enable(uiManager.AttackButton, false);
        Enable(HireButton(1)?.Button, false);
        gameLogicManager.OnUnitSpawned += onUnitSpawned;
        HireMinerTutor();
    }

    private void HireMinerTutor()
    {
        Step = 1;
        Prompt("- Train miner");
        PointAt(HireButton(0));
        if (HireButton(0) is { } miner) miner.HireButtonClicked += onHireMiner;
    }

    private void OnHireMinerButtonClicked()
    {
        HideHandAndPrompt();
        if (HireButton(0) is not { } miner) return;
        miner.HireButtonClicked -= onHireMiner;
        miner.RemoveUnitButtonClicked -= onRemoveMiner;
        miner.RemoveUnitButtonClicked += onRemoveMiner;
    }

    // The queued miner was cancelled: ask again. Stays attached until it fires, even once the miner is out.
    private void OnRemoveMinerButtonClicked()
    {
        if (HireButton(0) is { } miner) miner.RemoveUnitButtonClicked -= onRemoveMiner;
        HireMinerTutor();
    }

    private void OnUnitSpawned(BattleUnit unit)
    {
        if (unit.Owner is not { isPlayer: true } side) return;
        if (ReferenceEquals(unit.Data, minerData) && side.Units.Count == 1) HireSwordsmenTutor();
        else if (ReferenceEquals(unit.Data, swordsmanData) && ++swordsmenCount == swordsmenToHire) AttackTutor();
    }

    private void HireSwordsmenTutor()
    {
        Step = 2;
        Prompt("- Train two swordsmen");
        PointAt(HireButton(1));
        Enable(HireButton(1)?.Button, true);
    }

    private void AttackTutor()
    {
        Step = 3;
        Enable(uiManager!.AttackButton, true);
        Prompt("- Attack!");
        PointAt(uiManager.AttackButton);
        if (uiManager.AttackButton != null) uiManager.AttackButton.ValueChanged += onAttackToggled;
    }

    private void MoveCameraTutor()
    {
        Step = 4;
        Enable(uiManager!.ShelterButton, true);
        Enable(uiManager.DefenseButton, true);
        uiManager.TutorArrow?.GameObject.SetActive(true);
        Prompt("- Swipe the screen to the side to see the enemy base");
        if (uiManager.TutorHandAnimationTarget is { } spot)
        {
            tutorialManager!.ShowTutorHand(spot);
            tutorialManager.AnimateSwipe(spot, SwipeHalfWidth);
        }
        if (uiManager.AttackButton != null) uiManager.AttackButton.ValueChanged -= onAttackToggled;
        StartRoutine(WaitForEnemyBaseSeen());
    }

    private IEnumerator<Wait> WaitForEnemyBaseSeen()
    {
        while (!(gameLogicManager!.MainCamera?.Transform.Position.X >= EnemyBaseCameraX)) yield return Wait.ForSeconds(CheckPeriod);
        DestroyEnemyCastleTutor();
    }

    private void DestroyEnemyCastleTutor()
    {
        Step = 5;
        uiManager!.TutorArrow?.GameObject.SetActive(false);
        Prompt("- Destroy the enemy castle to win!");
        tutorialManager!.StopSwipe();
        tutorialManager.HideTutorHand();
        if (opponent != null) opponent.ReinforcementCalled += onReinforcement;
        StartRoutine(WaitForSwordsmenFallen());
    }

    private IEnumerator<Wait> WaitForSwordsmenFallen()
    {
        while (HasSwordsman()) yield return Wait.ForSeconds(CheckPeriod);
        TrainArmyTutor();
    }

    private bool HasSwordsman()
    {
        foreach (var unit in gameLogicManager!.Player!.Units)
            if (ReferenceEquals(unit.Data, swordsmanData)) return true;
        return false;
    }

    private void TrainArmyTutor()
    {
        Step = 6;
        Prompt("- Train your army and finish off the enemy. Good luck!");
        PointAt(HireButton(1));
        if (HireButton(1) is { } swordsman) swordsman.HireButtonClicked += onHireSwordsman;
    }

    private void OnHireSwordsmanButtonClicked()
    {
        HideHandAndPrompt();
        if (HireButton(1) is { } swordsman) swordsman.HireButtonClicked -= onHireSwordsman;
        Step = 7;
        End();
    }

    // The earlier prompt is not brought back: 4 s later the panel goes, whatever it shows by then.
    private void OnEnemyReinforcementCalled()
    {
        Prompt("- Attention! The enemy called for reinforcements!");
        World.Tweens.Cancel(noticeId);
        noticeId = World.Tweens.DelayedCall(ReinforcementNoticeTime, hidePrompt, this);
    }
}
