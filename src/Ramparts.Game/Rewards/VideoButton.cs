using Ramparts.Game.Match;
using Ramparts.Game.Services.Ads;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Rewards;

/// <summary>
/// A button paid for with a rewarded video: it reads its caption while a video is ready and "No video available"
/// (and takes no clicks) while none is. Another component may switch it off for a while (<see cref="Held"/>).
/// </summary>
public sealed class VideoButton : Component
{
    public const string NoVideoKey = "No video available";

    public Button? button;
    public Label? caption;
    public string captionKey = "Watch video";
    /// <summary>True while the owner keeps the button off (just paid, a chest opening).</summary>
    public bool Held;

    private bool? shownReady;
    private bool? shownHeld;

    protected override void OnEnable() => (shownReady, shownHeld) = (null, null);

    // PERF: the caption changes only when the readiness does; no words are looked up in a steady frame.
    protected override void Update()
    {
        var ready = AdsManager.Get(World).IsRewardedVideoReady;
        if (ready == shownReady && Held == shownHeld) return;
        (shownReady, shownHeld) = (ready, Held);
        if (caption != null) caption.Text = ScreenWords.Get(World, ready ? captionKey : NoVideoKey);
        if (button != null) button.Interactable = ready && !Held;
    }
}
