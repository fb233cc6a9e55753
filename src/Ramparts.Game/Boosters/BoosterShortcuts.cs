using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Boosters;

/// <summary>
/// The keys of the boosters, each pressing the very button it stands for: B opens or closes the spells window,
/// F1–F8 cast the booster of that place while the window is open, and the free-booster window takes Enter (watch)
/// and Escape (no thanks).
/// </summary>
public sealed class BoosterShortcuts : Component
{
    private static readonly Key[] Places = [Key.F1, Key.F2, Key.F3, Key.F4, Key.F5, Key.F6, Key.F7, Key.F8];
    private UIManager? screen;

    protected override void Start() => screen = World.FindSingle<UIManager>();

    protected override void Update()
    {
        if (screen == null || ScenesLoadingManager.Get(World).CoversCurrentScene || AWindowIsUp(screen)) return;
        var input = World.Input;
        if (screen.ConfirmBoosterPanel is { IsShown: true } confirm)
        {
            if (input.GetKeyDown(Key.Enter)) confirm.WatchButton.ClickIfShown();
            if (input.GetKeyDown(Key.Escape)) confirm.Hide();
            return;
        }
        if (input.GetKeyDown(Key.B) && screen.BoostersButton is { IsActiveAndEnabled: true } spells) spells.Click();
        if (screen.BoostersPanel is BoostersPanel { IsShown: true } panel) CastKeys(input, panel);
    }

    // The popup, pause and result windows take the keys first, as they cover the spells window for the pointer too.
    private static bool AWindowIsUp(UIManager s) =>
        s.PopupPanel is { IsShown: true } || s.PausePanel is { IsShown: true } || s.VictoryPanel is { IsShown: true } || s.LosePanel is { IsShown: true };

    private static void CastKeys(InputState input, BoostersPanel panel)
    {
        for (var i = 0; i < Places.Length && i < panel.Buttons.Count; i++)
            if (input.GetKeyDown(Places[i]) && panel.Buttons[i].Button is { Interactable: true } button) button.Click();
    }
}
