/*
 * Connects the first battle's events to the steps of the script and disconnects them. The
 * constructor keeps each handler in a field, since a lambda written anew at -= would not match the
 * one added. Steps attach them as the script advances, and Detach works from any step because
 * removing an absent listener does nothing.
 */
using Ramparts.Game.Ai;
using Ramparts.Game.Match;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tutorials;

// The first battle script's listeners, made once so that attaching and detaching them allocates nothing.
public sealed partial class Tutorial
{
    private readonly Action<HireUnitButton> onHireMiner;
    private readonly Action<HireUnitButton> onRemoveMiner;
    private readonly Action<HireUnitButton> onHireSwordsman;
    private readonly Action<BattleUnit> onUnitSpawned;
    private readonly Action<bool> onAttackToggled;
    private readonly Action<Reinforcement> onReinforcement;
    private readonly Action hidePrompt;

    public Tutorial()
    {
        onHireMiner = _ => OnHireMinerButtonClicked();
        onRemoveMiner = _ => OnRemoveMinerButtonClicked();
        onHireSwordsman = _ => OnHireSwordsmanButtonClicked();
        onUnitSpawned = OnUnitSpawned;
        // Only switching attack on advances the script; false leaves the listener waiting.
        onAttackToggled = on => { if (on) MoveCameraTutor(); };
        onReinforcement = _ => OnEnemyReinforcementCalled();
        hidePrompt = () => tutorialManager?.HideTutorPopup();
    }

    protected override void Detach()
    {
        if (gameLogicManager != null) gameLogicManager.OnUnitSpawned -= onUnitSpawned;
        if (opponent != null) opponent.ReinforcementCalled -= onReinforcement;
        if (uiManager?.AttackButton != null) uiManager.AttackButton.ValueChanged -= onAttackToggled;
        if (HireButton(0) is { } miner)
        {
            miner.HireButtonClicked -= onHireMiner;
            // Still attached at this point when the player never cancelled a queued miner.
            miner.RemoveUnitButtonClicked -= onRemoveMiner;
        }
        if (HireButton(1) is { } swordsman) swordsman.HireButtonClicked -= onHireSwordsman;
    }
}
