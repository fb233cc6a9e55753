using Ramparts.Platform.Core;

namespace Ramparts.Game.Services.Audio;

/// <summary>On a screen's root: every button and toggle under it clicks audibly, through the sound manager.</summary>
public sealed class InterfaceClickSounds : Component
{
    private Action<Component> onClicked = null!;

    protected override void Awake() => onClicked = OnClicked;
    protected override void OnEnable() => World.Ui.ControlClicked += onClicked;
    protected override void OnDisable() => World.Ui.ControlClicked -= onClicked;

    private void OnClicked(Component control)
    {
        if (control.Transform.IsChildOf(Transform)) SoundManager.Get(World).PlayClickSound();
    }
}
