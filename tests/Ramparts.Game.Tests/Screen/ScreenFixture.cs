using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Game.Units;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Tests.Screen;

/// <summary>
/// A battle screen over a stand-in match: it keeps the player's gold, population and queue, mirrors them into the
/// shared values the way the match does, trains the first queued unit over time, and answers the pause intents.
/// </summary>
internal sealed class ScreenFixture : ITrainingCommands
{
    public readonly GameTestWorld Test = new();
    public readonly List<UnitData> Queue = new();
    public readonly List<string> Calls = new();
    public int Gold = 1000;
    public int Population;
    public int MaxPopulation = 50;
    private float trained;

    /// <param name="language">A table language set before the screen is built, for the texts the screen words at build time.</param>
    public ScreenFixture(LevelData? level = null, GameModeType mode = GameModeType.Campaign, IAdvertisements? ads = null, string? language = null)
    {
        if (language != null)
        {
            var words = World.CreateObject("Localisation").AddComponent<Ramparts.Game.Services.Localization.CSVLocalizationManager>();
            (words.AutoDetect, words.Lang) = (false, language);
        }
        var content = WithKinds(TestContent.With(), MainKinds);
        Kinds = content.MainUnitsData.Units;
        GameDataManager.Get(World).UseContent(content);
        GameDataManager.Get(World).GameMode = mode;
        Player = PlayerDataManager.Get(World);
        Level = World.CreateObject("Level").AddComponent<LevelManager>();
        Screen = BattleScreen.Build(World, null, new BattleScreenSetup { Level = () => level, Training = this, Advertisements = ads, DrawUnitIcons = false });
        World.SharedValues[SharedValueNames.GameSpeed].Float = 1f;
        World.SharedValues[SharedValueNames.UserIntent].Changed += OnIntent;
    }

    /// <summary>The main unit list: four named kinds; the miner offers attack and mine, the archer shoot.</summary>
    public static readonly UnitData[] MainKinds =
    [
        new() { Name = "Miner", Type = UnitType.Miner, Cost = 50, TimeToTrain = 2, AvailableButtons = new UnitButtons { AttackButton = true, MineButton = true } },
        new() { Name = "Swordsman", Type = UnitType.Warrior, Cost = 100, TimeToTrain = 3, AvailableButtons = new UnitButtons { AttackButton = true } },
        new() { Name = "Archer", Type = UnitType.Archer, Cost = 150, TimeToTrain = 3, AvailableButtons = new UnitButtons { ShootButton = true } },
        new() { Name = "Giant", Type = UnitType.Giant, Cost = 400, Population = 5, AvailableButtons = new UnitButtons { AttackButton = true } },
    ];

    /// <summary>The first frame: the screen hides its selected-unit controls and builds the training buttons.</summary>
    public ScreenFixture Begin()
    {
        Test.Frames(1);
        return this;
    }

    private static Ramparts.Game.Content.GameContent WithKinds(Ramparts.Game.Content.GameContent c, UnitData[] kinds) => new()
    {
        MainUnitsData = new UnitsDataList { Units = kinds },
        OtherUnitsData = c.OtherUnitsData,
        UpgradesData = c.UpgradesData,
        TowerUpgrade = c.TowerUpgrade,
        TowerData = c.TowerData,
        TowersStyle = c.TowersStyle,
        CampaignLevelsData = c.CampaignLevelsData,
        SurvivalLevel = c.SurvivalLevel,
        OnlineLevel = c.OnlineLevel,
        BoostersData = c.BoostersData,
        DailyBonusesData = c.DailyBonusesData,
        DonatesData = c.DonatesData,
        SpecialOffer = c.SpecialOffer,
        HeroSkinsData = c.HeroSkinsData,
    };

    public Ramparts.Platform.Core.World World => Test.World;
    public IReadOnlyList<UnitData> Kinds { get; }
    public PlayerDataManager Player { get; }
    public LevelManager Level { get; }
    public UIManager Screen { get; }
    public HireUnitsPanel Hire => Screen.HireUnitsPanel!;
    public SharedValue Intent => World.SharedValues[SharedValueNames.UserIntent];

    public bool TryAddUnitToPlayerQueue(UnitData unit)
    {
        Calls.Add("add " + unit.Name);
        if (MaxPopulation < unit.Population + Population) { Screen.BalancePanel!.PopulationOverflow(); return false; }
        if (Gold < unit.Cost) { Screen.BalancePanel!.NotEnoughGold(); return false; }
        Gold -= unit.Cost;
        Population += unit.Population;
        Queue.Add(unit);
        Mirror();
        return true;
    }

    public void RemoveUnitFromPlayerQueue(UnitData unit)
    {
        Calls.Add("remove " + unit.Name);
        var at = Queue.LastIndexOf(unit);
        if (at < 0) return;
        Queue.RemoveAt(at);
        if (at == 0) trained = 0f;
        Mirror();
    }

    /// <summary>Trains the first queued unit for the given seconds, writing the fraction still to go as the match does.</summary>
    public void Train(float seconds)
    {
        if (Queue.Count == 0) return;
        var kind = Queue[0];
        trained += seconds;
        var still = Math.Max(0f, 1f - trained / kind.TimeToTrain);
        World.SharedValues[SharedValueNames.UnitsTrainingValues].SetFloat(IndexOf(kind) + 1, still);
        if (still > 0f) return;
        Queue.RemoveAt(0);
        trained = 0f;
        Mirror();
        World.SharedValues[SharedValueNames.UnitsTrainingValues].SetFloat(IndexOf(kind) + 1, 0f);
    }

    private void Mirror()
    {
        var queues = World.SharedValues[SharedValueNames.UnitsQueues];
        queues.Length = Kinds.Count + 1;
        for (var k = 0; k < Kinds.Count; k++) queues.SetInt(k + 1, Count(Kinds[k]));
        World.SharedValues[SharedValueNames.PlayerGold].Int = Gold;
    }

    private int Count(UnitData kind)
    {
        var n = 0;
        foreach (var queued in Queue) if (ReferenceEquals(queued, kind)) n++;
        return n;
    }

    private int IndexOf(UnitData kind)
    {
        for (var k = 0; k < Kinds.Count; k++) if (ReferenceEquals(Kinds[k], kind)) return k;
        return -1;
    }

    // The pause intents as the match answers them, so the keyboard and the buttons can be driven end to end.
    private void OnIntent(SharedValue intent)
    {
        switch (intent.Text)
        {
            case "Pause Button Up": Level.Pause(); break;
            case "Continue Button Up": Level.Unpause(); break;
        }
    }
}
