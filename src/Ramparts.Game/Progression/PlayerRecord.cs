/*
 * Carries the player's progress between the live PlayerDataManager and its JSON text. On a save,
 * From snapshots the manager and PlayerRecordFormat serialises and enciphers the result; on a
 * load, the deserialised record writes itself back through ApplyTo. Values pass unchecked here:
 * RecordFit and CheckLevels fit them to the game data afterwards. A new saved field needs a
 * property, a line in From and a line in ApplyTo or ApplyArraysTo; if one of those lines is
 * forgotten, no error shows and the value is just not kept.
 */
using System.Text.Json.Serialization;

namespace Ramparts.Game.Progression;

/// <summary>
/// The save record as JSON sees it: every key, in the order written. A key missing from a stored record reads as
/// null and leaves the player's field as it is, so records written before a field existed still load.
/// </summary>
internal sealed class PlayerRecord
{
    /// <summary>
    /// Property names are the JSON keys, matched by exact case, so renaming one makes stored values
    /// read as missing. The order numbers affect writing only.
    /// </summary>
    [JsonPropertyOrder(1)] public int? DataVersion { get; set; }
    [JsonPropertyOrder(2)] public bool? Sound { get; set; }
    [JsonPropertyOrder(3)] public bool? Music { get; set; }
    [JsonPropertyOrder(4)] public bool? Vibration { get; set; }
    /// <summary>
    /// Nullable so that a missing key differs from a stored 0: without the key, a fresh manager
    /// keeps its initial 1.
    /// </summary>
    [JsonPropertyOrder(5)] public int? BuildType { get; set; }
    [JsonPropertyOrder(6)] public int? CurrentCampaignLevel { get; set; }
    [JsonPropertyOrder(7)] public int? CurrentSimpleLevel { get; set; }
    [JsonPropertyOrder(8)] public int? CurrentProgressItemNumber { get; set; }
    [JsonPropertyOrder(9)] public int? CurrentProgressItemIndex { get; set; }
    [JsonPropertyOrder(10)] public int? SurvivalKillsRecord { get; set; }
    [JsonPropertyOrder(11)] public int? SurvivalWaveRecord { get; set; }
    /// <summary>
    /// Must be finite: the JSON writer throws on NaN and infinity under its default number
    /// handling.
    /// </summary>
    [JsonPropertyOrder(12)] public float? CurrentProgress { get; set; }
    [JsonPropertyOrder(13)] public int? Keys { get; set; }
    [JsonPropertyOrder(14)] public int? FightsPlayed { get; set; }
    [JsonPropertyOrder(15)] public long? FirstLaunchTime { get; set; }
    [JsonPropertyOrder(16)] public long? LastLaunchTime { get; set; }
    [JsonPropertyOrder(17)] public long? LastRewardTime { get; set; }
    [JsonPropertyOrder(18)] public bool[]? CampaignLevelsCompleted { get; set; }
    [JsonPropertyOrder(19)] public bool[]? UnitsLocked { get; set; }
    [JsonPropertyOrder(20)] public bool[]? DailyBonusAcquired { get; set; }
    [JsonPropertyOrder(21)] public int[]? BoostersCount { get; set; }
    [JsonPropertyOrder(22)] public int[]? UpgradesLevels { get; set; }
    /// <summary>
    /// The key is lower-case, unlike most others; it must stay so for stored coins to be found.
    /// </summary>
    [JsonPropertyOrder(23), JsonPropertyName("money")] public int? Money { get; set; }
    [JsonPropertyOrder(24), JsonPropertyName("upgradePoints")] public int? UpgradePoints { get; set; }
    [JsonPropertyOrder(25)] public string[]? TutorialsDone { get; set; }

    /// <summary>
    /// Arrays are shared with the player, not copied, so serialise the record before the player
    /// changes them again.
    /// </summary>
    public static PlayerRecord From(PlayerDataManager player) => new()
    {
        DataVersion = player.DataVersion, Sound = player.Sound, Music = player.Music, Vibration = player.Vibration,
        BuildType = player.BuildType, CurrentCampaignLevel = player.CurrentCampaignLevel,
        CurrentSimpleLevel = player.CurrentSimpleLevel, CurrentProgressItemNumber = player.CurrentProgressItemNumber,
        CurrentProgressItemIndex = player.CurrentProgressItemIndex, SurvivalKillsRecord = player.SurvivalKillsRecord,
        SurvivalWaveRecord = player.SurvivalWaveRecord, CurrentProgress = player.CurrentProgress, Keys = player.Keys,
        FightsPlayed = player.FightsPlayed, FirstLaunchTime = player.FirstLaunchTime, LastLaunchTime = player.LastLaunchTime,
        LastRewardTime = player.LastRewardTime, CampaignLevelsCompleted = player.CampaignLevelsCompleted,
        UnitsLocked = player.UnitsLocked, DailyBonusAcquired = player.DailyBonusAcquired,
        BoostersCount = player.BoostersCount, UpgradesLevels = player.UpgradesLevels, Money = player.Money,
        UpgradePoints = player.UpgradePoints, TutorialsDone = player.TutorialsDone,
    };

    /// <summary>Overwrites the fields whose keys the record had; arrays are replaced whole, at their stored length.</summary>
    public void ApplyTo(PlayerDataManager player)
    {
        // Without this key a fresh manager stays at version 0. OnReady starts a new game when the
        // version is below the data's, yet values which StartNewGame does not reset, such as Keys,
        // survive from what is applied here.
        if (DataVersion is { } dataVersion) player.DataVersion = dataVersion;
        if (Sound is { } sound) player.Sound = sound;
        if (Music is { } music) player.Music = music;
        if (Vibration is { } vibration) player.Vibration = vibration;
        if (BuildType is { } buildType) player.BuildType = buildType;
        if (CurrentCampaignLevel is { } campaignLevel) player.CurrentCampaignLevel = campaignLevel;
        if (CurrentSimpleLevel is { } simpleLevel) player.CurrentSimpleLevel = simpleLevel;
        if (CurrentProgressItemNumber is { } itemNumber) player.CurrentProgressItemNumber = itemNumber;
        if (CurrentProgressItemIndex is { } itemIndex) player.CurrentProgressItemIndex = itemIndex;
        if (SurvivalKillsRecord is { } kills) player.SurvivalKillsRecord = kills;
        if (SurvivalWaveRecord is { } waves) player.SurvivalWaveRecord = waves;
        if (CurrentProgress is { } progress) player.CurrentProgress = progress;
        if (Keys is { } keys) player.Keys = keys;
        if (FightsPlayed is { } fights) player.FightsPlayed = fights;
        if (FirstLaunchTime is { } firstLaunch) player.FirstLaunchTime = firstLaunch;
        if (LastLaunchTime is { } lastLaunch) player.LastLaunchTime = lastLaunch;
        if (LastRewardTime is { } lastReward) player.LastRewardTime = lastReward;
        ApplyArraysTo(player);
        // The property setter also writes the shared value, so a stored -5 appears there until
        // RecordFit sets 0 through the same setter.
        if (Money is { } money) player.Money = money;
        if (UpgradePoints is { } points) player.UpgradePoints = points;
    }

    /// <summary>
    /// An empty stored array is not null and does replace the player's.
    /// </summary>
    private void ApplyArraysTo(PlayerDataManager player)
    {
        // A shorter array is lengthened later by CheckLevels, not by RecordFit.
        if (CampaignLevelsCompleted != null) player.CampaignLevelsCompleted = CampaignLevelsCompleted;
        if (UnitsLocked != null) player.UnitsLocked = UnitsLocked;
        if (DailyBonusAcquired != null) player.DailyBonusAcquired = DailyBonusAcquired;
        if (BoostersCount != null) player.BoostersCount = BoostersCount;
        // With 3 stored levels and 5 tracks the player holds 3 entries until RecordFit pads them
        // to 5 with zeros.
        if (UpgradesLevels != null) player.UpgradesLevels = UpgradesLevels;
        if (TutorialsDone != null) player.TutorialsDone = TutorialsDone;
    }
}
