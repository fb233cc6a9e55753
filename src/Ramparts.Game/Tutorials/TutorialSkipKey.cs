using Ramparts.Game.Match;
using Ramparts.Platform.Core;
using Ramparts.Platform.Input;

namespace Ramparts.Game.Tutorials;

/// <summary>The K key skips the tutorial, as its button does, while no window covers the battle.</summary>
public sealed class TutorialSkipKey : Component
{
    public TutorialSteps? Script;
    private UIManager? screen;

    protected override void Start() => screen = World.FindSingle<UIManager>();

    protected override void Update()
    {
        if (!World.Input.GetKeyDown(Key.K) || Script == null || screen is { ControlsHidden: true }) return;
        if (screen?.PopupPanel is { IsShown: true } || screen?.PausePanel is { IsShown: true }) return;
        Script.Skip();
    }
}
