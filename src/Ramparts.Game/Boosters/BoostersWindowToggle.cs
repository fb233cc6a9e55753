using Ramparts.Game.Match;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Boosters;

/// <summary>On the battle's spells button: each click opens the spells window, or closes it when it is open.</summary>
public sealed class BoostersWindowToggle : Component
{
    private Button? button;
    private readonly Action onClick;

    public BoostersWindowToggle() => onClick = Toggle;

    protected override void OnEnable()
    {
        button ??= GetComponent<Button>();
        if (button != null) button.Clicked += onClick;
    }

    protected override void OnDisable()
    {
        if (button != null) button.Clicked -= onClick;
    }

    public void Toggle()
    {
        if (World.FindSingle<UIManager>()?.BoostersPanel is not { } panel) return;
        if (panel.IsShown) panel.Hide();
        else panel.Show();
    }
}
