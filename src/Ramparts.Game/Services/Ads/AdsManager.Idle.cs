using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Platform.Input;

namespace Ramparts.Game.Services.Ads;

// The idle interstitial: after 45 s of real time without input in the main menu or a paused battle.
public sealed partial class AdsManager
{
    /// <summary>Real seconds without input before the idle interstitial.</summary>
    public const float IdleSeconds = 45f;
    public const string IdlePlacement = "idle";

    private float timer;
    private bool countEnabled = true;

    /// <summary>Real seconds since the last input, as the idle interstitial counts them.</summary>
    public float IdleTimer => timer;

    private void WatchIdle()
    {
        if (PlayerIsActive()) (timer, countEnabled) = (0f, true);
        else if (!countEnabled) return;
        timer += Time.UnscaledDeltaTime;
        if (timer <= IdleSeconds || !IdleAllowedHere()) return;
        // Anywhere else the timer keeps running, so the interstitial comes as soon as the player pauses or is back in the menu.
        timer = 0f;
        ShowInterstitialAd(IdlePlacement, null);
    }

    // On the desktop a key or a moved mouse counts as much as a held button: someone reading the screen with the
    // mouse in hand is not idle.
    private bool PlayerIsActive()
    {
        var input = World.Input;
        return input.PointerHeld || input.PointerDelta != System.Numerics.Vector2.Zero || input.AnyKeyHeld;
    }

    private bool IdleAllowedHere()
    {
        var scene = World.Scenes.ActiveScene.Name;
        if (scene == SceneNames.MainMenu) return true;
        return scene == SceneNames.Battle && World.FindSingle<LevelManager>() is { Paused: true };
    }
}
