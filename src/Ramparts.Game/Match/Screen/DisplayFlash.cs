using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>Flashes a display red and back, in real time, to say "this is why": too little gold, no room in the army.</summary>
public sealed class DisplayFlash : Component
{
    private static readonly Color Alarm = new(0.9f, 0.15f, 0.1f, 0.95f);
    private Image? image;
    private Color rest;
    private readonly Action<Color> paint;

    public DisplayFlash() => paint = c => image!.Color = c;

    public float Duration { get; set; } = 0.25f;
    /// <summary>How many flashes were asked for (shown or not).</summary>
    public int Flashes { get; private set; }

    /// <summary>The "Flash" trigger.</summary>
    public void Flash()
    {
        Flashes++;
        if (image == null || !IsActiveAndEnabled) return;
        World.Tweens.CancelOwner(this);
        image.Color = rest;
        World.Tweens.Value(rest, Alarm, Duration, paint, this).SetRealTime().SetPingPong();
    }

    protected override void Awake()
    {
        image = GetComponent<Image>();
        if (image != null) rest = image.Color;
    }

    protected override void OnDisable()
    {
        World.Tweens.CancelOwner(this);
        if (image != null) image.Color = rest;
    }
}
