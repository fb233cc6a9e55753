using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes.Demo;

/// <summary>Runs an image's fill from empty to full again and again, like a reloading booster.</summary>
public sealed class DemoFillCycle : Component
{
    private Image? image;

    public float Speed { get; set; } = 0.3f;

    protected override void Awake() => image = GetComponent<Image>();

    protected override void Update()
    {
        if (image == null) return;
        var next = image.FillAmount + Speed * Time.DeltaTime;
        image.FillAmount = next > 1f ? 0f : next;
    }
}
