/*
 * Shows one upgrade track and sells its next level. Assigning UpgradeData runs SetValues, which
 * looks up the track's index, reads its level from the player record, fills the texts and ends in
 * SetButton. A click spends the points, raises and saves the level, refreshes the row and then
 * raises UpgradePurchased. EnhancementsPanel answers by calling SetButton on its rows, since the
 * points left have changed for them too.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>One row of the enhancements panel: a track's level, its next cost and the button that buys it.</summary>
public sealed class UpgradePanel : UIPanel
{
    /// <summary>Key of the words shown instead of a cost once the track is at its top level.</summary>
    public const string MaxLevelText = "MAX LEVEL";

    public Image? upgradeIcon;
    public Image? upgradeIndicator;
    public Image? upgradeIndicatorBorder;
    public Label? upgradeNameText;
    public Label? upgradeDescriptionText;
    public Label? upgradeCostText;
    public Label? upgradeLevelText;
    public Button? upgradeButton;
    public Platform.Core.GameObject? upgradePointIcon;
    /// <summary>
    /// Position in the game data's full track list and also the slot in the player's
    /// UpgradesLevels; -1 when the list lacks the track.
    /// </summary>
    public int upgradeIndex;
    /// <summary>
    /// Copy taken by the last SetValues; SetButton and the click handler work from it rather than
    /// from the player record.
    /// </summary>
    public int upgradeLevel;
    private UpgradeData? upgradeData;

    /// <summary>Raised after a purchase, with the track bought.</summary>
    public event Action<UpgradeData> UpgradePurchased = delegate { };

    public UpgradeData? UpgradeData
    {
        get => upgradeData;
        set
        {
            upgradeData = value;
            SetValues();
        }
    }

    /// <summary>How full the level indicator is: 0 at the start, 1 at the top level.</summary>
    public float IndicatorFill => upgradeIndicator?.FillAmount ?? 0f;

    public void SetValues()
    {
        if (upgradeData == null) return;
        upgradeIndex = IndexOf(GameDataManager.Get(World).UpgradesData.Upgrades, upgradeData);
        var levels = PlayerDataManager.Get(World).UpgradesLevels;
        // An unlisted track, or a record shorter than the track list, reads as level 0.
        upgradeLevel = upgradeIndex >= 0 && upgradeIndex < levels.Length ? levels[upgradeIndex] : 0;
        // The cast keeps the fraction: level 1 of 4 gives 0.25, not 0. A MaxLevel of 0 counts as
        // full, which also avoids dividing by zero.
        var fill = upgradeData.MaxLevel > 0 ? (float)upgradeLevel / upgradeData.MaxLevel : 1f;
        if (upgradeIndicator != null) upgradeIndicator.FillAmount = fill;
        if (upgradeIndicatorBorder != null) upgradeIndicatorBorder.FillAmount = fill;
        if (upgradeLevelText != null) upgradeLevelText.Text = upgradeLevel + " / " + upgradeData.MaxLevel;
        if (upgradeNameText != null) upgradeNameText.Text = ScreenWords.Get(World, upgradeData.Name);
        if (upgradeDescriptionText != null) upgradeDescriptionText.Text = ScreenWords.Get(World, upgradeData.Description);
        AlignForLanguage();
        SetButton();
    }

    // Right-to-left words start at the right edge of their box.
    private void AlignForLanguage()
    {
        var rightToLeft = World.FindSingle<Services.Localization.CSVLocalizationManager>() is { } words && Services.Localization.LanguageCodes.IsRightToLeft(words.Lang);
        if (upgradeNameText != null) upgradeNameText.Alignment = rightToLeft ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        if (upgradeDescriptionText != null) upgradeDescriptionText.Alignment = rightToLeft ? TextAnchor.UpperRight : TextAnchor.UpperLeft;
    }

    public void SetButton()
    {
        if (upgradeData == null) return;
        var open = upgradeLevel < upgradeData.MaxLevel;
        upgradePointIcon?.SetActive(open);
        // Levels starts with the unbought level 0, so at level 2 of 3 the next cost is
        // Levels[3].Cost. The list needs MaxLevel + 1 entries.
        var cost = open ? upgradeData.Levels[upgradeLevel + 1].Cost : 0;
        if (upgradeCostText != null) upgradeCostText.Text = open ? cost.ToString(System.Globalization.CultureInfo.InvariantCulture) : ScreenWords.Get(World, MaxLevelText);
        if (upgradeButton != null) upgradeButton.Interactable = open && PlayerDataManager.Get(World).UpgradePoints >= cost;
    }

    public void OnUpgradeButtonClick()
    {
        if (upgradeData == null || upgradeLevel >= upgradeData.MaxLevel || upgradeIndex < 0) return;
        var player = PlayerDataManager.Get(World);
        var cost = upgradeData.Levels[upgradeLevel + 1].Cost;
        if (player.UpgradePoints < cost || upgradeIndex >= player.UpgradesLevels.Length) return;
        // The record changes before SetValues re-reads it, and the event comes last so that
        // listeners see the new level and the reduced points.
        player.UpgradePoints -= cost;
        player.UpgradesLevels[upgradeIndex]++;
        player.SaveData();
        World.SharedValues[SharedValueNames.Upgrades].SetInt(upgradeIndex + 1, player.UpgradesLevels[upgradeIndex]);
        SetValues();
        UpgradePurchased(upgradeData);
    }

    private static int IndexOf(IReadOnlyList<UpgradeData> tracks, UpgradeData track)
    {
        // Compares by identity, so a separate track object with equal contents is not found.
        for (var i = 0; i < tracks.Count; i++)
            if (ReferenceEquals(tracks[i], track)) return i;
        return -1;
    }
}
