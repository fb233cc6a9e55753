using Ramparts.Game.Match;
using Ramparts.Platform.Services;

namespace Ramparts.Game.Progression;

/// <summary>
/// Everything the game remembers about the player between runs, kept as one enciphered record under
/// <see cref="StoreKey"/> in the preferences store. Other parts of the game change the public fields directly and
/// call <see cref="SaveData"/> when the change must last; coins and enhancement points go through
/// <see cref="Money"/> and <see cref="UpgradePoints"/> so the shared values follow. The record is loaded (or a new
/// game started) as the manager wakes, before any other component starts, and published into the shared values at
/// its start.
/// </summary>
public sealed class PlayerDataManager : SingletonManager<PlayerDataManager>
{
    public const string StoreKey = "PlayerData";

    // The save record, in the order it is written.
    public int DataVersion;
    public bool Sound;
    public bool Music;
    /// <summary>Stored setting; nothing uses it.</summary>
    public bool Vibration;
    /// <summary>Stored; nothing uses it.</summary>
    public int BuildType = 1;
    /// <summary>0-based index of the campaign level to play next.</summary>
    public int CurrentCampaignLevel;
    /// <summary>0-based level number shown outside the campaign.</summary>
    public int CurrentSimpleLevel;
    public int CurrentProgressItemNumber;
    public int CurrentProgressItemIndex;
    public int SurvivalKillsRecord;
    public int SurvivalWaveRecord;
    public float CurrentProgress;
    /// <summary>Chest keys owned.</summary>
    public int Keys;
    /// <summary>Times the battle scene has been loaded.</summary>
    public int FightsPlayed;
    /// <summary>Local midnight, in ticks, of the day this record was started.</summary>
    public long FirstLaunchTime;
    /// <summary>Local midnight, in ticks, of the latest launch.</summary>
    public long LastLaunchTime;
    /// <summary>Local date and time, in ticks, of the last daily-bonus claim.</summary>
    public long LastRewardTime;
    /// <summary>Per campaign level: won.</summary>
    public bool[] CampaignLevelsCompleted = [];
    /// <summary>Per main unit kind: still locked.</summary>
    public bool[] UnitsLocked = [];
    /// <summary>Per daily bonus: collected in the current cycle.</summary>
    public bool[] DailyBonusAcquired = [];
    /// <summary>Per booster kind: stock.</summary>
    public int[] BoostersCount = [];
    /// <summary>Per upgrade track: the player's level.</summary>
    public int[] UpgradesLevels = [];
    /// <summary>The teaching scripts the player has finished or skipped, by name: never shown again.</summary>
    public string[] TutorialsDone = [];
    private int money;
    private int upgradePoints;

    /// <summary>Coins; writing also writes the shared value PlayerMoney.</summary>
    public int Money
    {
        get => money;
        set
        {
            money = value;
            World.SharedValues[SharedValueNames.PlayerMoney].Int = value;
        }
    }

    /// <summary>Enhancement points; writing also writes the shared value PlayerEnhancementPoints.</summary>
    public int UpgradePoints
    {
        get => upgradePoints;
        set
        {
            upgradePoints = value;
            World.SharedValues[SharedValueNames.PlayerEnhancementPoints].Int = value;
        }
    }

    private GameDataManager GameData => GameDataManager.Get(World);
    private PreferencesStore Preferences => World.Services.Preferences;

    /// <summary>
    /// Overwrites the fields from the stored record; false when there is none. A record that cannot be deciphered or
    /// read is kept aside (a file beside the store), logged, and counts as none.
    /// </summary>
    public bool LoadData()
    {
        if (!Preferences.HasKey(StoreKey)) return false;
        var stored = Preferences.GetString(StoreKey);
        if (!PlayerRecordFormat.TryDecode(stored, out var record, out var problem))
        {
            KeepDamaged(stored, problem);
            return false;
        }
        record.ApplyTo(this);
        return true;
    }

    /// <summary>Stores the record and writes the preferences to disk, at once; false (and logged) when the disk refused it.</summary>
    public bool SaveData()
    {
        // A record fitted to data that failed to load (empty lists) would overwrite the player's real one.
        if (GameData.LoadProblem != null) return false;
        Preferences.SetString(StoreKey, PlayerRecordFormat.Encode(PlayerRecord.From(this)));
        return Preferences.Save();
    }

    /// <summary>Resets progress to a new game and saves. Keys, enhancement points, survival records and the campaign position stay.</summary>
    public void StartNewGame()
    {
        var data = GameData;
        DataVersion = data.PlayerDataVersion;
        ResetArrays(data);
        TutorialsDone = [];
        Sound = Music = true;
        Money = 0;
        CurrentProgress = 0;
        FightsPlayed = 0;
        CurrentProgressItemNumber = 0;
        FirstLaunchTime = TodayTicks();
        if (data.TestBuild) StockForTesters();
        else UnlockFirstTwoUnits();
        SaveData();
    }

    /// <summary>Grows the completed-levels array (and saves) when the campaign has gained levels; never shrinks it.</summary>
    public void CheckLevels()
    {
        var data = GameData;
        var count = data.CampaignLevelsData.Levels.Count;
        if (CampaignLevelsCompleted.Length >= count) return;
        var grown = new bool[count];
        CampaignLevelsCompleted.CopyTo(grown, 0);
        Array.Fill(grown, data.TestBuild, CampaignLevelsCompleted.Length, count - CampaignLevelsCompleted.Length);
        CampaignLevelsCompleted = grown;
        SaveData();
    }

    /// <summary>The host calls this as the application quits.</summary>
    public void Quit() => SaveData();

    protected override void OnReady()
    {
        Preferences.SaveFailed += OnSaveFailed;
        if (Preferences.KeptAside is { } aside) StorageNotice.Get(World).Show(StorageNotice.ReadFailedKey, aside);
        // Once per run rather than on every enable: loading again would throw away changes not yet saved.
        if (!LoadData() || DataVersion < GameData.PlayerDataVersion) StartNewGame();
        else if (GameData.LoadProblem == null) RecordFit.Apply(this, GameData, World.Log);
    }

    protected override void Start()
    {
        CheckLevels();
        Publish(SharedValueNames.Upgrades, UpgradesLevels, GameData.UpgradesData.Upgrades.Count);
        Publish(SharedValueNames.BoostersCount, BoostersCount, GameData.BoostersData.Boosters.Count);
        Money = money;
        UpgradePoints = upgradePoints;
        LastLaunchTime = TodayTicks();
    }

    // Element 0 of a list-shaped shared value has no meaning: entry i goes to element i + 1.
    private void Publish(string name, int[] entries, int listLength)
    {
        var value = World.SharedValues[name];
        value.Length = listLength + 1;
        for (var i = 0; i < entries.Length; i++) value.SetInt(i + 1, entries[i]);
    }

    private void ResetArrays(GameDataManager data)
    {
        BoostersCount = new int[data.BoostersData.Boosters.Count];
        CampaignLevelsCompleted = new bool[data.CampaignLevelsData.Levels.Count];
        UnitsLocked = new bool[data.MainUnitsData.Units.Count];
        UpgradesLevels = new int[data.UpgradesData.Upgrades.Count];
        DailyBonusAcquired = new bool[data.DailyBonusesData.Bonuses.Count];
    }

    private void StockForTesters()
    {
        Array.Fill(BoostersCount, 9);
        Array.Fill(CampaignLevelsCompleted, true);
        Array.Fill(UnitsLocked, false);
        Money = 1000;
        UpgradePoints = 1000;
    }

    private void UnlockFirstTwoUnits()
    {
        for (var i = 0; i < UnitsLocked.Length; i++) UnitsLocked[i] = i >= 2;
    }

    private void KeepDamaged(string stored, string problem)
    {
        var where = DamagedRecordKeeper.Keep(Preferences, StoreKey, stored, World.Services.LocalTicks(), World.Log);
        World.Log.Warning($"The saved player record could not be read ({problem}). It was kept in {where}; a new game starts.");
        StorageNotice.Get(World).Show(StorageNotice.ReadFailedKey, where);
    }

    private void OnSaveFailed(string reason) => StorageNotice.Get(World).Show(StorageNotice.SaveFailedKey, $"{Preferences.Path} ({reason}).");

    protected override void OnDestroy() => Preferences.SaveFailed -= OnSaveFailed;

    private long TodayTicks()
    {
        var now = World.Services.LocalTicks();
        return now - now % TimeSpan.TicksPerDay;
    }
}
