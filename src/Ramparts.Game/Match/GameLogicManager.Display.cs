/*
 * Mirrors the player's side into shared values: each event that Player raises runs a small handler
 * here that writes the new number to its shared value. CacheDisplayValues must run before
 * SubscribePlayer, because it looks up those values and creates the delegates that are attached.
 * The queue and training handlers also read unitsData, which SetUpMatch assigns, and both place
 * main unit kind k at element k + 1.
 */
using Ramparts.Game.Units;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Match;

// The link to the battle screen: the player's gold, population, cap, queue and training progress, copied into the
// shared values the screen's widgets show.
public partial class GameLogicManager
{
    private SharedValue playerGold = null!;
    private SharedValue playerPopulation = null!;
    private SharedValue playerMaxPopulation = null!;
    private SharedValue unitsQueues = null!;
    private SharedValue unitsTrainingValues = null!;
    private Action<int> onPlayerGoldChanged = null!;
    private Action<int> onPlayerPopulationChanged = null!;
    private Action<int> onPlayerMaxPopulationChanged = null!;
    private Action<List<UnitData>> onPlayerQueueChanged = null!;
    private Action<float> onPlayerUnitTrainingValueChanged = null!;

    private void CacheDisplayValues()
    {
        var values = World.SharedValues;
        playerGold = values[SharedValueNames.PlayerGold];
        playerPopulation = values[SharedValueNames.PlayerPopulation];
        playerMaxPopulation = values[SharedValueNames.PlayerMaxPopulation];
        unitsQueues = values[SharedValueNames.UnitsQueues];
        unitsTrainingValues = values[SharedValueNames.UnitsTrainingValues];
        onPlayerGoldChanged = OnPlayerGoldChanged;
        onPlayerPopulationChanged = OnPlayerPopulationChanged;
        onPlayerMaxPopulationChanged = OnPlayerMaxPopulationChanged;
        onPlayerQueueChanged = OnPlayerQueueChanged;
        onPlayerUnitTrainingValueChanged = OnPlayerUnitTrainingValueChanged;
    }

    /// <summary>
    /// Attaches or detaches the five handlers as one set, and does nothing without a player.
    /// Subscribing copies no current values, so a shared value changes only at the next event.
    /// Calls should come in pairs: a second subscribe would run each handler twice per event.
    /// </summary>
    private void SubscribePlayer(bool subscribe)
    {
        if (Player == null) return;
        if (subscribe)
        {
            Player.GoldChanged += onPlayerGoldChanged;
            Player.PopulationChanged += onPlayerPopulationChanged;
            Player.MaxPopulationChanged += onPlayerMaxPopulationChanged;
            Player.QueueChanged += onPlayerQueueChanged;
            Player.CurrentUnitTrainingValueChanged += onPlayerUnitTrainingValueChanged;
            return;
        }
        Player.GoldChanged -= onPlayerGoldChanged;
        Player.PopulationChanged -= onPlayerPopulationChanged;
        Player.MaxPopulationChanged -= onPlayerMaxPopulationChanged;
        Player.QueueChanged -= onPlayerQueueChanged;
        Player.CurrentUnitTrainingValueChanged -= onPlayerUnitTrainingValueChanged;
    }

    private void OnPlayerGoldChanged(int gold) => playerGold.Int = gold;
    private void OnPlayerPopulationChanged(int population) => playerPopulation.Int = population;
    private void OnPlayerMaxPopulationChanged(int cap) => playerMaxPopulation.Int = cap;

    /// <summary>Element k + 1: how many queued entries are main unit kind k, matched by record identity.</summary>
    private void OnPlayerQueueChanged(List<UnitData> queue)
    {
        var kinds = unitsData.Units;
        // Sized before the writes so that index kinds.Count exists. Kinds absent from the queue
        // get 0, which clears their earlier count; with three kinds A, B, C and the queue A, C, A,
        // elements 1 to 3 become 2, 0, 1.
        unitsQueues.Length = kinds.Count + 1;
        for (var k = 0; k < kinds.Count; k++) unitsQueues.SetInt(k + 1, CountInQueue(queue, kinds[k]));
    }

    // PERF: runs every frame of training; an index search and a numeric write, nothing allocated.
    private void OnPlayerUnitTrainingValueChanged(float value)
    {
        var current = Player?.CurrentUnitInQueue;
        // With nothing in training the index is -1, so the value lands in element 0 and no kind's
        // element is touched; the kind at index 2 writes element 3.
        var index = current == null ? -1 : unitsData.IndexOf(current);
        unitsTrainingValues.SetFloat(index + 1, value);
    }

    private static int CountInQueue(List<UnitData> queue, UnitData kind)
    {
        var count = 0;
        foreach (var entry in queue)
            if (ReferenceEquals(entry, kind)) count++;
        return count;
    }
}
