using Ramparts.Game.Boosters;
using Ramparts.Game.Content;
using Ramparts.Game.Progression;
using Ramparts.Game.Rewards;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;

namespace Ramparts.Game.Match;

/// <summary>
/// The game mode of the next or current battle and every designer record, for the whole run. The records are read
/// from the content folder on first use. Data that cannot be used leaves <see cref="LoadProblem"/> set and empty
/// lists in place, so the host can show the designer what is wrong instead of crashing.
/// </summary>
public sealed class GameDataManager : SingletonManager<GameDataManager>
{
    private GameContent? content;
    private ContentLoadException? loadProblem;

    /// <summary>Version of the save layout; records of a lower version start a new game.</summary>
    public int PlayerDataVersion { get; set; } = 1;
    /// <summary>A new game starts with everything unlocked and stocked, for testers.</summary>
    public bool TestBuild { get; set; }
    public GameModeType GameMode { get; set; } = GameModeType.Campaign;
    /// <summary>Set when a battle scene is loaded; read by the daily bonus.</summary>
    public bool BattleStarted { get; set; }
    /// <summary>True until the main menu has shown its first loading screen.</summary>
    public bool GameStart { get; set; } = true;
    /// <summary>Every battle scene gets the autoplayer, which plays the player's side (a demo to watch, or a headless check of a level).</summary>
    public bool Autoplay { get; set; }
    /// <summary>The content folder read on first use; null finds the shipped one.</summary>
    public string? ContentFolder { get; set; }

    /// <summary>Every designer record; empty lists when <see cref="LoadProblem"/> is set.</summary>
    public GameContent Content => content ?? LoadContent();

    /// <summary>Why the designer data could not be used (the message lists every problem), or null.</summary>
    public ContentLoadException? LoadProblem
    {
        get
        {
            _ = Content;
            return loadProblem;
        }
    }

    public LevelData SurvivalLevel => Content.SurvivalLevel;
    public LevelData OnlineLevel => Content.OnlineLevel;
    public LevelsData CampaignLevelsData => Content.CampaignLevelsData;
    public UnitsDataList MainUnitsData => Content.MainUnitsData;
    public UnitsDataList OtherUnitsData => Content.OtherUnitsData;
    public TowerData TowerData => Content.TowerData;
    public UpgradeData TowerUpgrade => Content.TowerUpgrade;
    public BoostersDataList BoostersData => Content.BoostersData;
    public UpgradesDataList UpgradesData => Content.UpgradesData;
    public DonatesDataList DonatesData => Content.DonatesData;
    public HeroSkinsDataList HeroSkinsData => Content.HeroSkinsData;
    public BonusesDataList DailyBonusesData => Content.DailyBonusesData;

    /// <summary>Uses records loaded elsewhere (tests, tools) instead of reading the content folder.</summary>
    public void UseContent(GameContent given)
    {
        content = given;
        loadProblem = null;
    }

    private GameContent LoadContent()
    {
        try
        {
            content = ContentLoader.Load(ContentFolder);
        }
        catch (ContentLoadException e)
        {
            loadProblem = e;
            World.Log.Error(e.Message);
            content = EmptyContent();
        }
        return content;
    }

    private static GameContent EmptyContent() => new()
    {
        MainUnitsData = new(), OtherUnitsData = new(), UpgradesData = new(), TowerUpgrade = new(), TowerData = new(),
        TowersStyle = new(), CampaignLevelsData = new(), SurvivalLevel = new(), OnlineLevel = new(), BoostersData = new(),
        DailyBonusesData = new(), DonatesData = new(), SpecialOffer = new(), HeroSkinsData = new(),
    };
}
