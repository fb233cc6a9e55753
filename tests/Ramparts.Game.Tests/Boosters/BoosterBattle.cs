using System.Numerics;
using Ramparts.Game.Boosters;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Game.Units;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Tests.Boosters;

/// <summary>The shipped battle of the second campaign level (boosters allowed), its opening window closed, with one-line helpers for the booster tests.</summary>
internal sealed class BoosterBattle
{
    public BoosterBattle(int seed = 1)
    {
        Test = new GameTestWorld(seed);
        Match = ShippedBattle.Load(Test, GameModeType.Campaign, campaignLevel: 1);
        Screen = Test.World.FindSingle<UIManager>()!;
        Screen.PopupPanel!.Hide();
        // The level sends its whole army in waves; the boosters want enemies on the field from the start.
        foreach (var kind in (string[])["Miner", "Swordsman", "Archer"]) SpawnEnemy(kind);
        Test.Frames();
    }

    private void SpawnEnemy(string unit)
    {
        var record = GameDataManager.Get(Test.World).MainUnitsData.Units.First(u => u.Name == unit);
        var at = Enemy.UnitsSpawnPoint ?? Enemy.Transform;
        Match.SpawnUnit(Enemy, record, at.Position, at.Rotation);
    }

    public GameTestWorld Test { get; }
    public GameLogicManager Match { get; }
    public UIManager Screen { get; }
    public Ramparts.Game.Sides.GameActor Player => Match.Player!;
    public Ramparts.Game.Sides.GameActor Enemy => Match.Enemy!;
    public IReadOnlyList<BoosterData> Boosters => GameDataManager.Get(Test.World).BoostersData.Boosters;
    public SharedValue Counts => Test.World.SharedValues[SharedValueNames.BoostersCount];
    public SharedValue Readiness => Test.World.SharedValues[SharedValueNames.BoostersReloading];

    public BoosterData Booster(string kind) => Boosters.First(b => b.Booster == kind);
    public int IndexOf(string kind) => GameDataManager.Get(Test.World).BoostersData.IndexOf(Booster(kind));

    /// <summary>A unit of the shipped record of that name for the player, near his castle, woken.</summary>
    public BattleUnit Spawn(string unit)
    {
        var record = GameDataManager.Get(Test.World).MainUnitsData.Units.First(u => u.Name == unit);
        var spawned = Match.SpawnUnit(Player, record, new Vector3(-30f, 0f, 0f), Quaternion.Identity)!;
        Test.Frames();
        return spawned;
    }

    public void Cast(string kind) => Player.UseBooster(Booster(kind));

    /// <summary>The player owns <paramref name="count"/> of the booster, as at the start of a battle.</summary>
    public void Own(string kind, int count)
    {
        var i = IndexOf(kind);
        PlayerDataManager.Get(Test.World).BoostersCount[i] = count;
        Counts.SetInt(i + 1, count);
        BoostersPanel.ResetReadiness(Test.World, Boosters.Count);
    }

    public BoosterButton Button(string kind) => ((BoostersPanel)Screen.BoostersPanel!).Buttons[IndexOf(kind)];

    public void OpenSpells() => Screen.BoostersButton!.Click();

    public void Seconds(double seconds) => Test.Seconds(seconds);

    public static int Markers(BattleUnit unit, string name) =>
        unit.Transform.Children.Count(c => !c.GameObject.IsDestroyed && c.GameObject.Name == name);
}
