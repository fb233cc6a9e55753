using Ramparts.Game.Boosters.Pictures;
using Ramparts.Game.Match;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Boosters;

/// <summary>
/// Asks before the video of the free booster: its icon, name and description, the video button (which says when
/// no video can be shown) and a way out. The battle stands still while it is open and goes on at the game speed
/// when it closes.
/// </summary>
public sealed class ConfirmBoosterPanel : UIPanel
{
    public Image? BoosterIcon;
    public Label? NameText;
    public Label? DescriptionText;
    public Button? WatchButton;
    public Label? WatchText;

    private WatchAddForBoosterButton? offer;

    /// <summary>Shows the offer of that button and stops game time.</summary>
    public void Offer(WatchAddForBoosterButton from)
    {
        offer = from;
        if (from.Offered is { } booster)
        {
            if (BoosterIcon != null) BoosterIcon.Picture = BoosterPictures.Get(booster.Picture);
            if (NameText != null) NameText.Text = ScreenWords.Get(World, booster.Name);
            if (DescriptionText != null) DescriptionText.Text = ScreenWords.Get(World, booster.Description);
        }
        var ready = from.CanShowVideo();
        if (WatchText != null) WatchText.Text = ready ? ScreenWords.Get(World, "Watch video") : from.Availability();
        if (WatchButton != null) WatchButton.Interactable = ready;
        Show();
    }

    public override void Show()
    {
        base.Show();
        Time.TimeScale = 0f;
    }

    /// <summary>Closes the window; the battle goes on at the speed the player chose.</summary>
    public override void Hide()
    {
        var wasShown = IsShown;
        base.Hide();
        if (wasShown) Time.TimeScale = World.SharedValues[SharedValueNames.GameSpeed].Float;
    }

    /// <summary>The video button: the window closes and the video is asked for.</summary>
    public void OnWatchClicked()
    {
        var from = offer;
        Hide();
        from?.RequestAdvertisement();
    }
}
