using Ramparts.Game.Services.Ads;
using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>The opening popup of a level and of each survival wave. The game stands still while it is up.</summary>
public sealed class PopupPanel : UIPanel
{
    public Label? NameText;
    public Label? DescriptionText;
    public Label? GoalText;
    public Button? CloseButton;

    /// <summary>Where the survival mode's between-waves advertisement is shown; none means it is skipped.</summary>
    public IAdvertisements? Advertisements { get; set; }

    /// <summary>Opens with the three texts as the table gives them; Arabic is shaped here, whole lines at a time.</summary>
    public void Show(string name, string description, string goal)
    {
        if (NameText != null) NameText.Text = CSVLocalizationManager.Shape(name);
        if (DescriptionText != null) DescriptionText.Text = CSVLocalizationManager.Shape(description);
        if (GoalText != null) GoalText.Text = CSVLocalizationManager.Shape(goal);
        Time.TimeScale = 0f;
        Show();
    }

    public override void Hide()
    {
        if (GameDataManager.Get(World).GameMode == GameModeType.Survival && Advertisements != null)
            Advertisements.ShowInterstitial(AdPlacements.SurvivalNewWave, Close);
        else Close();
    }

    /// <summary>Wires the close button once it is assigned after creation.</summary>
    public void WireClose(Button close)
    {
        CloseButton = close;
        close.Clicked += Hide;
    }

    // Resume at the speed the player chose: a popup closed while playing at double speed goes on at double speed.
    private void Close()
    {
        Time.TimeScale = World.SharedValues[SharedValueNames.GameSpeed].Float;
        base.Hide();
    }
}
