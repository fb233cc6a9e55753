/*
 * Shows the running battle's numbers, popup and result, and pays the reward when the player
 * collects it. Awake looks up the shared values, OnEnable and OnDisable attach and detach the
 * handlers that redraw the balance and training captions, and Start adds the training buttons,
 * draws everything once and follows the level manager's events. ShowResult only stores the reward;
 * Collect later adds it to the player record. Text meant for the player goes through Word for
 * translation and Shape for the current language.
 */
using System.Globalization;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Localization;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes;

/// <summary>
/// A plain battle screen: gold and army, training buttons, the army orders, speed and pause, the opening popup, the
/// countdown and the result panels. Its controls write the player's commands into UserIntent like every battle
/// control; the training buttons call the match's training commands.
/// </summary>
// TODO: a small stand-in for the full battle screen with its panels, counters and unit buttons.
public sealed class BattleSceneHud : Component, IBattleScreen
{
    private static readonly Color Normal = Color.White;
    private static readonly Color Flash = new(1f, 0.35f, 0.3f);

    internal Label balance = null!;
    internal Label timer = null!;
    internal Window popup = null!;
    internal Label popupName = null!, popupDescription = null!, popupGoal = null!;
    internal Window pause = null!;
    internal Window result = null!;
    internal Label resultCaption = null!, resultText = null!;
    internal Button collect = null!, restart = null!;
    internal Button boosters = null!;
    internal RectTransform trainingRow = null!;
    internal Window unitControls = null!;

    private SharedValue gold = null!, population = null!, cap = null!, queues = null!;
    private readonly List<(UnitData Unit, Label Caption)> trainingButtons = new();
    /// <summary>
    /// Holds what ShowResult announced until Collect pays it.
    /// </summary>
    private (int Coins, int Points, int Keys) reward;
    private LevelManager? levelManager;

    public void ShowBoostersButton(bool shown) => boosters.GameObject.SetActive(shown);

    public void ShowPopup(string name, string description, string goal)
    {
        (popupName.Text, popupDescription.Text, popupGoal.Text) = (Shape(name), Shape(description), Shape(goal));
        // Stops scaled time while the popup is read; HidePopup must run for the battle to go on.
        Time.TimeScale = 0f;
        popup.Show();
    }

    /// <summary>The popup's close button: the game runs on at the game speed.</summary>
    public void HidePopup()
    {
        popup.Hide();
        // Read at closing time rather than remembered from before, so a game speed changed while
        // the popup is open takes effect here.
        Time.TimeScale = World.SharedValues[SharedValueNames.GameSpeed].Float;
    }

    public void ShowRateGame() => World.Log.Info("The rate-the-game panel is not available in this build.");
    /// <summary>
    /// Gold and population share one label, so both refusals flash the same text.
    /// </summary>
    public void NotEnoughGold() => FlashBalance();
    public void PopulationOverflow() => FlashBalance();
    /// <summary>
    /// The same window is shown whatever the unit is, null included.
    /// </summary>
    public void ShowUnitControls(UnitData? unit) => unitControls.Show();
    public void HideUnitControls() => unitControls.Hide();
    public void ShowTimer() => timer.GameObject.SetActive(true);
    public void HideTimer() => timer.GameObject.SetActive(false);

    public void ShowResult(bool victory, int coins, int upgradePoints, int keys, string description)
    {
        reward = (coins, upgradePoints, keys);
        resultCaption.Text = Shape(Word(victory ? "VICTORY" : "DEFEAT"));
        resultText.Text = Shape(description) + "\n" + RewardLine(coins, upgradePoints, keys);
        collect.GameObject.SetActive(true);
        restart.GameObject.SetActive(false);
        result.Show();
    }

    /// <summary>
    /// Swaps the collect button for restart and leaves the stored reward untouched.
    /// </summary>
    public void ShowDefeat()
    {
        resultCaption.Text = Shape(Word("DEFEAT"));
        resultText.Text = Shape(Word("Your castle has fallen!"));
        collect.GameObject.SetActive(false);
        restart.GameObject.SetActive(true);
        result.Show();
    }

    /// <summary>The result panel's collect button: the rewards go into the player record, then back to the menu.</summary>
    public void Collect()
    {
        var record = PlayerDataManager.Get(World);
        record.Money += reward.Coins;
        record.UpgradePoints += reward.Points;
        record.Keys += reward.Keys;
        record.SaveData();
        // Cleared after saving, so a second call adds nothing to the record.
        reward = default;
        levelManager?.ToMenu();
    }

    internal void AddTrainingButton(UnitData unit, Label caption) => trainingButtons.Add((unit, caption));

    protected override void Awake()
    {
        // These fields must be filled before OnEnable subscribes to them.
        var values = World.SharedValues;
        (gold, population, cap, queues) = (values[SharedValueNames.PlayerGold], values[SharedValueNames.PlayerPopulation],
            values[SharedValueNames.PlayerMaxPopulation], values[SharedValueNames.UnitsQueues]);
        var countdown = values[SharedValueNames.AssaultTimer];
        // The text keeps following the countdown while HideTimer has the label hidden.
        countdown.Changed += v => timer.Text = v.Text;
    }

    protected override void OnEnable()
    {
        gold.Changed += ShowBalance;
        population.Changed += ShowBalance;
        cap.Changed += ShowBalance;
        queues.Changed += ShowQueues;
    }

    protected override void OnDisable()
    {
        gold.Changed -= ShowBalance;
        population.Changed -= ShowBalance;
        cap.Changed -= ShowBalance;
        queues.Changed -= ShowQueues;
    }

    protected override void Start()
    {
        // Comes before ShowQueues, which writes captions just for the buttons already in the list.
        if (World.FindSingle<GameLogicManager>() is { } match) BattleSceneHudLayout.AddTrainingButtons(this, match);
        // The handlers otherwise run only on a change, so the first values are drawn by hand.
        ShowBalance(gold);
        ShowQueues(queues);
        levelManager = World.FindSingle<LevelManager>();
        if (levelManager == null) return;
        levelManager.LevelPaused += pause.Show;
        levelManager.LevelUnpaused += pause.Hide;
        levelManager.LevelCompleted += _ => HideControls();
        levelManager.LevelFailed += HideControls;
    }

    private void HideControls()
    {
        trainingRow.GameObject.SetActive(false);
        unitControls.Hide();
        timer.GameObject.SetActive(false);
    }

    /// <summary>
    /// Serves three shared values, so it ignores the one that changed and reads all of them: 120
    /// gold with 8 of 20 places taken gives "120    8 / 20".
    /// </summary>
    private void ShowBalance(SharedValue _) =>
        balance.Text = string.Create(CultureInfo.InvariantCulture, $"{gold.Int}    {population.Int} / {cap.Int}");

    private void ShowQueues(SharedValue _)
    {
        var kinds = GameDataManager.Get(World).MainUnitsData;
        foreach (var (unit, caption) in trainingButtons)
        {
            // Queue entries sit one past the unit's index, so the unit at index 2 reads entry 3.
            // With a cost of 50 and two queued the caption ends in "50  ×2"; an empty queue leaves
            // the count off.
            var queued = queues.GetInt(kinds.IndexOf(unit) + 1);
            caption.Text = Shape(Word(unit.Name)) + string.Create(CultureInfo.InvariantCulture, $"  {unit.Cost}") + (queued > 0 ? $"  ×{queued}" : "");
        }
    }

    private void FlashBalance()
    {
        balance.Color = Flash;
        // Uses real time so that the colour also returns while the time scale is 0.
        World.Tweens.DelayedCall(0.4f, () => balance.Color = Normal, this, realTime: true);
    }

    /// <summary>
    /// Coins, points and keys in that order: 150, 2 and 1 give "+150  ·  +2  ·  +1". Zero amounts
    /// are still written.
    /// </summary>
    private string RewardLine(int coins, int points, int keys) =>
        string.Create(CultureInfo.InvariantCulture, $"+{coins}  ·  +{points}  ·  +{keys}");

    /// <summary>
    /// Falls back to the key itself when there is no translation table or the word is empty, so
    /// keys such as "VICTORY" double as readable text.
    /// </summary>
    internal string Word(string key)
    {
        var word = World.FindSingle<CSVLocalizationManager>()?.GetWord(key);
        return string.IsNullOrEmpty(word) ? key : word;
    }

    /// <summary>
    /// Without a localization manager the text comes back unchanged.
    /// </summary>
    private string Shape(string text) => World.FindSingle<CSVLocalizationManager>()?.ShapeForLanguage(text) ?? text;
}
