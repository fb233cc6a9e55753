using Ramparts.Game.Match;
using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>The main menu screen's directory of panels and buttons, for its keys, its language switch and its tests.</summary>
public sealed class MainMenuDirectory : Component
{
    public MainMenu? Menu;
    public Button? CampaignButton;
    public Button? SurvivalButton;
    public Button? OnlineButton;
    public Button? UpgradesButton;
    public Button? OptionsButton;
    public Button? QuitButton;
    public Button? PreviousButton;
    public Button? NextButton;
    public Button? BackButton;
    public EnhancementsPanel? Enhancements;
    public QuitPanel? QuitPanel;
    public OptionsPanel? OptionsPanel;
    public OnlinePanel? OnlinePanel;
    public RateGamePanel? RateGamePanel;
    public Rewards.DailyBonusPanel? DailyBonusPanel;

    private CSVLocalizationManager? words;

    // The words built into the rows (track names, costs) are re-read here; the fixed captions follow by themselves.
    protected override void OnEnable()
    {
        words = World.FindSingle<CSVLocalizationManager>();
        if (words != null) words.LanguageChanged += Relabel;
    }

    protected override void OnDisable()
    {
        if (words != null) words.LanguageChanged -= Relabel;
    }

    private void Relabel() => Enhancements?.Relabel();

    /// <summary>The window over the menu that takes the keys first, or none.</summary>
    public UIPanel? OpenWindow =>
        QuitPanel is { IsShown: true } ? QuitPanel
        : DailyBonusPanel?.window is { IsShown: true } ? DailyBonusPanel.window
        : OptionsPanel?.keysPanel is { IsShown: true } ? OptionsPanel.keysPanel
        : OptionsPanel is { IsShown: true } ? OptionsPanel
        : RateGamePanel is { IsShown: true } ? RateGamePanel
        : OnlinePanel is { IsShown: true } ? OnlinePanel
        : null;
}
