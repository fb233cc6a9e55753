using Ramparts.Game.Services.Audio;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes.Demo;

/// <summary>Starts the battle loop on its object's source once the loop is made, so the demo opens without waiting for it.</summary>
public sealed class DemoMusic : Component
{
    protected override void Update()
    {
        if (!GameSounds.Shared.BattleMusicReady || GetComponent<AudioSource>() is not { } source) return;
        source.Clip = GameSounds.Shared.BattleMusic;
        source.Play();
        Enabled = false;
    }
}
