using Ramparts.Game.Match;
using Ramparts.Game.Tutorials;
using Ramparts.Platform.Tweening;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Ai.Autoplay;

// A teaching script's pointing hand is followed as a new player would: the prompt is read for a moment of real time
// (the script may have stopped the game), then the control under the hand is pressed; a hand that points at no
// control asks for a swipe, which the autoplayer makes by gliding the camera to the enemy base. While the hand is up
// the autoplayer does nothing else, so the lesson goes in the order it is taught.
public sealed partial class AutoPlayer
{
    /// <summary>Camera x the autoplayer's swipe ends at: well inside the enemy half.</summary>
    public const float SwipeToX = 34f;
    /// <summary>Seconds of real time the swipe takes.</summary>
    public const float SwipeTime = 0.8f;

    private TutorialManager? tutor;
    private float promptTimer;
    private bool swiping;
    private RectTransform? lastPointed;

    /// <summary>True while a tutorial hand is up: it is being read, or its control was just pressed.</summary>
    private bool FollowTutorial()
    {
        tutor ??= World.FindSingle<TutorialManager>();
        var pointed = tutor?.handTarget as RectTransform;
        // A new prompt is read from its beginning.
        if (pointed != lastPointed) (promptTimer, lastPointed) = (0f, pointed);
        if (pointed == null) return false;
        promptTimer += Time.UnscaledDeltaTime;
        if (promptTimer < ReadingTime || swiping) return true;
        promptTimer = 0f;
        PressPointed(pointed);
        return true;
    }

    private void PressPointed(RectTransform pointed)
    {
        var target = pointed.GameObject;
        if (target.GetComponent<HireUnitButton>() is { } hire) HireThrough(hire);
        else if (target.GetComponent<Toggle>() is { } toggle) toggle.SwitchOnIfShown();
        else if (target.GetComponent<Button>() is { } button) button.ClickIfShown();
        else Swipe();
    }

    // A hire button asked for more than once (two swordsmen) is pressed while the gold and the queue allow. A lesson
    // that stopped the game waits for the press itself, so then it is pressed whatever the gold: a refused press
    // still answers the prompt.
    private void HireThrough(HireUnitButton hire)
    {
        var side = match!.Player!;
        var fits = hire.UnitData is { } kind && side.UnitsInQueue.Count < MaxQueued && Affordable(side, kind);
        if (fits || Time.TimeScale == 0f) hire.Button.ClickIfShown();
    }

    private void Swipe()
    {
        if (match!.MainCamera is not { } camera) return;
        swiping = true;
        // As a person's swipe would, it leaves the camera to the player; the follow comes back after the look.
        if (camera.GetComponent<FrontFollow>() is { } follow)
        {
            follow.JumpTo(SwipeToX);
            World.Tweens.DelayedCall(2f * SwipeTime, () => { follow.Resume(); swiping = false; }, this, realTime: true);
            return;
        }
        var pan = camera.GetComponent<PanZoomCamera>();
        if (pan != null) pan.PanRight = false;
        World.Tweens.MoveX(camera.Transform, SwipeToX, SwipeTime, this).SetRealTime().SetEase(Ease.InOutCubic).OnComplete(() =>
        {
            if (pan != null) pan.PanRight = true;
            swiping = false;
        });
    }
}
