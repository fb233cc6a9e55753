/*
 * Follows the offer manager's ticks while enabled and copies its formatted time into the label; a
 * click opens the offer's screen.
 */
using Ramparts.Game.Menus;
using Ramparts.Game.Services.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Rewards;

/// <summary>A button in the menus that opens the special offer and shows its countdown.</summary>
public sealed class SpecialOfferButton : Component
{
    public Label? timer;
    private SpecialOfferManager? manager;
    private readonly Action<double> onTick;

    /// <summary>
    /// Kept in a field so that OnDisable removes the same delegate OnEnable added. The seconds are
    /// ignored because TimerText is already updated when the tick is raised.
    /// </summary>
    public SpecialOfferButton() => onTick = _ => ShowTime();

    protected override void OnEnable()
    {
        manager = SpecialOfferManager.Get(World);
        manager.TimerTick += onTick;
        // Fills the label at once instead of leaving it stale until the next tick.
        ShowTime();
    }

    protected override void OnDisable()
    {
        if (manager != null) manager.TimerTick -= onTick;
    }

    public void OnButtonClick()
    {
        SoundManager.Get(World).PlayClickSound();
        ScenesLoadingManager.Get(World).ShowSpecialOffer();
    }

    private void ShowTime()
    {
        if (timer != null && manager != null) timer.Text = manager.TimerText;
    }
}
