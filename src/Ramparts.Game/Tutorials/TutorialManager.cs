using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Tutorials;

/// <summary>
/// The battle's prompt service: a text in the screen's tutor panel (through the shared value CurrentTutorText) and a
/// pointing hand that follows a screen control or a battlefield object. The hand's fingertip sits on the target and
/// the hand turns towards the middle of the screen, so near an edge it never leaves the view.
/// </summary>
public sealed class TutorialManager : Component
{
    /// <summary>Side of the hand in canvas units: about 70 pixels at 1024×768, 120 at 1920×1080.</summary>
    public const float HandSize = 120f;

    public RectTransform? tutorHand;
    public Camera? mCamera;
    public RectTransform? mCanvas;

    private UIManager? screen;
    private Image? handImage;
    private SharedValue tutorText = null!;
    private RectTransform? handOnControl;
    private Transform? handOverObject;
    private RectTransform? swipeSpot;
    private int swipeTween;
    private float swipeHalfWidth;
    private readonly Action<float> moveSpot;
    private readonly Action nextStroke;

    /// <summary>Seconds of one stroke of the swipe the hand shows.</summary>
    public const float SwipeTime = 1.2f;

    public TutorialManager()
    {
        moveSpot = x => { if (swipeSpot != null) swipeSpot.AnchoredPosition = new Vector2(x, 0f); };
        nextStroke = Stroke;
    }

    /// <summary>What the hand points at: a screen control's rectangle, a battlefield object's transform, or none.</summary>
    public object? handTarget => (object?)handOnControl ?? handOverObject;
    /// <summary>The hand's facing: +1 right and down from the fingertip, -1 mirrored.</summary>
    public Vector2 HandFacing { get; private set; } = Vector2.One;
    public bool PromptShown => screen?.TutorPanel is { IsShown: true };
    public string PromptText => tutorText.Text;

    protected override void Awake()
    {
        tutorText = World.SharedValues[SharedValueNames.CurrentTutorText];
        screen = World.FindSingle<UIManager>();
        tutorHand ??= screen?.TutorHand;
        mCanvas ??= screen?.GetComponent<RectTransform>();
        mCamera ??= World.Rendering.MainCamera;
        handImage = tutorHand?.GetComponent<Image>();
        if (tutorHand != null) (tutorHand.AnchorMin, tutorHand.AnchorMax, tutorHand.SizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(HandSize));
        if (handImage != null) (handImage.Color, handImage.CornerRadius, handImage.RaycastTarget) = (Platform.Mathematics.Color.White, 0f, false);
        Face(Vector2.One);
        DressArrow(screen?.TutorArrow);
    }

    // The screen's arrow place becomes a painted arrow below the spot where the hand shows the swipe.
    private static void DressArrow(RectTransform? arrow)
    {
        if (arrow?.GetComponent<Image>() is not { } image) return;
        (image.Picture, image.Color, image.CornerRadius, image.RaycastTarget) = (TutorHandPicture.Arrow, Platform.Mathematics.Color.White, 0f, false);
        (arrow.SizeDelta, arrow.AnchoredPosition) = (new Vector2(220f, 220f), new Vector2(0f, 190f));
    }

    /// <summary>Slides the hand's spot from side to side in real time, as a finger swiping the field, until stopped.</summary>
    public void AnimateSwipe(RectTransform spot, float halfWidth)
    {
        StopSwipe();
        (swipeSpot, swipeHalfWidth) = (spot, halfWidth);
        Stroke();
    }

    // There and back once per tween; the next begins when one ends, for as long as the swipe is wanted.
    private void Stroke()
    {
        if (swipeSpot == null) return;
        swipeTween = World.Tweens.Value(-swipeHalfWidth, swipeHalfWidth, SwipeTime, moveSpot, this)
            .SetRealTime().SetPingPong().SetEase(Platform.Tweening.Ease.InOutSine).OnComplete(nextStroke).Id;
    }

    public void StopSwipe()
    {
        var spot = swipeSpot;
        swipeSpot = null;
        World.Tweens.Cancel(swipeTween);
        if (spot != null) spot.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Writes the text to CurrentTutorText, then shows the tutor panel.</summary>
    public void ShowTutorPopup(string text)
    {
        tutorText.Text = text;
        screen?.TutorPanel?.Show();
    }

    /// <summary>Hides the tutor panel; the shared value keeps its text.</summary>
    public void HideTutorPopup() => screen?.TutorPanel?.Hide();

    public void ShowTutorHand(RectTransform control)
    {
        (handOnControl, handOverObject) = (control, null);
        ShowHand();
    }

    public void ShowTutorHand(Transform battlefieldObject)
    {
        (handOnControl, handOverObject) = (null, battlefieldObject);
        ShowHand();
    }

    public void HideTutorHand()
    {
        (handOnControl, handOverObject) = (null, null);
        tutorHand?.GameObject.SetActive(false);
    }

    private void ShowHand()
    {
        if (tutorHand == null || screen is { ControlsHidden: true }) return;
        tutorHand.GameObject.SetActive(true);
        PlaceHand();
    }

    // After every other step of the frame, so the hand sits where the control or the object has just been put.
    protected override void LateUpdate()
    {
        if (handTarget != null) PlaceHand();
    }

    private void PlaceHand()
    {
        if (tutorHand == null || mCanvas == null) return;
        var canvas = mCanvas.Rect.Size;
        Vector2? point = handOnControl != null ? ToCanvas(handOnControl.ScreenRect.Center) : ObjectPoint(canvas);
        if (point is not { } at) return;
        var hand = tutorHand.SizeDelta;
        // Mirrored near the right and the bottom edges, so the whole hand stays on the canvas.
        Face(new Vector2(at.X < canvas.X / 2f - hand.X ? 1f : -1f, at.Y < canvas.Y - hand.Y ? 1f : -1f));
        tutorHand.AnchoredPosition = at;
    }

    private Vector2? ObjectPoint(Vector2 canvas)
    {
        if (mCamera == null || handOverObject == null || mCamera.PixelWidth <= 0 || mCamera.PixelHeight <= 0) return null;
        var pixel = mCamera.WorldToScreenPoint(handOverObject.Position);
        return new Vector2(pixel.X * canvas.X / mCamera.PixelWidth, pixel.Y * canvas.Y / mCamera.PixelHeight);
    }

    // The canvas is scaled to the window: pixels become canvas units through the canvas's own two rectangles.
    private Vector2 ToCanvas(Vector2 pixel)
    {
        var (units, pixels) = (mCanvas!.Rect, mCanvas.ScreenRect);
        if (pixels.Width <= 0f || pixels.Height <= 0f) return pixel;
        return new Vector2((pixel.X - pixels.X) * units.Width / pixels.Width, (pixel.Y - pixels.Y) * units.Height / pixels.Height);
    }

    private void Face(Vector2 facing)
    {
        if (tutorHand == null || (facing == HandFacing && handImage?.Picture != null)) return;
        HandFacing = facing;
        // The pivot is the fingertip: the top-left corner of a hand facing right and down, the opposite one mirrored.
        tutorHand.Pivot = new Vector2(facing.X > 0f ? 0f : 1f, facing.Y > 0f ? 0f : 1f);
        if (handImage != null) handImage.Picture = TutorHandPicture.Get(facing.X > 0f, facing.Y > 0f);
    }
}
